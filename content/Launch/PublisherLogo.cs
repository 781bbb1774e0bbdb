/*
 * Draws the publisher's logo and supplies the clips that animate it. Lay puts the parts on a
 * canvas, Hidden holds each part of Beats at scale zero, and Reveal pops them in and ends under a
 * curtain in the sky colour of TitleBackdrop. The clips find the parts by the names given in Lay,
 * so Beats and Lay have to agree.
 */
namespace Tillhaven.Content;

/// <summary>A badge on which two leaves open into a V round a spark, over the publisher's name.</summary>
internal static class PublisherLogo
{
    private const string Publisher = "VORN GAMES";
    private const float BadgeSize = 460;
    private const float PopSeconds = 0.3f;
    private const float FadeSeconds = 0.3f;

    private static readonly Color Night = Color.Hex(0x1C3447);

    // When each part pops in, in seconds: the jingle's bubble, its three mallets and its chord.
    private static readonly (string Part, float Time)[] Beats =
        [("Badge", 0.02f), ("LeftLeaf", 0.22f), ("RightLeaf", 0.34f), ("Spark", 0.46f), ("Name", 0.6f), ("Glow", 0.6f)];

    private static readonly Sprite Badge = Drawing("Badge", """
        <circle cy="5" r="94" fill="#D9B680"/><circle r="92" fill="#FFF6E0"/><circle r="80" fill="#3FA4F0"/>
        """);

    /// <summary>
    /// Both leaves share one path, which leans to the right; a scale of -1 in x mirrors it for the
    /// left.
    /// </summary>
    private static readonly Sprite LeftLeaf = Drawing("LeftLeaf", Leaf("#5CC24A", scale: "-1 1"));
    private static readonly Sprite RightLeaf = Drawing("RightLeaf", Leaf("#A5DE62", scale: "1"));

    private static readonly Sprite Spark = Drawing("Spark", """
        <path d="M0-86Q10-10 86 0Q10 10 0 86Q-10 10-86 0Q-10-10 0-86z" fill="#FFC93A" stroke="#FFC93A"
         stroke-width="24" stroke-linejoin="round"/>
        """);

    private static readonly Sprite Glow = Drawing("Glow", """
        <radialGradient id="glow"><stop offset="0.3" stop-color="#74DCD8" stop-opacity="0.4"/>
        <stop offset="0.6" stop-color="#74DCD8" stop-opacity="0.12"/>
        <stop offset="1" stop-color="#74DCD8" stop-opacity="0"/></radialGradient><circle r="100" fill="url(#glow)"/>
        """);

    public static AnimationClip Hidden =>
        Beats.Aggregate(AnimationClip.Once(1), (clip, beat) => clip.Scale(beat.Part, 0));

    public static void Lay(Canvas canvas)
    {
        canvas.AddImage("Night", null, Night).Filling();
        canvas.AddImage("Glow", Glow).Sized(2.2f * BadgeSize).At(Anchor.Center, 0, 130);
        var badge = canvas.AddImage("Badge", Badge).Sized(BadgeSize).At(Anchor.Center, 0, 130);

        // Each leaf is drawn from the middle of its picture, so that it grows out of the foot of the V.
        badge.AddImage("LeftLeaf", LeftLeaf).Sized(1.15f * BadgeSize).At(Anchor.Center, 0, -135);
        badge.AddImage("RightLeaf", RightLeaf).Sized(1.15f * BadgeSize).At(Anchor.Center, 0, -135);
        // Sits between the leaf tips, which reach about 103 above the badge's middle: 0.45 of
        // their 529 size, less the 135 by which they are lowered.
        badge.AddImage("Spark", Spark).Sized(110).At(Anchor.Center, 0, 98);
        canvas.AddLabel("Name", new TextStyle(112, Theme.Panel), Publisher).Wide(960).At(Anchor.Center, 0, -230);
        // Added last so that it covers the rest, and clear until Reveal raises its alpha.
        canvas.AddImage("Curtain", null, TitleBackdrop.Sky.WithAlpha(0)).Filling();
    }

    /// <summary>The parts pop in, stand for a while, and fade into the sky of the title.</summary>
    public static AnimationClip Reveal(float seconds)
    {
        // Key times are shares of the clip, so times in seconds are divided by its length. The
        // last parts settle at 0.9 seconds and the spark stops turning at 1.2; a clip of at least
        // 1.2 seconds keeps the keys in range and the curtain off the popping parts.
        var clip = AnimationClip.Once(seconds)
            .Turn("Spark", roll: [(0, -180), (1.2f / seconds, 0)])
            .Key("Curtain", Keyable.Alpha, Curve.Smooth((1 - FadeSeconds / seconds, 0), (1, 1)));
        foreach (var (part, time) in Beats)
        {
            float start = time / seconds, length = PopSeconds / seconds;
            // Overshoots to 1.14 halfway and settles at 1: in a clip of 3 seconds LeftLeaf starts
            // at 0.22, peaks at 0.37 and rests at 0.52 seconds.
            clip.Scale(part, [(start, 0), (start + length / 2, 1.14f), (start + length, 1)]);
        }

        return clip;
    }

    private static string Leaf(string fill, string scale) => $"""
        <g transform="scale({scale})" stroke="#1C3447" stroke-width="4" stroke-linejoin="round" stroke-linecap="round">
        <path d="M0 0C-8-40 10-76 46-90C60-54 40-16 0 0z" fill="{fill}"/>
        <path d="M0 0Q14-38 31-63" fill="none" stroke-width="3"/></g>
        """;

    private static Sprite Drawing(string name, string shapes) => Sprite.FromSvg(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="-100 -100 200 200">{shapes}</svg>
        """);
}
