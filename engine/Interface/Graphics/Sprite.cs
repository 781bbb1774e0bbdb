using System.Collections.Concurrent;

namespace Tillhaven.Engine;

/// <summary>
/// A picture for an <see cref="Image"/>: vector art, drawn afresh for each size, or what a camera sees.
/// </summary>
public sealed class Sprite
{
    private const string IconFolder = "Icons";

    private static readonly ConcurrentDictionary<string, Sprite> Icons = new();

    private Sprite(string name) => Name = name;

    public string Name { get; }

    /// <summary>
    /// How many units at each edge keep their size while the middle stretches; zero if it is not sliced.
    /// </summary>
    public float Border { get; private init; }

    public Camera? Camera { get; private init; }

    /// <summary>Whether a white rim is drawn round its silhouette.</summary>
    public bool HasRim { get; private init; }

    /// <summary>The same picture with a white rim, which sets it off from the scene.</summary>
    public Sprite Outlined => HasRim ? this : field ??= new Sprite(Name) { Markup = Markup, HasRim = true };

    private string? Markup { get; init; }

    /// <summary>The SVG file of this name among the shipped icons. One name always gives the same sprite.</summary>
    public static Sprite Icon(string name) => Icons.GetOrAdd(name, static name => new Sprite(name));

    /// <summary>A picture from SVG text. If it is sliced, a unit of the drawing is a unit of the canvas.</summary>
    public static Sprite FromSvg(string name, string markup, float border = 0) =>
        new(name) { Markup = markup, Border = border };

    /// <summary>The live picture of a camera that has a <see cref="Camera.PictureSize"/>.</summary>
    public static Sprite Of(Camera camera) => new(nameof(Camera)) { Camera = camera };

    /// <summary>The drawing as SVG text, or null when its file is missing.</summary>
    public string? ReadSvg() => Markup ?? ShippedFiles.TryReadText(Path.Combine(IconFolder, $"{Name}.svg"));

    public override string ToString() => Name;
}
