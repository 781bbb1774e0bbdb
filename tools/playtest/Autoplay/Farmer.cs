using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>Gets the farmer somewhere, whatever opens on the way.</summary>
public sealed class Farmer(Hands hands)
{
    private const int MostInterruptions = 12;
    private const float LastStepsSeconds = 6;
    private const float ReactionSeconds = 0.4f;
    private const float ShuffleSeconds = 0.1f;
    private const float ShuffleTurn = 137;

    private int _shuffles;

    public static PlayerController Player => GameController.Instance.Player;

    public static Vector3 Position => Player.Node.Position;

    /// <summary>The button for what the farmer stands at. Once, a free golden tool takes its place.</summary>
    public static Node? ActionButton => ToolBox.Instance.InteractionButtons
        .FindLast(button => button.Node.IsActive && button is not InteractionButtonRV { IsFree: false })?.Node;

    public Hands Hands => hands;

    public Interruptions Interruptions { get; } = new(hands);

    /// <summary>Whether play is over, which ends any walk.</summary>
    public Func<bool> IsDone { get; set; } = () => false;

    /// <summary>Walks to within some distance of a point, or until <paramref name="isThere"/>.</summary>
    public bool WalkTo(Vector3 goal, float within, Func<bool>? isThere = null)
    {
        isThere ??= () => false;
        for (int i = 0; i < MostInterruptions; i++)
        {
            if (hands.TryWalkTo(goal, within, () => isThere() || MustStop()) || isThere())
                return true;
            if (IsDone() || !Interruptions.Dismiss())
                return false;
        }

        return false;
    }

    /// <summary>Takes a step aside, another way each time. A way that was not found may show from there.</summary>
    public void Shuffle()
    {
        var aside = Position + Rotations.FromYaw(_shuffles++ * ShuffleTurn).Turn(Vector3.UnitZ);
        hands.Steer(() => aside, ShuffleSeconds);
    }

    /// <summary>Walks near to something and then straight at it, until that has the effect wanted.</summary>
    public bool WalkInto(Node target, float from, Func<bool> until)
    {
        if (WalkTo(target.Position, from, until))
            Push(target, until);
        return until();
    }

    /// <summary>Heads straight for something, until that has the effect wanted.</summary>
    public void Push(Node target, Func<bool> until)
    {
        for (int i = 0; i < MostInterruptions; i++)
        {
            Steer(() => until() ? null : target.Position, LastStepsSeconds);
            if (until() || !Interruptions.Dismiss())
                return;
        }
    }

    /// <inheritdoc cref="Hands.Steer"/>
    public void Steer(Func<Vector3?> aim, float mostSeconds) =>
        hands.Steer(() => MustStop() ? null : aim(), mostSeconds);

    /// <summary>Taps the <see cref="ActionButton"/> if there is one, and says whether there was.</summary>
    public bool TapAction()
    {
        hands.Wait(ReactionSeconds);
        if (ActionButton is not { } button)
            return false;

        hands.Tap(button.Element.ScreenRect.Center);
        return true;
    }

    private bool MustStop() => Interruptions.IsPending || IsDone();
}
