namespace Tillhaven.Testing;

/// <summary>
/// Puts the machine in another time zone until disposed. Local dates follow the machine's zone, whatever the clock's,
/// and a test assembly runs its tests one at a time, so no other test sees the change.
/// </summary>
public sealed class MachineTimeZone : IDisposable
{
    private const string Variable = "TZ";

    private readonly string? _before = Environment.GetEnvironmentVariable(Variable);

    /// <param name="id">A zone of the system's database, such as Europe/Paris.</param>
    public MachineTimeZone(string id)
    {
        Environment.SetEnvironmentVariable(Variable, id);
        TimeZoneInfo.ClearCachedData();
        if (TimeZoneInfo.Local.Id != id)
            throw new InvalidOperationException($"The machine cannot be put in {id}.");
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(Variable, _before);
        TimeZoneInfo.ClearCachedData();
    }
}
