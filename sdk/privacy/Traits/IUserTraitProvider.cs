namespace Vorn.Sdk.Privacy;

/// <summary>Finds out one trait. The privacy service makes it from its type, with no arguments.</summary>
public interface IUserTraitProvider<out T>
    where T : class, IUserTrait
{
    /// <summary>The trait last fetched.</summary>
    T? UserTrait { get; }

    /// <param name="context">The traits of the providers that came before this one.</param>
    Task FetchUserTraitAsync(IFlowContext context);
}
