namespace Tillhaven.Content;

/// <summary>
/// The shared materials of the land and the sea. The meshes that wear them are nearly white, so that a biome, a
/// colour preset or the colour editor can repaint a whole world here.
/// </summary>
public sealed class Surfaces
{
    public static Surfaces Shared => PerRun<Surfaces>.Value;

    public Material Grass { get; } = new(nameof(Grass));

    public Material Earth { get; } = new(nameof(Earth));

    public Material Sand { get; } = new(nameof(Sand));

    public Material Water { get; } = Material.Water(nameof(Water), Palette.ShallowWater, Palette.DeepWater);

    public void Paint(Biome biome)
    {
        Grass.Color = biome.Grass;
        Earth.Color = biome.Earth;
        Sand.Color = biome.Sand;
        Water.Color = biome.DeepWater;
        Water.SetColor(Material.ClearColor, biome.ShallowWater);
    }
}
