namespace VornGames.Velkor;

/// <summary>The ids by which the publisher's services know this player.</summary>
public static class Identifiers
{
    public const string EmptyId = "00000000-0000-0000-0000-000000000000";

    private const string VornIdKey = "vk_vorn_id";

    /// <summary>The kit's own user id: random, and kept for good.</summary>
    public static string VornGamesId => PerRun<State>.Value.VornGamesId;

    public static Task Initialize()
    {
        string id = Preferences.GetString(VornIdKey) is { Length: > 0 } stored ? stored : Dice.NewGuid().ToString();
        Preferences.Set(VornIdKey, id);
        PerRun<State>.Value.VornGamesId = id;
        return Task.CompletedTask;
    }

    public static string GetUserId() => VornGamesId;

    private sealed class State
    {
        public string VornGamesId = EmptyId;
    }
}
