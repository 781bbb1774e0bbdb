namespace Tillhaven.Content;

/// <summary>All that tells one person from another. <see cref="HumanBody"/> makes a figure of it.</summary>
public sealed record Outfit(string ID)
{
    public Color Complexion { get; init; } = Color.Hex(0xFFCDA3);

    public required Color Shirt { get; init; }

    /// <summary>The colour of the legs and of the <see cref="Suit"/>, which turns gold on a super farmer.</summary>
    public required Color Trousers { get; init; }

    public Color Boots { get; init; } = Palette.WoodDark;

    /// <summary>Bare forearms unless set.</summary>
    public Color? LongSleeves { get; init; }

    /// <summary>Bare hands unless set.</summary>
    public Color? Gloves { get; init; }

    public Color Bike { get; init; } = Palette.Red;

    /// <summary>The paint on the everyday tools. Unset, they are the plain ones.</summary>
    public Color? Tools { get; init; }

    /// <summary>Widens the trunk and all that is worn on it.</summary>
    public float Girth { get; init; } = 1;

    /// <summary>Hair and beard, about the middle of the head: see <see cref="Headwear"/>.</summary>
    public required Func<Shape> Hair { get; init; }

    /// <summary>About the middle of the head too. It can be taken off, so the hair must be whole beneath it.</summary>
    public required Func<Shape> Hat { get; init; }

    /// <summary>The main garment, in white, about the hips: see <see cref="Garments"/>.</summary>
    public Func<Shape> Suit { get; init; } = Garments.Breeches;

    /// <summary>Whatever else the trunk carries, in its own colours.</summary>
    public Func<Shape> Trimmings { get; init; } = () => Group();
}
