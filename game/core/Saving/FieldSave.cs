namespace Tillhaven.Game;

/// <summary>The stage that a field has reached, by the name of its node.</summary>
public sealed class FieldSave(string name, int state)
{
    public string Name { get; } = name;

    /// <summary>The number of a <see cref="Field.State"/>.</summary>
    public int State { get; set; } = state;
}
