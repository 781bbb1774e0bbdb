namespace Tillhaven.Game;

/// <summary>A fruit's way down from its tree: a drop, one bounce, and a short roll.</summary>
internal static class FruitFall
{
    private const float LegSeconds = 0.2f;
    private const float RollSeconds = 0.7f;
    private const float RightingSeconds = 0.4f;
    private const float MostDelay = 0.1f;
    private const float BounceShare = 0.4f;
    private const float FarthestOnParcel = Parcel.Size / 2 - 0.3f;

    /// <param name="fruit">A child of its parcel.</param>
    /// <param name="isAnyWay">Whether it may roll any way, and not only away from the middle.</param>
    /// <param name="turnsUpright">Whether it lands on its base.</param>
    public static void Start(Node fruit, bool isAnyWay, bool turnsUpright)
    {
        var landing = PickLanding(fruit, isAnyWay);
        if (turnsUpright)
            fruit.TweenLocalRotation(Rotations.FromYaw(Dice.Effects.Range(0, 360)), RightingSeconds);

        Tween.Sequence()
            .Append(Fall())
            .AppendCallback(HitTheGround)
            .Append(fruit.TweenLocalY(fruit.LocalPosition.Y * BounceShare, LegSeconds).Ease(Ease.OutQuad))
            .Append(Fall())
            .AppendCallback(static () => Thump(volume: 0.4f))
            .Insert(0, fruit.TweenLocalX(landing.X, RollSeconds).Ease(Ease.Linear))
            .Insert(0, fruit.TweenLocalZ(landing.Z, RollSeconds).Ease(Ease.Linear))
            .After(Dice.Effects.Range(0, MostDelay))
            .LinkTo(fruit);

        Tween Fall() => fruit.TweenLocalY(Hop.RestHeight, LegSeconds).Ease(Ease.InQuad);
    }

    private static Vector3 PickLanding(Node fruit, bool isAnyWay)
    {
        var below = fruit.LocalPosition.WithY(0);
        float distance = Dice.Effects.Range(2, 5);
        var stray = Dice.Effects.InsideUnitCircle() * distance;
        var landing = isAnyWay ? below + new Vector3(stray.X, 0, stray.Y) : below.Normalized() * distance;

        // It would come to rest in mid-air over the sea, so it stops at the edge of the land.
        var down = new Ray(fruit.Position + landing - below, -Vector3.UnitY);
        return Physics.Raycast(down, Parcel.Size, Layers.Ground, out _)
            ? landing
            : Vector3.Clamp(landing, new Vector3(-FarthestOnParcel), new Vector3(FarthestOnParcel));
    }

    private static void HitTheGround()
    {
        Thump(volume: 0.7f);
        GameController.Instance.TriggerHaptics(HapticKind.SelectionChange);
    }

    private static void Thump(float volume) => FarmSoundManager.Instance.Play("GroundStomp", instance: true, volume);
}
