namespace Tillhaven.Framework;

/// <summary>Shows the game's ads.</summary>
public abstract class AdsManager : Singleton<AdsManager>
{
    public abstract bool IsRewardedAdAvailable { get; }

    /// <summary>Shows a video, and tells the callback whether it was watched to its end.</summary>
    public abstract void ShowRewarded(string placement, Action<bool> callback);
}
