namespace Tillhaven.Framework;

/// <summary>Keeps the banner away for as long as its screen is open.</summary>
public sealed class BannerRefresher : Component
{
    public bool HideOnEnable { get; init; } = true;

    public bool ShowOnDisable { get; init; } = true;

    protected override void OnEnable()
    {
        if (HideOnEnable)
            AdsManager.Current?.PauseBanner();
    }

    protected override void OnDisable()
    {
        if (ShowOnDisable)
            AdsManager.Current?.ResumeBanner();
    }
}
