namespace Tillhaven.Engine;

/// <summary>The services of the system that the application runs on.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    bool IsOnline { get; set; }

    void OpenUrl(string url);

    /// <summary>Shows a message outside the window, where the system can. Safe on any thread.</summary>
    void Notify(string title, string text);
}
