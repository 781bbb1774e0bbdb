namespace Vorn.Sdk.Foundation;

/// <summary>The date, as the kit's modules are handed it.</summary>
public interface ITime
{
    static ITime Default { get; } = new SystemTime();

    DateTime UtcNow { get; }
}

/// <summary>The date on the engine's one clock.</summary>
public sealed class SystemTime : ITime
{
    public DateTime UtcNow => Clock.UtcNow;
}
