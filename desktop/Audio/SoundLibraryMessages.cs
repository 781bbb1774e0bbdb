using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tillhaven.Desktop;

/// <summary>
/// Quiets the errors that Linux's sound library prints of its own accord. Where there is no sound device, they fill a
/// page at every start and read like a crash; <see cref="AudioOutput"/> says in one line what they come to.
/// </summary>
internal static unsafe class SoundLibraryMessages
{
    private const string Library = "libasound.so.2";
    private const string SetHandler = "snd_lib_error_set_handler";

    /// <summary>Call before the sound device opens. Where the library is missing, there is nothing to quiet.</summary>
    public static void Quiet()
    {
        // The library stays loaded for good, as it must while it holds the handler.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out nint library)
            || !NativeLibrary.TryGetExport(library, SetHandler, out nint setHandler))
            return;

        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)
            setHandler;
        _ = set(&Ignore);
    }

    // The library passes the message's arguments after these, which a handler that ignores them need not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
