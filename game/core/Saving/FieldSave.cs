namespace Tillhaven.Game;

/// <summary>The stage that a field has reached, by the name of its node, and how far into it the work went.</summary>
public sealed class FieldSave(string name, int state)
{
    public string Name { get; } = name;

    /// <summary>The number of a <see cref="Field.State"/>.</summary>
    public int State { get; set; } = state;

    /// <summary>
    /// The cells of the field's group that have already had the work of <see cref="State"/>, such as those reaped
    /// of a field that is half reaped. Without them, a relaunch would give the same harvest twice.
    /// </summary>
    public List<CellPosition> Done { get; set; } = [];

    internal void Repair() => Done = SaveRepair.WithoutNulls(Done);
}
