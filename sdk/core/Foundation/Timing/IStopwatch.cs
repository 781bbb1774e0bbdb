namespace Vorn.Sdk.Foundation;

/// <summary>A running measurement of time.</summary>
public interface IStopwatch
{
    TimeSpan Elapsed { get; }
}
