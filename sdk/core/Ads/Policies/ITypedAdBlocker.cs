using VornGames.Velkor;

namespace Vorn.Sdk.Ads;

/// <summary>Says whether an ad of one kind may be loaded or shown now.</summary>
public interface ITypedAdBlocker
{
    bool IsAdAllowed();

    bool CanPreloadAd();

    bool CanShowAd();

    string CreateCannotShowAdMessage();

    AdCapResult GetAdCapReached();
}

/// <summary>A blocker bound to one kind of ad.</summary>
public sealed class TypedAdBlocker(IAdBlocker adBlocker, AdType adType) : ITypedAdBlocker
{
    public bool IsAdAllowed() => adBlocker.IsAdTypeAllowed(adType);

    public bool CanPreloadAd() => adBlocker.CanPreloadAd(adType);

    public bool CanShowAd() => adBlocker.CanShowAd(adType);

    public string CreateCannotShowAdMessage() => adBlocker.CreateCannotShowAdMessage(adType);

    public AdCapResult GetAdCapReached() => adBlocker.GetAdCapReached(adType);
}
