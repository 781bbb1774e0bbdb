namespace Tillhaven.Engine;

/// <summary>
/// Facts about the running application, and its pause and quit for code that is no component, or that must hear of
/// them after every component has.
/// </summary>
public static class Application
{
    /// <summary>
    /// Raised with true on going to the background and false on coming back, once every component's own pause has run.
    /// </summary>
    public static event Action<bool> PauseChanged
    {
        add => Current.PauseChanged += value;
        remove => Current.PauseChanged -= value;
    }

    /// <summary>Raised once every component's own quit has run.</summary>
    public static event Action Quitting
    {
        add => Current.Quitting += value;
        remove => Current.Quitting -= value;
    }

    /// <summary>
    /// Raised by <see cref="PrepareDataFolder"/>, for what must stand in the folder when it is written to. A folder
    /// removed during play takes all of it along, and any write may have made the folder again since. It comes on the
    /// thread that writes, which for the kit's files is a background one.
    /// </summary>
    public static event Action DataFolderPrepared
    {
        add => Current.DataFolderPrepared += value;
        remove => Current.DataFolderPrepared -= value;
    }

    public static string ProductName => Options.ProductName;

    public static string Identifier => Options.Identifier;

    public static string Version => Options.Version;

    public static string Locale => Options.Locale;

    public static string DataFolder => Options.DataFolder;

    public static string ShippedFolder => Options.ShippedFolder;

    public static Device Device => Options.Device;

    public static IHost Host => Options.Host;

    public static bool IsPaused => Runtime.Current.IsPaused;

    /// <summary>Whether the owner of the runtime should quit once this frame is over.</summary>
    public static bool IsQuitRequested => Current.IsQuitRequested;

    private static RuntimeOptions Options => Runtime.Current.Options;

    private static State Current => PerRun<State>.Value;

    public static void RequestQuit() => Current.IsQuitRequested = true;

    /// <summary>
    /// Makes the data folder again where it was removed while the game ran, as the game still holds all that its files
    /// keep. Only the folder itself is made: where the folder that held it is gone too, as with a drive taken out,
    /// nothing is, and the write that follows fails.
    /// </summary>
    public static void PrepareDataFolder()
    {
        string folder = Path.GetFullPath(DataFolder);
        if (!Directory.Exists(folder) && Directory.Exists(Path.GetDirectoryName(folder)))
            Directory.CreateDirectory(folder);
        Guard.Raise(Current.DataFolderPrepared);
    }

    /// <summary>
    /// Makes the folders that a file about to be written lies in. Within the data folder, that is the folder made
    /// again and claimed again as <see cref="PrepareDataFolder"/> does, and then the folders inside it, so that no
    /// write makes the data folder on another drive where its own is gone.
    /// </summary>
    public static void PrepareFolderOf(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";
        string dataFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(DataFolder));
        bool isInData = folder == dataFolder
            || folder.StartsWith(dataFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        if (isInData)
        {
            PrepareDataFolder();
            if (!Directory.Exists(dataFolder))
                return;
        }

        if (folder.Length > 0)
            Directory.CreateDirectory(folder);
    }

    internal static void RaisePauseChanged(bool isPaused) => Guard.Raise(Current.PauseChanged, isPaused);

    internal static void RaiseQuitting() => Guard.Raise(Current.Quitting);

    private sealed class State
    {
        public Action<bool>? PauseChanged;
        public Action? Quitting;
        public Action? DataFolderPrepared;
        public bool IsQuitRequested;
    }
}
