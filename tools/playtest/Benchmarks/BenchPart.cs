namespace Tillhaven.Playtest;

/// <summary>The benchmarks that <see cref="BenchCommand"/> offers, in the order in which it runs them.</summary>
public enum BenchPart
{
    Launch,
    Play,
    Draw,
    Memory,
    Worlds,
    Engine,
}
