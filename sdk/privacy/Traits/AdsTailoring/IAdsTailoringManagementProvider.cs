namespace Vorn.Sdk.Privacy;

/// <summary>A provider of the consent to tailored ads that can also let the player change it later.</summary>
public interface IAdsTailoringManagementProvider : IUserTraitProvider<AdsTailoringConsentTrait>
{
    bool IsManagementAvailable { get; }

    /// <summary>
    /// Establishes <see cref="IsManagementAvailable"/> for this launch, without asking the player. Where the player
    /// can manage their answer, the trait holds the one last given, if any.
    /// </summary>
    Task LoadManagementRequirementAsync();

    /// <summary>Ends when the window has closed and the trait holds the new answer.</summary>
    Task ShowManagementWindowAsync();
}
