using Tillhaven.Game;

namespace Tillhaven.Playtest;

// Going to what is worth touching, which random drags alone would seldom find.
public sealed partial class Monkey
{
    private const float LongestWalk = 4;
    private const float ArmsLength = 2.2f;
    private const float StrokeSeconds = 0.3f;
    private const float LongestScribbleSeconds = 18;

    private static PlayerController Player => GameController.Instance.Player;

    private static Node? ActionButton => ToolBox.Instance.InteractionButtons.FindLast(each => each.Node.IsActive)?.Node;

    private void Visit()
    {
        if (GameController.Instance.CurrentMinigame is { IsOngoing: true } game)
            Scribble(game);
        else if (Health.IsFree && OneIn(5))
            Wander();
        else if (Health.IsFree && PickAttraction() is { } thing)
            Approach(thing);
        else if (OneIn(2))
            Back();
    }

    /// <summary>
    /// Each kind of thing is as likely as any other, however many of it there are. There is none while the farm is
    /// out of sight, as during the reveal of a skin.
    /// </summary>
    private Component? PickAttraction()
    {
        var kinds = Scenes.FindAll<Component>()
            .Where(thing => thing is IDetectable or BonusItemDrop or Dock)
            .Where(thing => thing is not Parcel parcel || parcel.LockedSprite.IsActive)
            .GroupBy(thing => thing is AnimalController ? thing.Node.Name : thing.GetType().Name)
            .ToList();
        return kinds.Count > 0 ? _dice.Pick([.. _dice.Pick(kinds)]) : null;
    }

    private void Approach(Component thing)
    {
        Note($"Visit {thing.Node.Name}");
        GoTo(thing.Node.Position, thing is Hydravion ? Parcel.Size : ArmsLength);
        Hands.Steer(() => Health.IsFree && thing.IsAlive() ? thing.Node.Position : null, _dice.Range(0.3f, 2.5f));
        Hands.Wait(StrokeSeconds);
        if (ActionButton is not { } button || OneIn(4))
            return;

        Note($"Tap {button.Name}");
        Hands.Tap(button.Element.ScreenRect.Center);
        if (thing is FieldCell cell)
            Work(cell.ParentField);
    }

    // Only the end of the way is walked, or the frames would be spent on nothing.
    private void GoTo(Vector3 goal, float within)
    {
        if (Route.Find(Player.Node.Position, goal, within) is not [.., var end] way)
            return;

        SetDownNear(way.SkipWhile(point => Route.Gap(point, end) >= LongestWalk));
        Hands.TryWalkTo(goal, within, giveUp: () => !Health.IsFree);
    }

    // A way runs from parcel to parcel, past the props, and those of a section wake only once the farmer is in it: a
    // waypoint is tried for a frame, lest the farmer be set down inside a stall, from which it could only creep out.
    private void SetDownNear(IEnumerable<Vector3> waypoints)
    {
        var start = Player.Node.Position;
        foreach (var point in waypoints)
        {
            Player.Node.Position = point;
            Hands.Wait(1f / Time.FramesPerSecond);
            if (!Footing.IsBlocked(Player.Node.Position))
                return;
        }

        Player.Node.Position = start;
    }

    private void Work(Field field)
    {
        for (int strokes = _dice.Next(12); strokes > 0 && Health.IsFree && field.IsAlive(); strokes--)
        {
            var cell = _dice.Pick(field.FieldCells).Node.Position;
            Hands.Steer(() => cell, StrokeSeconds);
        }
    }

    private void Wander()
    {
        var open = WorldController.Instance.Parcels.Where(parcel => !parcel.IsLocked).ToList();
        var parcel = _dice.Pick(open);
        Note($"Wander to {parcel.Node.Name}");
        GoTo(parcel.Node.Position, ArmsLength);
    }

    private void Scribble(MiniGame game)
    {
        Note("Scribble");
        Hands.Play(game, _dice.Range(0, LongestScribbleSeconds));
    }
}
