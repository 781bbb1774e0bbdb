/*
 * Each static channel pairs a getter with a setter for one animated value. The extension methods
 * start a tween by passing the target, the end value and the seconds to the matching channel's To.
 * Anchored positions run on the element's node, through one channel for each axis.
 */
namespace Tillhaven.Engine;

/// <summary>
/// Tweens of the interface. An element's have its node as their target, and the others the component.
/// </summary>
public static class InterfaceTweens
{
    private static readonly TweenChannel<Graphic> Tint =
        TweenChannel<Graphic>.OfColor(g => g.Color, (g, v) => g.Color = v);

    /// <summary>
    /// Alpha is part of Color, so this channel and Tint write the same property: if both run on one
    /// graphic, the later write decides its alpha.
    /// </summary>
    private static readonly TweenChannel<Graphic> Alpha =
        TweenChannel<Graphic>.OfNumber(g => g.Alpha, (g, v) => g.Alpha = v);

    private static readonly TweenChannel<Graphic> ShadowAlpha =
        TweenChannel<Graphic>.OfNumber(g => g.ShadowColor.A, (g, v) => g.ShadowColor = g.ShadowColor.WithAlpha(v));

    private static readonly TweenChannel<ElementGroup> GroupAlpha =
        TweenChannel<ElementGroup>.OfNumber(g => g.Alpha, (g, v) => g.Alpha = v);

    private static readonly TweenChannel<Image> Fill = TweenChannel<Image>.OfNumber(i => i.Fill, (i, v) => i.Fill = v);

    private static readonly TweenChannel<Node> PositionX = PositionAlong(0);
    private static readonly TweenChannel<Node> PositionY = PositionAlong(1);

    extension(Graphic graphic)
    {
        public Tween TweenColor(Color end, float seconds) => Tint.To(graphic, end, seconds);

        public Tween TweenAlpha(float end, float seconds) => Alpha.To(graphic, end, seconds);

        public Tween TweenShadowAlpha(float end, float seconds) => ShadowAlpha.To(graphic, end, seconds);
    }

    extension(Element element)
    {
        public Tween TweenAnchoredX(float end, float seconds) => PositionX.To(element.Node, end, seconds);

        public Tween TweenAnchoredY(float end, float seconds) => PositionY.To(element.Node, end, seconds);
    }

    public static Tween TweenAlpha(this ElementGroup group, float end, float seconds) =>
        GroupAlpha.To(group, end, seconds);

    public static Tween TweenFill(this Image image, float end, float seconds) => Fill.To(image, end, seconds);

    /// <summary>
    /// The setter reads the position afresh and replaces one coordinate, X for axis 0 and Y for
    /// axis 1, so tweens of both axes can run on one element without undoing each other.
    /// </summary>
    private static TweenChannel<Node> PositionAlong(int axis) => TweenChannel<Node>.OfNumber(
        node => node.Element.AnchoredPosition[axis],
        (node, value) => node.Element.AnchoredPosition = node.Element.AnchoredPosition.WithElement(axis, value));
}
