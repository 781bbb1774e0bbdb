namespace Tillhaven.Game;

/// <summary>A shared material that colour presets repaint.</summary>
/// <param name="Name">What presets call it.</param>
/// <param name="Mat">The material.</param>
/// <param name="Colors">Its colour properties, which presets know by their place here.</param>
public sealed record ColorPickerBinding(string Name, Material Mat, params string[] Colors)
{
    public bool Has(int colorIndex) => colorIndex >= 0 && colorIndex < Colors.Length;
}
