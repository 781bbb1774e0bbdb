using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Tillhaven.Desktop;

/// <summary>
/// Makes a data folder ready for the game, or finds what keeps the game from it and names it. The system's own words
/// for these cases are that a file already exists or that a part of the path cannot be found, which hide the cause.
/// </summary>
public static partial class DataFolderCheck
{
    // The game's own files lie a few folders deep at most; a folder given by hand may hold far more.
    private const int MostEntries = 10_000;
    private const int DeepestLevel = 4;

    // What Linux's statx needs, and where in its answer the kind of file lies. Its layout is the same everywhere.
    private const int CurrentFolder = -100;
    private const uint KindOnly = 0x1;
    private const int AnswerSize = 256;
    private const int ModeOffset = 28;
    private const int KindBits = 0xF000;
    private const int Pipe = 0x1000;

    // Other systems, and C libraries older than 2018, go without the check.
    private static readonly bool CanLook = OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out nint library)
        && NativeLibrary.TryGetExport(library, "statx", out _);

    /// <summary>
    /// Makes the folder if it is missing, and checks that nothing in it would hold the game up. If either fails, gives
    /// the reason in one line.
    /// </summary>
    public static bool TryPrepare(string folder, [NotNullWhen(false)] out string? refusal)
    {
        refusal = null;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure) || failure is ArgumentException)
        {
            string reason = ExplainRefusal(folder) ?? failure.Message;
            refusal = $"The data folder \"{folder}\" cannot be created: {reason}";
            return false;
        }

        if (FindStall(folder) is not { } stall)
            return true;

        refusal = $"The data folder \"{folder}\" cannot be used: {stall}";
        return false;
    }

    /// <summary>Why a folder that could not be made cannot be, where the system's reason hides it.</summary>
    internal static string? ExplainRefusal(string folder)
    {
        string path;
        try
        {
            path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        }
        catch (IOException)
        {
            return "its name starts from the working folder, which no longer exists.";
        }
        catch (ArgumentException)
        {
            // The system's reason for an empty name speaks of a parameter, which the player never gave.
            return folder.Length == 0 ? "no folder is named." : null;
        }

        for (string? step = path; step != null; step = Path.GetDirectoryName(step))
        {
            if (Directory.Exists(step))
                return null;

            if (new FileInfo(step).LinkTarget != null)
                return ExplainDeadLink(step) ?? $"\"{step}\" is a link to a file, not to a folder.";

            if (File.Exists(step))
                return $"\"{step}\" is a file, not a folder.";
        }

        return null;
    }

    /// <summary>Why a path that is a link to nothing cannot be used, or null where it is no such link.</summary>
    internal static string? ExplainDeadLink(string path) =>
        new FileInfo(path).LinkTarget is { } target && LeadsNowhere(path)
            ? $"\"{path}\" is a link to \"{target}\", which is missing or leads back to itself."
            : null;

    /// <summary>
    /// A named pipe in the folder, which would hold the game up for ever when it reads it, or null. Anything
    /// else odd, such as a folder where a file should be, fails at once, and the game copes with it there.
    /// </summary>
    internal static string? FindStall(string folder)
    {
        if (!CanLook)
            return null;

        var everywhere = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            MaxRecursionDepth = DeepestLevel,
            IgnoreInaccessible = true,
            AttributesToSkip = 0,
        };
        string? stall = Directory.EnumerateFiles(folder, "*", everywhere).Take(MostEntries).FirstOrDefault(IsPipe);
        return stall == null
            ? null
            : $"\"{stall}\" is a named pipe, not a file, and the game would wait on it for ever. "
            + "Move it out of the data folder.";
    }

    private static bool LeadsNowhere(string link)
    {
        try
        {
            return File.ResolveLinkTarget(link, returnFinalTarget: true) is not { Exists: true };
        }
        catch (IOException)
        {
            // Links that lead round in a circle.
            return true;
        }
    }

    // The file is looked at, not opened, for opening a pipe is what waits. A device, such as the null device, passes.
    private static unsafe bool IsPipe(string path)
    {
        byte* answer = stackalloc byte[AnswerSize];
        if (Look(CurrentFolder, path, 0, KindOnly, answer) != 0)
            return false;

        return (*(ushort*)(answer + ModeOffset) & KindBits) == Pipe;
    }

    [LibraryImport("libc.so.6", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Look(int folder, string path, int flags, uint mask, byte* answer);
}
