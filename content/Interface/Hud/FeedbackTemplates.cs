/*
 * Declares two pooled templates, each pairing a name with a builder that assembles its nodes in
 * code and returns the component on the root node. The hub is given both, and the free chest's
 * card takes the sprite as well.
 */
namespace Tillhaven.Content;

/// <summary>The pooled pictures and texts that make gains visible.</summary>
internal static class FeedbackTemplates
{
    public static Template<FlySprite> FlySprite { get; } = new("FlySprite", BuildFlySprite);

    public static Template<PoppingTextGain> GainText { get; } = new("GainText", BuildGainText);

    private static FlySprite BuildFlySprite()
    {
        // Starts without a picture, as the hub and the free chest's card share this template.
        var image = Element.Create("Sprite").Sized(88).AsImage(null);
        return image.Node.Add(new FlySprite { Image = image });
    }

    private static PoppingTextGain BuildGainText()
    {
        var style = TextStyle.Heading with { IsOutlined = true, Outline = Theme.Paper };
        var row = Element.Create("Gain").AsRow(Space.Tiny).Fitted();
        // Corrects the X position only, in LateUpdate, against the Element of the parent node.
        // Under a parent without one the text is left where it is.
        row.Node.Add(new KeepInsideDisplay());
        return row.Node.Add(new PoppingTextGain
        {
            Icon = row.AddImage("Icon", null).Sized(68),
            TextAmount = row.AddLabel("GainAmount", style).Tall(100).Snug(),
            Group = row.Node.Add(new ElementGroup()),
            CoinPicto = Sprite.Icon("coin").Outlined,
        });
    }
}
