using Vorn.Sdk.Configuration;
using Vorn.Sdk.Privacy;
using VornGames.Velkor.DataPrivacy;

namespace VornGames.Velkor.Privacy;

/// <summary>The player's two answers, as the four kinds of consent that the rest of the core knows.</summary>
public sealed class PrivacyService
{
    private static readonly ConsentKind[] NotificationOrder =
        [ConsentKind.Tracking, ConsentKind.AdsTailoring, ConsentKind.TermsAndConditions, ConsentKind.AboveRequiredAge];

    /// <summary>Raised for every kind each time that the policies are updated.</summary>
    public event Action<ConsentKind, ConsentStatus>? ConsentStatusChanged;

    public event Action? Initialized;

    public static PrivacyService Instance => PerRun<PrivacyService>.Value;

    public bool IsInitialized { get; private set; }

    // Made on first use, which is after the kit has installed its loggers.
    private ILogger Logger => field ??= LoggerFactory.Create(this);

    public Task Initialize()
    {
        if (Config.GetHandle<PrivacyConfig>().Config.EnablePrivacyService)
        {
            PrivacyInformation.Initialize(this);
            IPrivacyService.Required.FollowPolicies(NotifyConsentsChanged);
        }

        IsInitialized = true;
        Logger.Guard(Initialized);
        return Task.CompletedTask;
    }

    /// <summary>Nobody is asked about the terms or their age: the answer about tailored ads stands for both.</summary>
    public ConsentStatus GetConsentStatus(ConsentKind kind)
    {
        var answers = IPrivacyService.Required.Get<ConsentCollectorPolicy>();
        return kind == ConsentKind.Tracking
            ? ToConsentStatus(answers.TrackingConsentStatus)
            : ToConsentStatus(answers.AdsTailoringConsentStatus);
    }

    public bool RegionRequiresConsentManagement() => IPrivacyService.Required.IsAdsTailoringConsentManagementRequired;

    public Task ShowConsentManagement() => IPrivacyService.Required.ShowAdsTailoringConsentManagementWindowAsync();

    private static ConsentStatus ToConsentStatus(Enum answer) => answer switch
    {
        TrackingConsentStatus.Granted or AdsTailoringConsentStatus.Granted => ConsentStatus.Granted,
        TrackingConsentStatus.Denied or AdsTailoringConsentStatus.Denied => ConsentStatus.Denied,
        _ => ConsentStatus.NotDetermined,
    };

    private void NotifyConsentsChanged()
    {
        foreach (var kind in NotificationOrder)
        {
            var status = GetConsentStatus(kind);
            Logger.Guard(() => ConsentStatusChanged?.Invoke(kind, status), "Error invoking ConsentChanged");
        }
    }
}
