namespace Tillhaven.Engine;

/// <summary>A host that touches nothing outside the process, for runs without a window.</summary>
public sealed class HeadlessHost : IHost
{
    public string Clipboard { get; set; } = "";

    public bool IsOnline { get; set; } = true;

    public void OpenUrl(string url) => Log.Info($"Open {url}");

    public void Notify(string title, string text) => Log.Info($"Notify {title}: {text}");
}
