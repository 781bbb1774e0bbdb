namespace Tillhaven.Engine;

/// <summary>The services of the system that the application runs on.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    bool IsOnline { get; set; }

    void OpenUrl(string url);
}
