using Newtonsoft.Json;

namespace Tillhaven.Game;

/// <summary>The save of old versions: a bare <see cref="FarmSave"/>, without the framework's wrapper.</summary>
public static class LegacySave
{
    public const string FileName = "save2.json";

    /// <summary>Turns it into <paramref name="saveFile"/>, unless that exists. The old file stays as it is.</summary>
    public static void MigrateTo(string saveFile)
    {
        if (Path.Exists(JSONUtils.GetPath(saveFile)) || !File.Exists(JSONUtils.GetPath(FileName)))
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
}
