namespace Vorn.Sdk.Privacy;

/// <summary>The question that every provider of a consent asks of the flow.</summary>
internal static class AgeCheck
{
    /// <summary>A flow that has no age yet is in the wrong order: that is logged, and counts as an adult.</summary>
    public static bool IsTooYoungFor<TConsent>(this IFlowContext context, ILogger logger)
        where TConsent : IUserTrait
    {
        if (context.Get<UserAgeTrait>() is { } age)
            return !age.IsOldEnough;

        logger.LogError($"UserAgeTrait must be fetched before {typeof(TConsent).Name}. "
            + "Please update the order of user trait providers in the PrivacyConfig.");
        return false;
    }
}
