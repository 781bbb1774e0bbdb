namespace Tillhaven.Playtest;

/// <summary>How the subjects of a contact sheet are shown.</summary>
internal sealed record SheetOptions
{
    /// <summary>The side of a model's cell in pixels. A screen's cell is half as wide again, and portrait.</summary>
    public required int CellSize { get; init; }

    /// <summary>The camera's yaws; each gives a cell.</summary>
    public required float[] Yaws { get; init; }

    public required float Pitch { get; init; }

    public required float Zoom { get; init; }

    /// <summary>Seconds since the subject appeared; each gives a cell.</summary>
    public required float[] Moments { get; init; }

    /// <summary>The state that the subject's animators play.</summary>
    public string? State { get; init; }

    public int? Columns { get; init; }
}
