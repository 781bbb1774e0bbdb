using Newtonsoft.Json;

namespace Tillhaven.Game;

/// <summary>The save of old versions: a bare <see cref="FarmSave"/>, without the framework's wrapper.</summary>
public static class LegacySave
{
    public const string FileName = "save2.json";

    // An empty save is a few bytes at most; anything longer is left for the save's own reading to judge.
    private const int LongestEmptySave = 64;

    /// <summary>
    /// Turns it into <paramref name="saveFile"/>, unless that holds something. The old file stays as it is.
    /// </summary>
    public static void MigrateTo(string saveFile)
    {
        if (!File.Exists(JSONUtils.GetPath(FileName)) || HoldsSomething(JSONUtils.GetPath(saveFile)))
            return;

        try
        {
            if (JSONUtils.LoadJson<FarmSave>(FileName) is { } record)
                JSONUtils.SaveJson(new GenericGameSave<FarmSave> { GameSave = record }, saveFile);
        }
        catch (JsonException failure)
        {
            Log.Warning($"{FileName} cannot be read, so the game starts afresh: {failure.Message}");
        }
    }

    // A save that is there but empty, as a write that an older version was making when it stopped can leave it, would
    // start a new game and so hide the old file for good.
    private static bool HoldsSomething(string path)
    {
        if (!Path.Exists(path))
            return false;

        var file = new FileInfo(path);
        if (file.LinkTarget != null || !file.Exists || file.Length > LongestEmptySave)
            return true;

        return File.ReadAllText(path).Trim() is not ("" or "null");
    }
}
