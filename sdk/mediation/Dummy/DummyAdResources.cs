namespace Vorn.Sdk.Ads.Dummy;

/// <summary>Where the layouts of the dummy ads are registered, as templates.</summary>
public static class DummyAdResources
{
    public const string RewardedAd = "VornDummyAds/RewardedAd";
    public const string InterstitialAd = "VornDummyAds/InterstitialAd";
    public const string BannerAd = "VornDummyAds/BannerAd";
    public const string AdLoadPrompt = "VornDummyAds/AdLoadPrompt";
    public const string LoadAdPromptContainer = "VornDummyAds/LoadAdPromptContainer";

    /// <param name="parent">Unset, the instance outlives scene changes.</param>
    internal static T Instantiate<T>(string path, Node? parent = null)
        where T : Component =>
        Resources.Load<Template<T>>(path)?.Instantiate(parent ?? Scenes.PersistentRoot)
        ?? throw new InvalidOperationException($"The template \"{path}\" is missing.");
}
