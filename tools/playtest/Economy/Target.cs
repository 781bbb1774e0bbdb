namespace Tillhaven.Playtest;

/// <summary>How long something should take a plain player, and how long it took.</summary>
/// <param name="Measured">Null if it never happened.</param>
public sealed record Target(string Name, TimeSpan? Measured, TimeSpan Most, TimeSpan Least = default)
{
    public bool IsMet => Measured >= Least && Measured <= Most;

    public override string ToString() =>
        $"{(IsMet ? "met   " : "MISSED")} {Name,-26} {Measured?.ToString(@"hh\:mm\:ss") ?? "never",-8} "
        + $"({Least} to {Most})";
}
