using Tillhaven.Framework;

namespace Tillhaven.Playtest;

/// <summary>Something that <see cref="Autoplayer"/> bought or reached.</summary>
/// <param name="Time">Since it began to play, ads and all.</param>
/// <param name="World">Counted from 1.</param>
/// <param name="Land">How many parcels of that world it has bought by now.</param>
public sealed record Milestone(TimeSpan Time, int World, int Land, MilestoneKind Kind, string Name, HugeNumber? Price)
{
    public override string ToString() =>
        $"Autoplay {(int)Time.TotalHours,2}:{Time:mm\\:ss}  world {World}  land {Land,3}  {Kind,-8} {Name,-24} "
        + Price?.ToInvariantString();
}
