using Tillhaven.Game;

namespace Tillhaven.Playtest;

// Steering the farmer with the joystick.
public sealed partial class Hands
{
    private const float ArrivalRadius = 0.4f;
    private const float WaypointRadius = 0.2f;

    // A frame of the display may carry the farmer past a waypoint; half a running frame's stride still reaches it.
    private const float HalfRunningSpeed = 7.5f;
    private const float StickPixels = 80;
    private const float MostSecondsPerWaypoint = 0.75f;
    private const int MostAttempts = 8;

    private static PlayerController Player => GameController.Instance.Player;

    private static string Whereabouts
    {
        get
        {
            var at = Player.Node.Position;
            return FormattableString.Invariant($"{at.X:0.#} {at.Z:0.#}");
        }
    }

    /// <summary>
    /// Steers to within some distance of a point, and deals with what stops the farmer on the way, as a long walk
    /// brushes a barn's door, a cow or a trial spot.
    /// </summary>
    /// <param name="tell">Hears how each was dealt with: a script's author would otherwise never know that a
    /// visitor's offer came up and was turned down, or that a cow was milked on the way.</param>
    public void WalkTo(float x, float z, Action<string>? tell = null, float within = ArrivalRadius)
    {
        var interruptions = new Interruptions(this, answer => tell?.Invoke($"At {Whereabouts} the walk {answer}."));
        for (int attempt = 0; !TryWalkTo(new Vector3(x, 0, z), within, static () => Interruptions.IsPending); attempt++)
        {
            if (attempt == MostAttempts || !interruptions.Dismiss())
                throw new StepFailedException($"The farmer got no further than {Whereabouts}.");

            // What the player answers has had its time: a farmer still held is the game's fault, and a walk that
            // went on trying would play the farm on for many minutes and then blame the way.
            if (Interruptions.IsPending)
                throw new StepFailedException(
                    $"The farmer is still held at {Whereabouts} after every answer that a player would give.");
        }
    }

    /// <summary>Steers to within some distance of a point, and says whether the farmer got there.</summary>
    /// <param name="giveUp">Ends the walk early.</param>
    public bool TryWalkTo(Vector3 goal, float within = ArrivalRadius, Func<bool>? giveUp = null)
    {
        giveUp ??= () => false;
        for (int attempt = 0; attempt < MostAttempts && !giveUp(); attempt++)
        {
            if (Route.Find(Player.Node.Position, goal, within) is not { } way)
                return false;
            if (way.Count == 0 || Follow(way, giveUp))
                return true;
        }

        return false;
    }

    /// <summary>Heads straight for a point that may move, for as long as there is one.</summary>
    public void Steer(Func<Vector3?> aim, float mostSeconds)
    {
        var origin = FindBareSpot();
        Press(origin);
        for (int i = Frames(mostSeconds); i > 0 && aim() is { } point; i--)
            PushStickToward(point, origin);
        Release();
    }

    // A button may lie at the centre, and a press on it would not reach the joystick.
    private static Vector2 FindBareSpot() => Enumerable.Range(0, 5)
        .Select(step => Centre - Vector2.UnitY * (step * StickPixels / 2))
        .FirstOrDefault(spot => Pointer.HitAt(spot) == null, Centre);

    private bool Follow(List<Vector3> way, Func<bool> giveUp)
    {
        var origin = FindBareSpot();
        Press(origin);
        bool hasArrived = way.TrueForAll(waypoint => Reach(waypoint, origin, giveUp));
        Release();
        return hasArrived;
    }

    private bool Reach(Vector3 waypoint, Vector2 origin, Func<bool> giveUp)
    {
        for (int frame = 0, frames = Frames(MostSecondsPerWaypoint); frame < frames && !giveUp(); frame++)
        {
            if (Route.Gap(Player.Node.Position, waypoint) <= Math.Max(WaypointRadius, HalfRunningSpeed * frameSeconds))
                return true;

            PushStickToward(waypoint, origin);
        }

        return false;
    }

    private void PushStickToward(Vector3 point, Vector2 origin)
    {
        var heading = Player.Node.DirectionToLocal(point - Player.Node.Position);
        Point(origin + new Vector2(heading.X, heading.Z).Normalized() * StickPixels);
    }
}
