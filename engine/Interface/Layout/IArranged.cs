namespace Tillhaven.Engine;

/// <summary>
/// A component that sizes its element or places its children at the end of each frame in which it runs.
/// </summary>
internal interface IArranged
{
    static Roster<IArranged> Running => PerRun<Roster<IArranged>>.Value;

    static void ArrangeAll()
    {
        foreach (var arranged in Running)
            arranged.Arrange();
    }

    void Arrange();
}
