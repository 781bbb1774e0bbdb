using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;

namespace Tillhaven.Desktop;

/// <summary>The desktop's clipboard and browser. It needs an open <see cref="GameWindow"/>.</summary>
internal sealed class DesktopHost : IHost
{
    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public bool IsOnline { get; set; } = true;

    public void OpenUrl(string url)
    {
        // Some addresses come from a server, and the system would as readily open a program as a page.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"\"{url}\" is not an address that may be opened.");
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception problem)
        {
            Log.Warning($"Nothing here opens {address}: {problem.Message}");
        }
    }
}
