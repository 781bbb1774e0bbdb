namespace Tillhaven.Game;

/// <summary>How much of one crop the player carries.</summary>
public sealed class CropSave(string name, int amount)
{
    public string Name { get; } = name;

    public int Amount { get; set; } = amount;
}
