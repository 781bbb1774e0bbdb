using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;

namespace Tillhaven.Desktop;

/// <summary>The desktop's clipboard, browser and notifier. It needs an open <see cref="GameWindow"/>.</summary>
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
            || !(address.Scheme is "http" or "https" or "mailto" || ShippedPages.Include(address)))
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

    public void Notify(string title, string text)
    {
        try
        {
            Process.Start("notify-send", ["--app-name", Application.ProductName, "--", title, text]).Dispose();
        }
        catch (Win32Exception)
        {
            Log.Info($"This desktop has no notifier to show \"{title}\".");
        }
    }
}
