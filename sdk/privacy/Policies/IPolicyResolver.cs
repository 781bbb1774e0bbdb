namespace Vorn.Sdk.Privacy;

/// <summary>Turns the player's traits into one policy. Found by type discovery, so it needs no registering.</summary>
public interface IPolicyResolver
{
    Type PolicyType { get; }

    IPolicy Resolve(IFlowContext flowContext);

    /// <summary>Whether a stored policy must be resolved again.</summary>
    bool IsExpired(IPolicy policy);
}

/// <summary>The typed form, which is the one to implement.</summary>
public interface IPolicyResolver<T> : IPolicyResolver
    where T : IPolicy
{
    Type IPolicyResolver.PolicyType => typeof(T);

    new T Resolve(IFlowContext flowContext);

    bool IsExpired(T policy);

    IPolicy IPolicyResolver.Resolve(IFlowContext flowContext) => Resolve(flowContext);

    bool IPolicyResolver.IsExpired(IPolicy policy) => IsExpired((T)policy);
}
