namespace Vorn.Sdk.Privacy;

/// <summary>Takes every player for an adult, without asking.</summary>
public sealed class FallbackUserAgeTraitProvider : IUserTraitProvider<UserAgeTrait>
{
    private const int AssumedAge = 65;

    public UserAgeTrait UserTrait { get; } = new(AssumedAge);

    public Task FetchUserTraitAsync(IFlowContext context) => Task.CompletedTask;
}
