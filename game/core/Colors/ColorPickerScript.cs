namespace Tillhaven.Game;

/// <summary>
/// Repaints the shared materials from colour presets: JSON lists of <see cref="ColorPickerSave"/>. Each world brings
/// one, and a hidden editor makes more.
/// </summary>
public sealed partial class ColorPickerScript : Singleton<ColorPickerScript>
{
    public required ColorPickerBinding[] Bindings { get; init; }

    /// <summary>Entries that fit no binding are passed over, and a text that is no preset changes nothing.</summary>
    public void Apply(string preset)
    {
        foreach (var entry in JSONUtils.FromJson<List<ColorPickerSave?>>(preset) ?? [])
        {
            if (entry?.GetColor() is { } color)
                SetColorByName(entry.Name, entry.ColorIndex, color);
        }
    }

    /// <summary>Applies a file of the data folder, if it is there.</summary>
    public void Load(string path) => UseFile(path, file =>
    {
        if (File.Exists(file))
            Apply(File.ReadAllText(file));
    });

    /// <summary>Writes every colour of every binding to a file of the data folder.</summary>
    public void Save(string path)
    {
        var entries = Bindings.SelectMany(binding => binding.Colors.Select((property, index) =>
            new ColorPickerSave(binding.Name, index, binding.Mat.GetColor(property))));
        UseFile(path, file => JSONUtils.SaveJson(entries, file));
    }

    /// <summary>White, when there is no such colour.</summary>
    public Color GetColorByName(string? name, int colorIndex) =>
        GetBindingByName(name) is { } binding && binding.Has(colorIndex)
            ? binding.Mat.GetColor(binding.Colors[colorIndex])
            : Color.White;

    public void SetColorByName(string? name, int colorIndex, Color color)
    {
        if (GetBindingByName(name) is { } binding && binding.Has(colorIndex))
            binding.Mat.SetColor(binding.Colors[colorIndex], color);
    }

    public ColorPickerBinding? GetBindingByName(string? name) =>
        Bindings.ElementAtOrDefault(GetBindingIndexByName(name));

    public int GetBindingIndexByName(string? name) => Array.FindIndex(Bindings, binding => binding.Name == name);

    private static void UseFile(string path, Action<string> use)
    {
        try
        {
            if (JSONUtils.TryGetPath(path, out string? file))
                use(file);
            else
                Log.Warning($"The colour preset \"{path}\" would lie outside the data folder.");
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            Log.Warning($"The colour preset \"{path}\" is out of reach: {failure.Message}");
        }
    }
}
