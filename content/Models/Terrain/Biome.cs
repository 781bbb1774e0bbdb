namespace Tillhaven.Content;

/// <summary>What makes one world look unlike another: its colours, its coast and what grows wild there.</summary>
public sealed partial class Biome
{
    public static IReadOnlyList<Biome> All => [Meadow, Highland, Tropics];

    public required string Name { get; init; }

    public required Color Grass { get; init; }

    /// <summary>The sides of the parcels.</summary>
    public required Color Earth { get; init; }

    /// <summary>Beaches, paths and sandy parcels.</summary>
    public required Color Sand { get; init; }

    public required Color ShallowWater { get; init; }

    public required Color DeepWater { get; init; }

    public required Color DrySoil { get; init; }

    public required Color WetSoil { get; init; }

    /// <summary>The shaded parts of trees and bushes.</summary>
    public required Color Foliage { get; init; }

    /// <summary>The parts of trees and bushes that the sun reaches.</summary>
    public required Color FoliageTips { get; init; }

    public required Color Rock { get; init; }

    public required Color Roof { get; init; }

    /// <summary>The stripes of the merchants' stalls.</summary>
    public required Color Awning { get; init; }

    public Mesh Stall => field ??= BuildingModels.Stall(Awning);

    public required BarnModels Barn { get; init; }

    public required IReadOnlyList<Color> Flowers { get; init; }

    /// <summary>How far the widest beaches reach from the foot of the coast.</summary>
    public required float BeachWidth { get; init; }

    /// <summary>The share of the shore, from 0 to 1, where a rock stands in the water.</summary>
    public required float Rockiness { get; init; }

    public required Func<Biome, Shape> Tree { get; init; }

    public required Func<Biome, Shape> TallTree { get; init; }

    /// <summary>What is scattered over the turf. A plant that is listed twice is twice as common.</summary>
    public required IReadOnlyList<Func<Biome, Random, Shape>> Undergrowth { get; init; }

    public static Biome? Find(string name) => All.FirstOrDefault(biome => biome.Name == name);
}
