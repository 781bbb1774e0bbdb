namespace Tillhaven.Game;

/// <summary>What the game knows of a world without loading it.</summary>
public sealed class WorldDescription
{
    /// <summary>The name of the world's template among the resources.</summary>
    public required string ID { get; init; }

    public required Sprite Picto { get; init; }

    public required Color WorldColor { get; init; }

    /// <summary>How many parcels there are to buy.</summary>
    public required int LockedParcels { get; init; }

    public Template<World> Template => Resources.Load<Template<World>>(PathOf(ID))
        ?? throw new InvalidOperationException($"There is no world at \"{PathOf(ID)}\".");

    /// <summary>The resource path of the world with this name.</summary>
    public static string PathOf(string id) => $"Worlds/{id}";
}
