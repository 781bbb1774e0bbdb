namespace Tillhaven.Framework;

/// <summary>
/// Given to a reading as its context, says whether a value of the wrong kind or beyond its range may be passed over,
/// and tells the caller whether one was. What was passed over is in the text alone, and is lost with it.
/// </summary>
/// <param name="takesMisfits">False for a text that is to take the place of another, which would lose what the
/// other held where this one holds a misfit.</param>
public sealed class ReadingNotes(bool takesMisfits)
{
    public bool TakesMisfits { get; } = takesMisfits;

    public bool HasPassedOver { get; set; }
}
