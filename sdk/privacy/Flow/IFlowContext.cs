namespace Vorn.Sdk.Privacy;

/// <summary>The traits that one privacy flow has collected so far.</summary>
public interface IFlowContext
{
    T? Get<T>()
        where T : class, IUserTrait;

    /// <summary>For a resolver that cannot decide without the trait: failing gets it its default policy.</summary>
    T Require<T>()
        where T : class, IUserTrait =>
        Get<T>() ?? throw new InvalidOperationException($"The flow has not collected a {typeof(T).Name}.");
}
