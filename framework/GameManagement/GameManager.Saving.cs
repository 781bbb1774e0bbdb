using Newtonsoft.Json;

namespace Tillhaven.Framework;

// Reading, writing and replacing the save. Nothing is ever written over a file that has not been read.
public abstract partial class GameManager<T>
{
    private GenericGameSave<T>? _save;
    private GenericGameSave<T>? _replacement;
    private bool _isReplaced;
    private bool _isWritingBroken;

    /// <summary>The running game's record. It lasts as long as the scene.</summary>
    public static T GameSave => (T)Instance.GetSave().GetSave();

    public GenericGameSave<T> Save => _save ?? throw new InvalidOperationException("The save is not loaded yet.");

    public SaveTrouble SaveTrouble { get; private set; }

    public override GenericSaveBase GetSave() => Save;

    public override void SaveGame()
    {
        if (_isReplaced)
            return;

        if (_replacement != null)
            ReplaceSave(_replacement);
        else if (_save != null)
            Write(_save);
    }

    /// <summary>
    /// Makes <paramref name="save"/> the save file and starts the scene again on it. Until then the old scene plays
    /// on with the old save, which is written no more, so that nothing of one game leaks into the other. A write that
    /// fails is tried again at each save of the old scene, in place of its own, so that the old save never takes the
    /// place of the one that the player chose.
    /// </summary>
    public void ReplaceSave(GenericGameSave<T> save)
    {
        _replacement = save;
        if (!Write(save))
        {
            _replacement = null;
            return;
        }

        _isReplaced = true;
        Restart();
    }

    /// <summary>Loads the scene again, which reads the save file anew.</summary>
    public void Restart()
    {
        IsInitialized = false;
        Scenes.Reload();
    }

    protected override void LoadSave() => _save = ReadSaveFile() ?? CreateFirstSave();

    /// <summary>Leaves the save file alone for as long as this scene lasts.</summary>
    protected void SuspendSaving(Exception failure)
    {
        SaveTrouble = SaveTrouble.Unavailable;
        Log.Error($"The save cannot be opened, so it stays as it is and this game is not saved: {failure.Message}");
    }

    private static GenericGameSave<T> CreateFirstSave() => new()
    {
        SoundActive = SoundManager.Current?.SoundActiveByDefault ?? true,
        MusicActive = SoundManager.Current?.MusicActiveByDefault ?? true,
    };

    private GenericGameSave<T>? ReadSaveFile()
    {
        try
        {
            return ReadOrSetAside();
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            SuspendSaving(failure);
            return null;
        }
    }

    private GenericGameSave<T>? ReadOrSetAside()
    {
        try
        {
            var save = JSONUtils.LoadJson<GenericGameSave<T>>(SaveFile, out bool isWhole);
            if (!isWhole)
                KeepAsItWas();

            return save;
        }
        catch (JsonException failure)
        {
            string aside = DamagedFiles.SetAside(SaveFile);
            SaveTrouble = SaveTrouble.Damaged;
            Log.Error($"The save is damaged, and is kept as {aside}: {failure.Message}");
            return null;
        }
    }

    // The farm is played with defaults for what the file holds amiss, and its first save writes over them, so the file
    // alone can still tell what they were. It need not be kept for the game to go on.
    private void KeepAsItWas()
    {
        try
        {
            string copy = DamagedFiles.CopyAside(SaveFile);
            Log.Warning($"The save holds values that it cannot use, and is kept as it was in {copy}");
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            Log.Warning($"The save holds values that it cannot use, and cannot be kept as it was: {failure.Message}");
        }
    }

    private bool Write(GenericGameSave<T> save)
    {
        if (SaveTrouble == SaveTrouble.Unavailable)
        {
            Log.Warning($"Not saved: {SaveFile} could not be opened at start.");
            return false;
        }

        try
        {
            JSONUtils.SaveJson(save, SaveFile);
            _isWritingBroken = false;
            return true;
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure) && !_isWritingBroken)
        {
            // Only once, because closing the message saves too.
            _isWritingBroken = true;
            Tell("SaveFailed");
            throw;
        }
    }
}
