using System.Globalization;

namespace Tillhaven.Engine;

/// <summary>What a <see cref="Runtime"/> takes from the world outside it.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Where the save, the preferences and every other file of this install live.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The read-only files that ship with the application.</summary>
    public string ShippedFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "data");

    public string ProductName { get; init; } = "Application";

    public string Identifier { get; init; } = "com.example.application";

    public string Version { get; init; } = "1.0.0";

    /// <summary>The user's language and region, such as "pt-BR".</summary>
    public string Locale { get; init; } = CultureInfo.CurrentUICulture.Name;

    public Device Device { get; init; } = Device.ThisMachine;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes all chance repeatable. Without it every run differs.</summary>
    public int? Seed { get; init; }

    public IHost Host { get; init; } = new HeadlessHost();
}
