/*
 * Keeps an install id and a user id in the preferences, and picks the id by which the player is
 * known. The State constructor reads or makes the install id; Initialize then loads or makes the
 * user id and starts following the privacy policy. GetUserId prefers a platform identifier that
 * DeviceIdentifiers holds and the policy allows, and falls back to the kit's own. The ids kept
 * here, the permission and the event's subscribers share one State, reached through Current.
 */
using Vorn.Sdk.Privacy;

namespace VornGames.Velkor;

/// <summary>The ids by which the publisher's services know this player.</summary>
public static class Identifiers
{
    public const string EmptyId = "00000000-0000-0000-0000-000000000000";

    private const string VornIdKey = "vk_vorn_id";
    private const string InstallIdKey = "va_install_id";
    private const string Ios = "ios";
    private const string Android = "android";

    public static event Action UserIdChanged
    {
        add => Current.UserIdChanged += value;
        remove => Current.UserIdChanged -= value;
    }

    /// <summary>The kit's own user id: random, and kept for good. Empty until <see cref="Initialize"/>.</summary>
    public static string VornGamesId => Current.VornGamesId;

    public static string DeviceId => ApplicationInfo.DeviceUniqueIdentifier;

    public static string InstallId => Current.InstallId;

    /// <summary>Whether this launch made the <see cref="InstallId"/>.</summary>
    public static bool IsFreshInstall => Current.IsFreshInstall;

    public static bool Initialized => Current.Initialized;

    public static string Idfa => AllowedOn(Ios, DeviceIdentifiers.AdvertisingIdentifier);

    public static string Idfv => AllowedOn(Ios, DeviceIdentifiers.VendorIdentifier);

    public static string Gaid => AllowedOn(Android, DeviceIdentifiers.AdvertisingIdentifier);

    public static string Asid => AllowedOn(Android, DeviceIdentifiers.VendorIdentifier);

    private static State Current => PerRun<State>.Value;

    public static Task Initialize()
    {
        // An id set before this call wins over the stored one; a missing or empty stored id is
        // replaced by a new one.
        if (VornGamesId == EmptyId)
            SetVornGamesId(Preferences.GetString(VornIdKey) is { Length: > 0 } stored ? stored : NewId());

        // Without a privacy service CanIdentifyUser stays false, so GetUserId gives the kit's own
        // id.
        if (IPrivacyService.Instance is { } privacy)
            privacy.FollowPolicies(() => Current.CanIdentifyUser = privacy.Get<IdentifiersPolicy>().CanIdentifyUser);

        Current.Initialized = true;
        return Task.CompletedTask;
    }

    /// <summary>The best of the platform's identifiers that may be used, or else the kit's own.</summary>
    public static string GetUserId() => Array.Find([Idfa, Idfv, Gaid, Asid], id => id != EmptyId) ?? VornGamesId;

    public static void SetVornGamesId(string customId)
    {
        ArgumentNullException.ThrowIfNull(customId);
        // Read before the assignment, since subscribers hear only of a change in GetUserId: while
        // an allowed platform identifier is in use, a new kit id is stored but raises nothing.
        string before = GetUserId();
        Current.VornGamesId = customId;
        Store(VornIdKey, customId);
        if (GetUserId() != before)
            LoggerFactory.Create(typeof(Identifiers)).Guard(Current.UserIdChanged, "Error invoking UserIdChanged");
    }

    /// <summary>Makes the next launch a fresh install by a new user, even if this one is killed right away.</summary>
    public static void ClearPersistentData()
    {
        // Only the stored copies go; Current keeps both ids for the rest of this run.
        Preferences.Delete(VornIdKey);
        Preferences.Delete(InstallIdKey);
        Preferences.SaveIfChanged();
    }

    /// <summary>
    /// On "android" with permission, Gaid and Asid pass through while Idfa and Idfv are EmptyId;
    /// without permission all four are.
    /// </summary>
    private static string AllowedOn(string platform, string identifier) =>
        Current.CanIdentifyUser && ApplicationInfo.RuntimePlatformName == platform ? identifier : EmptyId;

    private static string NewId() => Dice.NewGuid().ToString();

    private static void Store(string key, string id)
    {
        Preferences.Set(key, id);
        Preferences.SaveIfChanged();
    }

    private sealed class State
    {
        public readonly string InstallId = Preferences.GetString(InstallIdKey);
        public readonly bool IsFreshInstall;
        public string VornGamesId = EmptyId;
        public bool CanIdentifyUser;
        public bool Initialized;
        public Action? UserIdChanged;

        public State()
        {
            // The field initializer has already read the stored id, so this is judged before a new
            // one replaces it.
            IsFreshInstall = string.IsNullOrWhiteSpace(InstallId);
            if (!IsFreshInstall)
                return;

            InstallId = NewId();
            Store(InstallIdKey, InstallId);
        }
    }
}
