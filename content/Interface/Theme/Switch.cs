namespace Tillhaven.Content;

/// <summary>
/// The parts of a two-way switch, drawn in its on position. Game code slides the knob and tints the frame.
/// </summary>
public sealed class Switch : Component
{
    public required CustomButton Button { get; init; }

    public required Image Frame { get; init; }

    public required Element Knob { get; init; }
}
