namespace Tillhaven.Game;

/// <summary>
/// The tug of war with a hooked fish. Tugs tighten the line, and the fish comes up for as long as it is taut. The
/// pull and the tension carry over from one fish to the next.
/// </summary>
public sealed class FishDuel
{
    private const float FreshStamina = 0.2f;
    private const float StaminaKept = 0.8f;
    private const float FightBackPull = -0.5f;
    private const float WeakestPull = -1;
    private const float StrongestPull = 0.3f;
    private const float TautAbove = 0.5f;
    private const float RisePerSecond = 0.25f;
    private const float FallPerSecond = 0.5f;
    private const float WonAbove = 0.99f;

    /// <summary>How fast the pull changes the tension.</summary>
    public required float ReleaseTensionSpeed { get; init; }

    public float DuelPlayerAddValue { get; init; } = 0.25f;

    /// <summary>The pull that is lost each second.</summary>
    public float DuelLoseValue { get; init; } = 0.5f;

    /// <summary>The player's pull; below zero the fish is winning.</summary>
    public float Duel { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float LineTension { get; private set; }

    /// <summary>The chance that a tug makes the fish fight back.</summary>
    public float Stamina { get; private set; } = FreshStamina;

    /// <summary>How far the fish has been hauled, from 0 to 1.</summary>
    public float Ratio { get; private set; }

    public bool IsTaut => LineTension > TautAbove;

    public bool IsWon => Ratio >= 1;

    /// <summary>Pulls once, and says whether the fish fought back.</summary>
    /// <param name="draw">A random number from 0 to 1.</param>
    public bool Tug(float draw)
    {
        Duel += DuelPlayerAddValue;
        if (draw >= Stamina)
            return false;

        (Duel, Stamina) = (FightBackPull, Stamina * StaminaKept);
        return true;
    }

    public void Step(float seconds)
    {
        Duel = Math.Clamp(Duel - DuelLoseValue * seconds, WeakestPull, StrongestPull);
        LineTension = Scalars.Clamp01(LineTension + ReleaseTensionSpeed * seconds * Duel);
        float ratio = Ratio + (IsTaut ? RisePerSecond : -FallPerSecond) * seconds;
        Ratio = ratio > WonAbove ? 1 : Math.Max(ratio, 0);
    }

    /// <summary>Gets ready for the next fish.</summary>
    public void Reset() => (Ratio, Stamina) = (0, FreshStamina);
}
