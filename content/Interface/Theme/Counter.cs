namespace Tillhaven.Content;

/// <summary>A picture with a number: a counter or a price.</summary>
public sealed class Counter : Component
{
    public required Image Icon { get; init; }

    public required Label Amount { get; init; }
}
