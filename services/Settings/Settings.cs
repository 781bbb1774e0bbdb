using System.Globalization;

namespace Tillhaven.Services;

/// <summary>How the consent form is answered: by the player, or unattended in one given way.</summary>
public enum ConsentAnswer
{
    Ask,
    Accept,
    Refuse,
}

/// <summary>How every ad ends: as the player decides, or unattended in one given way.</summary>
public enum AdOutcome
{
    Ask,
    Reward,
    Close,
    Fail,
    NoFill,
}

/// <summary>What an operator can set from outside. With nothing set, nothing leaves the machine.</summary>
public sealed class Settings
{
    public Uri? LiveOpsHost { get; set; }

    public Uri? AnalyticsHost { get; set; }

    public Uri? MetricsEndpoint { get; set; }

    public string? MetricsPassword { get; set; }

    public IReadOnlyList<Uri> TimeUrls { get; set; } = [];

    public bool Online { get; set; } = true;

    public string Locale { get; set; } = CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : "en-US";

    /// <summary>Whether consent must be asked. Unset, the region decides.</summary>
    public bool? ConsentRequired { get; set; }

    public ConsentAnswer ConsentAnswer { get; set; }

    public AdOutcome AdOutcome { get; set; }

    /// <summary>The file that stands for the cloud. Unset, it lies in the data folder.</summary>
    public string? CloudPath { get; set; }
}
