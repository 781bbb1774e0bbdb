/*
 * Keeps one current owl at a time: a summons that passes the checks sends the previous one fleeing
 * before it places a new one, and revoking leaves the wait between summonses running.
 */
namespace Tillhaven.Game;

// Calling the guide owl and sending it away.
public sealed partial class GameController
{
    private static readonly TimeSpan TimeBetweenOwls = TimeSpan.FromSeconds(10);

    private KaeporaGaebora? _currentOwl;
    private DateTime _nextInvocationTime;

    public required Template<KaeporaGaebora> OwlTemplate { get; init; }

    public KaeporaGaebora? CurrentOwl => _currentOwl.IfAlive();

    /// <summary>Has the owl bring a hint about a parcel, unless it came just now. Says whether it will.</summary>
    public bool SummonKaeporaGaebora(string message, Parcel? toParcel, Action? callbackOnLand = null)
    {
        // An owl already joining the player for this same parcel does not block; it is replaced
        // once the wait is over.
        bool isOnOtherErrand = CurrentOwl is { IsJoiningPlayer: true } busy && busy.Parcel != toParcel;
        // During the wait the stored time lies ahead, so 4 seconds after a summons the difference
        // is about -6 and the call is refused.
        if (toParcel == null || isOnOtherErrand || Clock.Since(_nextInvocationTime) < TimeSpan.Zero)
            return false;

        Log.Info("The owl comes to help the player");
        CurrentOwl?.Flee();
        _nextInvocationTime = Clock.After(Clock.Now, TimeBetweenOwls);

        var landing = OwlLanding.Choose(toParcel, Player.Node.Position);
        var start = OwlLanding.ComputeOwlSpawnPos(landing, Player.Node.Position);
        _currentOwl = OwlTemplate.Instantiate(start, Quaternion.Identity);
        _currentOwl.Parcel = toParcel;
        _currentOwl.Init(message);
        _currentOwl.ComeToParcel(landing, callbackOnLand);
        return true;
    }

    public void RevokeKaeporaGaebora(bool instant)
    {
        if (instant)
            CurrentOwl?.Node.Destroy();
        else
            CurrentOwl?.Flee();
        // Forgotten at once, so an owl still fleeing no longer counts as near a parcel.
        _currentOwl = null;
    }
}
