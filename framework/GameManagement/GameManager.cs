using VornGames.Velkor;

namespace Tillhaven.Framework;

/// <summary>Owns the save of a game whose record is a <typeparamref name="T"/>, and runs its start-up.</summary>
public abstract partial class GameManager<T> : GameManagerBase
    where T : GameSpecificSave, new()
{
    public Color LoadingBGColor { get; init; } = new(0, 1, 0);

    public Sprite? LoadingSplashImage { get; init; }

    protected override void OnCreate()
    {
        base.OnCreate();
        DevConsole.Register(this);
    }

    protected sealed override void OnStart()
    {
        Screen.NeverSleeps = true;
        DressLoadingScreen(IdleUI.Instance);
        LoadSave();
        ApplyDefaultSettings();
        IsInitialized = true;
        OnInitialized();
        IdleUI.Instance.Initialize();
        TellOfSaveTrouble();
    }

    /// <summary>Where a game copies remote variables into its tuning, with the save already loaded.</summary>
    protected virtual void ApplyDefaultSettings() { }

    /// <summary>Where a game builds its world. The next frame is the first playable one.</summary>
    protected virtual void OnInitialized() => StartRoutine(IHideLoadingScreen());

    private static IEnumerator<Wait> IHideLoadingScreen()
    {
        yield return Wait.EndOfFrame;
        IdleUI.Instance.LoadingBGImage.Node.SetActive(false);
        Velkor.Analytics.TrackDesignEvent("Session:GameInitialized", 0);
    }

    private static void Tell(string key) => IdleUI.Instance.ShowLocMessage(key, "Ok");

    private void DressLoadingScreen(IdleUI ui)
    {
        ui.LoadingBGImage.Color = LoadingBGColor;
        ui.LoadingSplashImage.Sprite = LoadingSplashImage ?? ui.LoadingSplashImage.Sprite;
        ui.LoadingBGImage.Node.SetActive(false);
        ui.LoadingText.Node.SetActive(false);
    }

    private void TellOfSaveTrouble()
    {
        if (SaveTrouble != SaveTrouble.None)
            Tell(SaveTrouble == SaveTrouble.Damaged ? "SaveDamaged" : "SaveUnavailable");
    }
}
