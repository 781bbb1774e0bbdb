namespace Tillhaven.Content;

/// <summary>
/// What clips may key on widgets besides their nodes. Each is declared once, since clips blend only where they key
/// the same property.
/// </summary>
public static class Keyable
{
    /// <summary>How opaque an image is.</summary>
    public static AnimatedProperty Alpha { get; } =
        AnimatedProperty.Number<Image>(image => image.Alpha, (image, alpha) => image.Alpha = alpha);
}
