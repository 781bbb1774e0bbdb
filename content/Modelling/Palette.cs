/*
 * Fixes the colours that model code passes to solids and to steps such as Paint and FadeUp. Each
 * is built once, when the class is initialised, and is read-only after that. Models derive
 * variants with Shade, as the barn's silo does with Cream, so editing an entry shifts those shades
 * too.
 */
namespace Tillhaven.Content;

/// <summary>The paints that models share. None is pure black or white.</summary>
public static class Palette
{
    public static readonly Color Grass = Color.Hex(0x8CCB4E);
    public static readonly Color Leaf = Color.Hex(0x58B247);
    public static readonly Color LeafDark = Color.Hex(0x35893F);
    public static readonly Color LeafLight = Color.Hex(0xA5DB55);
    public static readonly Color DrySoil = Color.Hex(0xC08F58);
    public static readonly Color WetSoil = Color.Hex(0x7A5134);
    public static readonly Color Sand = Color.Hex(0xF2DFA7);
    public static readonly Color ShallowWater = Color.Hex(0x74DCD8);
    public static readonly Color DeepWater = Color.Hex(0x2FA5D0);
    public static readonly Color Wood = Color.Hex(0xB9803F);
    public static readonly Color WoodLight = Color.Hex(0xDDAE6C);
    public static readonly Color WoodDark = Color.Hex(0x86562F);
    public static readonly Color Stone = Color.Hex(0xB4B5B8);
    public static readonly Color Iron = Color.Hex(0x596274);
    public static readonly Color Steel = Color.Hex(0xC9D4DE);
    public static readonly Color Straw = Color.Hex(0xEBC566);
    public static readonly Color Grain = Color.Hex(0xF5CB45);
    public static readonly Color Burlap = Color.Hex(0xDDBE88);
    public static readonly Color Glass = Color.Hex(0xA8E1F2);
    public static readonly Color Coin = Color.Hex(0xFFC93A);
    public static readonly Color Gem = Color.Hex(0xC765F0);
    /// <summary>
    /// Slightly warm, with red 0xFB above blue 0xEE. ParticleLumps takes Color.White instead,
    /// because its lumps are tinted later.
    /// </summary>
    public static readonly Color White = Color.Hex(0xFBF7EE);
    public static readonly Color Cream = Color.Hex(0xFFF0CC);
    /// <summary>
    /// Passes for the dark inside an opening: the barn's doorway, hayloft and cupola show flat
    /// panels of it, with no hole cut in the walls.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x3A2E33);
    public static readonly Color Red = Color.Hex(0xD9503F);
    public static readonly Color Orange = Color.Hex(0xF7922E);
    public static readonly Color Yellow = Color.Hex(0xFFDD4A);
    public static readonly Color Pink = Color.Hex(0xF791B4);
    public static readonly Color Purple = Color.Hex(0x9458C4);
    public static readonly Color Blue = Color.Hex(0x4A8FDB);
    public static readonly Color Teal = Color.Hex(0x35B0A7);
}
