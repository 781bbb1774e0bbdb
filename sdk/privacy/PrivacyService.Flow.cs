/*
 * Decides whether the flow is needed and runs it. RunFlowInternal fetches the traits one provider
 * after another into a context, lets every resolver read that context, and replaces the whole list
 * of policies. A failed fetch only leaves its trait out; a resolver that requires it then throws
 * and gets a default policy instead.
 */
namespace Vorn.Sdk.Privacy;

// The flow: traits first, then policies. No provider or resolver that fails can stop it.
public sealed partial class PrivacyService
{
    public Task RunFlowIfNeededAsync() => ShouldRunFlow() is { } reason ? RunFlowInternal(reason) : Task.CompletedTask;

    /// <summary>
    /// Null means that the stored policies will do. With no resolvers it is null even before a
    /// first run, as there is nothing to resolve.
    /// </summary>
    private FlowRunReason? ShouldRunFlow()
    {
        if (!_firstRunCompleted && _policyResolvers.Count > 0)
            return FlowRunReason.FirstRun;

        foreach (var resolver in _policyResolvers)
        {
            var policies = _resolvedPolicies.FindAll(policy => policy.GetType() == resolver.PolicyType);
            if (policies.Count == 0)
                return FlowRunReason.NewPolicy;
            if (policies.Exists(resolver.IsExpired))
                return FlowRunReason.ExpiredPolicy;
        }

        return null;
    }

    private async Task RunFlowInternal(FlowRunReason reason)
    {
        _metrics.RecordPrivacyFlowStarted(reason);
        var context = await FetchUserTraitsFromProviders();
        // The order matters: Get throws until the policies are ready, so they must be in place
        // before the flag is set, and the flag before the event. The first-run flag is set before
        // the record is written, because the snapshot contains it.
        _resolvedPolicies = CreateAndResolvePolicies(context);
        _firstRunCompleted = true;
        ArePoliciesReady = true;
        InvokePoliciesUpdated();
        await WriteRecord();
        _metrics.RecordPrivacyFlowCompleted();
    }

    // One at a time, because a provider may read the traits of those before it.
    private async Task<FlowContext> FetchUserTraitsFromProviders()
    {
        var context = new FlowContext();
        foreach (var provider in _providers)
        {
            try
            {
                await provider.FetchUserTraitAsync(context);
                // A null trait is treated like a failed fetch, so the context never holds one.
                context.Add(provider.UserTrait ?? throw new InvalidOperationException("Fetched user trait was null."));
            }
            catch (Exception exception)
            {
                _metrics.RecordUserTraitProvidingFailure(provider);
                _logger.LogError($"Error while fetching user trait using {provider.GetType().FullName}", exception);
            }
        }

        return context;
    }

    /// <summary>
    /// A policy that could not even be created by default is null and is dropped here. The next
    /// ShouldRunFlow then finds none of its type and returns NewPolicy.
    /// </summary>
    private List<IPolicy> CreateAndResolvePolicies(FlowContext context) =>
        [.. _policyResolvers.Select(resolver => ResolveOrDefault(resolver, context)).OfType<IPolicy>()];

    private IPolicy? ResolveOrDefault(IPolicyResolver resolver, FlowContext context)
    {
        try
        {
            return resolver.Resolve(context);
        }
        catch (Exception exception)
        {
            _metrics.RecordPolicyResolvingFailure(resolver);
            _logger.LogError(
                $"Failed to resolve policy using {resolver.GetType().FullName}, will be using default values.",
                exception);
            return CreateDefaultPolicy(resolver.PolicyType);
        }
    }

    private IPolicy? CreateDefaultPolicy(Type type)
    {
        try
        {
            return (IPolicy)ReflectionUtility.CreateInstance(type);
        }
        catch (Exception exception)
        {
            _logger.LogError(
                $"Cannot create default policy of type {type.FullName}. The privacy flow will run again next session.",
                exception);
            return null;
        }
    }
}
