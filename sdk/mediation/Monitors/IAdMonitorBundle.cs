namespace Vorn.Sdk.MediationMax;

/// <summary>All the monitors of one kind of ad, as their provider calls them. No call fails.</summary>
public interface IAdMonitorBundle
{
    Task Initialize();

    Task<bool> ValidateAdLoadAsync(string adUnitId);

    void AdLoadConsumed(string adUnitId);
}

/// <summary>All the monitors of one kind of full-screen ad.</summary>
public interface IFullScreenAdMonitorBundle : IAdMonitorBundle
{
    Task BeforeAdLoadAsync(string adUnitId);

    bool ValidateAdCanShow(string adUnitId);
}
