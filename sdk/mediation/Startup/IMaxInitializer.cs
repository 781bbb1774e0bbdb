namespace Vorn.Sdk.MediationMax;

/// <summary>Starts the mediation service for whichever provider asks first.</summary>
public interface IMaxInitializer
{
    Task Initialize();
}
