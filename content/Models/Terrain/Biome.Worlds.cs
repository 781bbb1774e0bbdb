using static Tillhaven.Content.Undergrowth;

namespace Tillhaven.Content;

// The look of each world.
public sealed partial class Biome
{
    /// <summary>A green island in early summer.</summary>
    public static Biome Meadow { get; } = new()
    {
        Name = nameof(Meadow),
        Grass = Palette.Grass,
        Earth = Color.Hex(0xC48A54),
        Sand = Palette.Sand,
        ShallowWater = Palette.ShallowWater,
        DeepWater = Palette.DeepWater,
        DrySoil = Palette.DrySoil,
        WetSoil = Palette.WetSoil,
        Foliage = Color.Hex(0x2F8C48),
        FoliageTips = Color.Hex(0x86D04E),
        Rock = Palette.Stone,
        Roof = Color.Hex(0x4C93C9),
        Awning = Palette.Red,
        Barn = new BarnModels(walls: Palette.Red, roof: Color.Hex(0x6F7F9E)),
        Flowers = [Palette.White, Palette.Yellow, Palette.Pink],
        BeachWidth = 0.65f,
        Rockiness = 0.16f,
        Tree = WildTrees.Oak,
        TallTree = WildTrees.Poplar,
        Undergrowth = [Tuft, Blossoms, Tuft, Clover, Tuft, Pebbles, Tuft, Blossoms, Toadstool],
    };

    /// <summary>Crags in a cold lake, in autumn.</summary>
    public static Biome Highland { get; } = new()
    {
        Name = nameof(Highland),
        Grass = Color.Hex(0xDDC65E),
        Earth = Color.Hex(0x9A96A6),
        Sand = Color.Hex(0xE6D6B8),
        ShallowWater = Color.Hex(0x79BCCB),
        DeepWater = Color.Hex(0x3A6FA8),
        DrySoil = Color.Hex(0xA87850),
        WetSoil = Color.Hex(0x64432F),
        Foliage = Color.Hex(0xC4462F),
        FoliageTips = Color.Hex(0xF9A838),
        Rock = Color.Hex(0x9C9FB0),
        Roof = Color.Hex(0x4F8A72),
        Awning = Palette.Purple,
        Barn = new BarnModels(walls: Color.Hex(0x96603F), roof: Color.Hex(0x4F8A72)),
        Flowers = [Color.Hex(0xB56BD0), Color.Hex(0xE58AC0), Palette.White],
        BeachWidth = 0.15f,
        Rockiness = 0.5f,
        Tree = WildTrees.Oak,
        TallTree = WildTrees.Fir,
        Undergrowth = [Tuft, Heather, FallenLeaves, Tuft, Pebbles, Toadstool, Tuft, FallenLeaves],
    };

    /// <summary>An atoll of white beaches in a warm lagoon.</summary>
    public static Biome Tropics { get; } = new()
    {
        Name = nameof(Tropics),
        Grass = Color.Hex(0x62D275),
        Earth = Color.Hex(0xF0B583),
        Sand = Color.Hex(0xFFF0C8),
        ShallowWater = Color.Hex(0x9BF5DC),
        DeepWater = Color.Hex(0x17BCC8),
        DrySoil = Color.Hex(0xD08A5A),
        WetSoil = Color.Hex(0x8A4A32),
        Foliage = Color.Hex(0x12875F),
        FoliageTips = Color.Hex(0x7ADB52),
        Rock = Color.Hex(0xE3B79C),
        Roof = Color.Hex(0xF08650),
        Awning = Palette.Orange,
        Barn = new BarnModels(walls: Color.Hex(0x2FA8B8), roof: Palette.Straw),
        Flowers = [Color.Hex(0xFF5A6E), Palette.Orange, Color.Hex(0xFF8FD0)],
        BeachWidth = 1.35f,
        Rockiness = 0.06f,
        Tree = WildTrees.Banana,
        TallTree = WildTrees.Palm,
        Undergrowth = [Fern, Tuft, Blossoms, Fern, Tuft, Blossoms, Pebbles],
    };
}
