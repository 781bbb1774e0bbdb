namespace Vorn.Sdk.Privacy;

/// <summary>
/// What one module may do. It is stored by its public properties, and a new object is the policy that holds when
/// nothing could be found out.
/// </summary>
public interface IPolicy
{
    string? AnalyticsIdentifier => GetType().Name;
}
