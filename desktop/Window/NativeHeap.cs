using System.Runtime.InteropServices;

namespace Tillhaven.Desktop;

/// <summary>
/// Gives the free memory of the C library's heaps back to the system every few seconds. The software rasteriser frees
/// and allocates the storage of geometry as the view changes, and glibc keeps the pages that this leaves free in the
/// middle of its heaps: 10 to 25 MB of resident memory that nothing uses, more after a world change. Done this often,
/// a trim has little to give back and takes a tenth of a millisecond or so.
/// </summary>
internal sealed partial class NativeHeap
{
    private const int FramesBetweenTrims = 600;

    // Other C libraries have no such call, and give their free memory back by themselves.
    private static readonly bool CanTrim = OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out nint library)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out _);

    private long _trimPeriod = -1;

    /// <summary>Call it between frames, when the rasteriser's threads are idle.</summary>
    public void TrimIfDue()
    {
        if (!CanTrim || _trimPeriod == Time.Frame / FramesBetweenTrims)
            return;

        _trimPeriod = Time.Frame / FramesBetweenTrims;
        Trim(0);
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
