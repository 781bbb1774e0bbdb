namespace Vorn.Sdk.Foundation;

/// <summary>A named root that the kit's relative paths start from.</summary>
public sealed class TargetDirectory
{
    private const string KitFolder = "Vorn";

    private readonly string _rootPath;

    private TargetDirectory(string rootPath) => _rootPath = rootPath;

    /// <summary>No root: paths are used as they are given.</summary>
    public static TargetDirectory None { get; } = new("");

    public static TargetDirectory Cache => PerRun<Roots>.Value.Cache;

    public static TargetDirectory Persistent => PerRun<Roots>.Value.Persistent;

    /// <summary>The read-only data that ships with the application.</summary>
    public static TargetDirectory StreamingAssets => PerRun<Roots>.Value.StreamingAssets;

    public string ToPath(params ReadOnlySpan<string> parts) => Path.Combine(_rootPath, Path.Combine(parts));

    private sealed class Roots
    {
        public readonly TargetDirectory Cache = new(Path.Combine(ApplicationInfo.TemporaryCachePath, KitFolder));
        public readonly TargetDirectory Persistent = new(Path.Combine(ApplicationInfo.PersistentDataPath, KitFolder));
        public readonly TargetDirectory StreamingAssets = new(ApplicationInfo.StreamingAssetsPath);
    }
}
