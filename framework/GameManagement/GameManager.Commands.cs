using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Tillhaven.Framework;

// The developer console's commands on the save. A bad file or name is a warning, and changes nothing.
public abstract partial class GameManager<T>
{
    [Command("Starts again on a new save.")]
    public void ResetSave() => ReplaceSave(new GenericGameSave<T>());

    [Command("Prints the save, and writes it to another file of the data folder if one is named.")]
    public void DumpSave(string file = "")
    {
        Log.Info(JSONUtils.ToJson(Save));
        if (file == "" || !TryGetPathOrWarn(file, out string? path))
            return;

        try
        {
            // Only the game's own saves may write it: they add what is still in the air, and keep away from a save that
            // could not be opened at start.
            if (FileLinks.WrittenPlace(path) == FileLinks.WrittenPlace(JSONUtils.GetPath(SaveFile)))
            {
                Log.Warning($"{file} is the save itself, which the game writes. Name another file.");
                return;
            }

            JSONUtils.SaveJson(Save, file);
            Log.Info($"Saved to {path}");
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            Log.Warning($"{path} could not be written. {failure.Message}");
        }
    }

    [Command("Starts again on a save from the data folder.")]
    public void LoadSave(string file)
    {
        if (!TryGetPathOrWarn(file, out string? path))
            return;

        if (!File.Exists(path))
            Log.Warning($"{path} does not exists.");
        else if (ReadOrWarn(path) is { } save)
            ReplaceSave(save);
    }

    private static bool TryGetPathOrWarn(string file, [NotNullWhen(true)] out string? path)
    {
        if (JSONUtils.TryGetPath(file, out path))
            return true;

        Log.Warning($"File must be a file name under {Application.DataFolder}");
        return false;
    }

    private static GenericGameSave<T>? ReadOrWarn(string path)
    {
        try
        {
            return JSONUtils.LoadJson<GenericGameSave<T>>(path) ?? throw new JsonException("It is empty.");
        }
        catch (Exception failure) when (failure is JsonException || AtomicFile.IsFileFailure(failure))
        {
            Log.Warning($"{path} holds no save, so nothing changes. {failure.Message}");
            return null;
        }
    }
}
