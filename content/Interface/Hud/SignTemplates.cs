/*
 * Builds the template from which field signs are made: a round paper pin with a turned square as
 * its point, a clockwise ring, a coloured back and an icon. The finished pin is handed to two
 * components, FieldSign for its content and SignClearance for hiding it under the interface.
 */
namespace Tillhaven.Content;

/// <summary>The pin that floats over a field, a tree, an animal or a merchant.</summary>
public static class SignTemplates
{
    private const float Size = 124;
    private const float PointSize = 44;

    public static Template<FieldSign> Sign { get; } = new("Sign", Build);

    private static FieldSign Build()
    {
        var sign = Element.Create("Sign");
        var pin = sign.AddElement("Pin").Sized(Size).CenteredOn(Anchor.Center, y: Size * 0.65f);
        pin.AddImage("Shadow", ThemeSprites.Disc, Theme.Ink.WithAlpha(0.25f)).Filling(new Insets(0, 7, 0, -7));
        pin.AddImage("Point", ThemeSprites.Rounded(Space.Tiny), Theme.Paper).Sized(PointSize)
            .CenteredOn(Anchor.Bottom, y: Space.Tiny).Rolled(45);
        pin.AddImage("Rim", ThemeSprites.Disc, Theme.Paper).Filling();

        // Cover sits on the pin and Group on the sign above it, so the two fades multiply. Sharing
        // one group would let SignClearance, which sets its alpha in each late update, overwrite
        // the other fade.
        sign.Node.Add(new SignClearance { Cover = pin.Node.Add(new ElementGroup()), Pin = pin });
        return sign.Node.Add(new FieldSign
        {
            Root = pin,
            Group = sign.Node.Add(new ElementGroup()),
            RingFill = pin.AddImage("Ring", ThemeSprites.Ring, Theme.Neutral).Filling(3)
                .With(ring => ring.FillMode = FillMode.Clockwise),
            BG = pin.AddImage("Back", ThemeSprites.Disc).Filling(11),
            Icon = pin.AddImage("Icon", null).Sized(Size * 0.68f),
            FieldYOffset = 1.2f,
            TreeYOffset = 1,
            AnimalOffset = 2,
            GreenStuffColor = Color.Hex(0xCDEFA0),
            BlueStuffColor = Color.Hex(0x8FD3FF),
        });
    }
}
