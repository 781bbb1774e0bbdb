using System.Runtime.InteropServices;

namespace Tillhaven.Testing;

/// <summary>Puts into a folder the odd things that a machine may hold where a plain file is expected.</summary>
public static class SpecialFiles
{
    public static void MakePipe(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (CreatePipe(path, Convert.ToInt32("600", 8)) != 0)
            throw new IOException($"No named pipe could be made at {path}.");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int CreatePipe(string path, int mode);
}
