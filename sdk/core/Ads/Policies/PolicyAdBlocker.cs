/*
 * Answers whether a kind of ad may load or show by putting its policies to the current game state.
 * SetPolicies must come first, as IsAdTypeAllowed refuses until then and both Can methods rest on
 * it. GroupInForce then finds the rules that count; its null means that none apply.
 */
using VornGames.Velkor;

namespace Vorn.Sdk.Ads;

/// <summary>Holds the policies against the game's state. Until it has policies it blocks everything.</summary>
public sealed class PolicyAdBlocker(IGameState gameState) : IAdBlocker
{
    private AdPolicies? _adPolicies;

    public void SetPolicies(AdPolicies policies) => _adPolicies = policies;

    /// <summary>
    /// The null check stands apart because GroupInForce also returns null without policies, which
    /// would otherwise pass as allowed.
    /// </summary>
    public bool IsAdTypeAllowed(AdType adType) =>
        _adPolicies != null && GroupInForce(adType) is null or { FeatureTogglePolicy.Enabled: true };

    public bool CanPreloadAd(AdType adType) =>
        IsAdTypeAllowed(adType) && AllAllow(GroupInForce(adType)?.CanPreloadPolicies);

    public bool CanShowAd(AdType adType) => IsAdTypeAllowed(adType) && AllAllow(GroupInForce(adType)?.CanShowPolicies);

    public string CreateCannotShowAdMessage(AdType adType)
    {
        if (_adPolicies == null)
            return "PolicyAdBlocker is not initialized.";

        if (!_adPolicies.AdPolicyGroups.TryGetValue(adType, out var group))
            return "No policies are defined for this ad type. Something went wrong.";

        // The toggle comes first, then the show rules in order, one line for each refusal.
        var refusing = group.CanShowPolicies.Prepend(group.FeatureTogglePolicy)
            .Where(policy => !policy.IsAdAllowed(gameState));
        return string.Join('\n', refusing.Select(policy => policy.Description));
    }

    /// <summary>
    /// A kind without a cooldown rule in force reports no cap reached.
    /// </summary>
    public AdCapResult GetAdCapReached(AdType adType) =>
        GroupInForce(adType)?.CanShowPolicies.OfType<CooldownOnXImpressionsPolicy>().FirstOrDefault() is { } cap
            ? new AdCapResult(!cap.IsAdAllowed(gameState), cap.ImpressionsToCooldown, cap.CooldownDuration)
            : default;

    private AdPolicyGroup? GroupInForce(AdType adType) =>
        _adPolicies is { UseAdPolicies: true } ? _adPolicies.AdPolicyGroups.GetValueOrDefault(adType) : null;

    // Video buttons ask on every frame, so this allocates nothing.
    private bool AllAllow(IReadOnlyList<IAdPolicy>? policies)
    {
        // A null list makes the comparison false at once, so no rules means allowed.
        for (int i = 0; i < policies?.Count; i++)
        {
            if (!policies[i].IsAdAllowed(gameState))
                return false;
        }

        return true;
    }
}
