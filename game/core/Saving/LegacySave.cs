using Newtonsoft.Json;

namespace Tillhaven.Game;

/// <summary>The save of old versions: a bare <see cref="FarmSave"/>, without the framework's wrapper.</summary>
public static class LegacySave
{
    public const string FileName = "save2.json";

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
    // start a new game and so hide the old file for good. The save's own reading takes white space and the literal
    // null for nothing, however long, and reads a link as what it leads to, which may be missing.
    private static bool HoldsSomething(string path)
    {
        try
        {
            using var reader = new StreamReader(path);
            return !IsNothing(reader);
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            // The save's own reading finds out the same, and then keeps the game from writing over it.
            return true;
        }
    }

    // Stops at the first sign of content, so that a save is not read twice.
    private static bool IsNothing(TextReader reader)
    {
        SkipWhiteSpace(reader);
        if (reader.Peek() < 0)
            return true;

        if (!"null".All(letter => reader.Read() == letter))
            return false;

        SkipWhiteSpace(reader);
        return reader.Peek() < 0;
    }

    private static void SkipWhiteSpace(TextReader reader)
    {
        while (reader.Peek() is >= 0 and var next && char.IsWhiteSpace((char)next))
            reader.Read();
    }
}
