namespace Tillhaven.Content;

/// <summary>A progress bar or ring. Game code sets the fill of its <see cref="Bar"/>.</summary>
public sealed class Meter : Component
{
    public required Image Bar { get; init; }
}
