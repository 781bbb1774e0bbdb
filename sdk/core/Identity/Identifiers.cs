namespace VornGames.Velkor;

/// <summary>The ids by which the publisher's services know this player.</summary>
public static class Identifiers
{
    public const string EmptyId = "00000000-0000-0000-0000-000000000000";

    private const string VornIdKey = "vk_vorn_id";
    private const string InstallIdKey = "va_install_id";

    /// <summary>The kit's own user id: random, and kept for good.</summary>
    public static string VornGamesId => PerRun<State>.Value.VornGamesId;

    public static string InstallId => PerRun<Install>.Value.Id;

    public static bool IsFreshInstall => PerRun<Install>.Value.IsFresh;

    public static string Gaid => EmptyId;

    public static string Asid => EmptyId;

    public static Task Initialize()
    {
        string id = Preferences.GetString(VornIdKey) is { Length: > 0 } stored ? stored : Dice.NewGuid().ToString();
        Preferences.Set(VornIdKey, id);
        PerRun<State>.Value.VornGamesId = id;
        return Task.CompletedTask;
    }

    public static string GetUserId() => VornGamesId;

    private sealed class Install
    {
        public readonly bool IsFresh = string.IsNullOrWhiteSpace(Preferences.GetString(InstallIdKey));
        public readonly string Id;

        public Install()
        {
            Id = IsFresh ? Dice.NewGuid().ToString() : Preferences.GetString(InstallIdKey);
            Preferences.Set(InstallIdKey, Id);
        }
    }

    private sealed class State
    {
        public string VornGamesId = EmptyId;
    }
}
