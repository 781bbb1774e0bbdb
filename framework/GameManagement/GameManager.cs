namespace Tillhaven.Framework;

/// <summary>Owns the save of a game whose record is a <typeparamref name="T"/>, and runs its start-up.</summary>
public abstract partial class GameManager<T> : GameManagerBase
    where T : GameSpecificSave, new()
{
    protected override void OnCreate()
    {
        base.OnCreate();
        DevConsole.Register(this);
    }

    protected sealed override void OnStart()
    {
        LoadSave();
        ApplyDefaultSettings();
        IsInitialized = true;
        OnInitialized();
    }

    /// <summary>Where a game copies remote variables into its tuning, with the save already loaded.</summary>
    protected virtual void ApplyDefaultSettings() { }

    /// <summary>Where a game builds its world. The next frame is the first playable one.</summary>
    protected virtual void OnInitialized() => StartRoutine(IHideLoadingScreen());

    private static IEnumerator<Wait> IHideLoadingScreen()
    {
        yield return Wait.EndOfFrame;
        VornGames.Velkor.Velkor.Analytics.TrackDesignEvent("Session:GameInitialized", 0);
    }
}
