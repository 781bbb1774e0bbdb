namespace Tillhaven.Content;

/// <summary>The colour presets of data/Presets, and the materials that they paint.</summary>
public static class ColorPresets
{
    public static ColorPickerBinding[] Bindings =>
    [
        Bind(Surfaces.Shared.Grass),
        Bind(Surfaces.Shared.Earth),
        Bind(Surfaces.Shared.Sand),
        Bind(Surfaces.Shared.Water, Material.ClearColor, Material.FoamColor),
    ];

    /// <summary>The text of the shipped preset with this name, if there is one.</summary>
    public static string? Read(string name) => ShippedFiles.TryReadText(Path.Combine("Presets", $"{name}.json"));

    private static ColorPickerBinding Bind(Material material, params string[] otherColors) =>
        new(material.Name, material, [Material.MainColor, .. otherColors]);
}
