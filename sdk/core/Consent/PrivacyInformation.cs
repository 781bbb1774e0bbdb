/*
 * Narrows PrivacyService's notifications down to tracking and remembers the last status heard.
 * PrivacyService.Initialize hooks Follow up before it starts to follow the policies, and only when
 * its config enables it; otherwise the status stays NotDetermined and no event is raised here.
 */
using VornGames.Velkor.Privacy;

namespace VornGames.Velkor.DataPrivacy;

/// <summary>The kit's older view of the consents, which knows only about tracking.</summary>
public static class PrivacyInformation
{
    public static event Action<ConsentStatus> AttAuthorizationStatusChanged
    {
        add => Current.StatusChanged += value;
        remove => Current.StatusChanged -= value;
    }

    public static event Action<bool> UserGivenTrackingConsentChanged
    {
        add => Current.ConsentChanged += value;
        remove => Current.ConsentChanged -= value;
    }

    /// <summary>Whether the player must be offered the privacy settings. False until the kit knows.</summary>
    public static bool IsPlayerInDataProtectedRegion =>
        PrivacyService.Instance is { IsInitialized: true } privacy && privacy.RegionRequiresConsentManagement();

    public static bool UserGaveTrackingConsent => Current.Tracking == ConsentStatus.Granted;

    private static State Current => PerRun<State>.Value;

    internal static void Initialize(PrivacyService service) => service.ConsentStatusChanged += Follow;

    /// <summary>
    /// The service notifies for every kind on each update, so other kinds and repeats are dropped
    /// here.
    /// </summary>
    private static void Follow(ConsentKind kind, ConsentStatus status)
    {
        if (kind != ConsentKind.Tracking || status == Current.Tracking)
            return;

        // Stored before the events are raised, because the second one, and any handler that asks,
        // reads UserGaveTrackingConsent from it.
        Current.Tracking = status;
        Current.StatusChanged?.Invoke(status);
        Current.ConsentChanged?.Invoke(UserGaveTrackingConsent);
    }

    private sealed class State
    {
        /// <summary>
        /// Starts as NotDetermined, the enum's zero value, so a first notification with that status
        /// raises nothing.
        /// </summary>
        public ConsentStatus Tracking;
        public Action<ConsentStatus>? StatusChanged;
        public Action<bool>? ConsentChanged;
    }
}
