namespace Tillhaven.Framework;

/// <summary>Small helpers on nodes, lists and numbers that several features share.</summary>
public static class ExtensionMethods
{
    /// <summary>The nodes with this tag, depth first, beginning with <paramref name="node"/> itself.</summary>
    public static List<Node> GetTransformsWithTagRecursively(this Node node, string tag)
    {
        List<Node> found = node.Tag == tag ? [node] : [];
        foreach (var child in node.Children)
            found.AddRange(child.GetTransformsWithTagRecursively(tag));
        return found;
    }

    /// <summary>As near to <paramref name="after"/> as this frame allows at so many units a second.</summary>
    public static float RemoveJitters(float before, float after, float maxSpeed) =>
        Scalars.MoveTowards(before, after, Time.Delta * maxSpeed);

    /// <summary>As near to <paramref name="after"/> as this frame allows at so many degrees a second.</summary>
    public static Quaternion RemoveJitters(Quaternion before, Quaternion after, float maxAngularSpeed) =>
        Rotations.RotateTowards(before, after, Time.Delta * maxAngularSpeed);

    /// <summary>The same for an angle in degrees, which turns the shorter way round.</summary>
    public static float RemoveJittersAngles(float before, float after, float maxAngularSpeed) =>
        before + RemoveJitters(0, Scalars.DeltaAngle(before, after), maxAngularSpeed);

    /// <summary>Turns a walker that has reached a point of its path toward the next one, if there is one.</summary>
    public static void DoPathLookAt(
        this Node body, int waypointIndex, IReadOnlyList<Vector3> points, bool softenedTurn, float turnDelay)
    {
        if (waypointIndex >= points.Count - 1)
            return;

        var direction = (points[waypointIndex + 1] - points[waypointIndex]).Normalized();
        if (direction == Vector3.Zero)
            return;

        if (softenedTurn)
            body.TweenRotation(Rotations.LookAlong(direction), turnDelay);
        else
            body.Rotation = Rotations.LookAlong(direction);
    }

    /// <summary>Counts from one ratio to another, shown as a whole percentage.</summary>
    public static Tween TweenPercentageText(this Label text, float startRatio, float endRatio, float duration)
    {
        // The text is written again only when the whole figure changes, not on every frame of the count.
        int? shown = null;
        return Tween.Value(startRatio, endRatio, duration, ratio =>
        {
            int percent = (int)MathF.Round(ratio * 100);
            if (percent != shown)
                (shown, text.Text) = (percent, $"{percent}%");
        }).LinkTo(text);
    }

    /// <summary>Any one of the items, or the default of their type when there is none.</summary>
    public static T? RandomItem<T>(this IReadOnlyList<T> list) => list.Count switch
    {
        0 => default,
        1 => list[0],
        _ => Dice.Game.Pick(list),
    };

    public static void Shuffle<T>(this IList<T> list, Random random)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            int other = random.Next(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    public static void CopyToClipboard(this string text) => Application.Host.Clipboard = text;
}
