/*
 * Wraps the device's region in a trait without waiting, so the task is already complete; until the
 * first fetch the trait is null.
 */
namespace Vorn.Sdk.Privacy;

/// <summary>Reads the region from the device.</summary>
public sealed class UserRegionTraitProvider : IUserTraitProvider<UserRegionTrait>
{
    public UserRegionTrait? UserTrait { get; private set; }

    public Task FetchUserTraitAsync(IFlowContext context)
    {
        UserTrait = new UserRegionTrait(ApplicationInfo.RegionInfo);
        return Task.CompletedTask;
    }
}
