using System.Runtime.CompilerServices;

namespace Vorn.Sdk.MediationMax;

/// <summary>
/// Fans a call out to monitors. Every monitor hears of it whatever the others answer, and one that fails is logged
/// and counts as having no objection.
/// </summary>
public abstract class AdMonitorBundle<T>(IEnumerable<T> monitors, ILogger logger)
{
    private readonly List<T> _monitors = [.. monitors];

    protected Task AwaitEach(Func<T, Task> call, [CallerMemberName] string step = "") => AskEachAsync(
        async monitor =>
        {
            await call(monitor);
            return true;
        },
        step);

    /// <summary>Runs the monitors side by side, and logs the first failure only.</summary>
    protected async Task SafeWhenAll(Func<T, Task> call, [CallerMemberName] string step = "")
    {
        Task[] tasks = [.. _monitors.Select(async monitor => await call(monitor))];
        try
        {
            await Task.WhenAll(tasks);
        }
        catch (Exception)
        {
            // A monitor that gave up failed as much as one that threw, and may be the first of them.
            var first = tasks.First(task => !task.IsCompletedSuccessfully);
            var failure = first.Exception?.InnerException ?? new TaskCanceledException(first);
            logger.LogError($"Error while calling {typeof(T).Name}.{step}", failure);
        }
    }

    protected async Task<bool> AskEachAsync(Func<T, Task<bool>> ask, [CallerMemberName] string step = "")
    {
        bool verdict = true;
        foreach (var monitor in _monitors)
        {
            try
            {
                verdict &= await ask(monitor);
            }
            catch (Exception exception)
            {
                logger.LogError(FailureIn(step), exception);
            }
        }

        return verdict;
    }

    protected bool AskEach(Func<T, bool> ask, [CallerMemberName] string step = "")
    {
        bool verdict = true;
        TellEach(monitor => verdict &= ask(monitor), step);
        return verdict;
    }

    protected void TellEach(Action<T> tell, [CallerMemberName] string step = "")
    {
        foreach (var monitor in _monitors)
            logger.Guard(() => tell(monitor), FailureIn(step));
    }

    private static string FailureIn(string step) => $"Exception while calling {typeof(T).Name}.{step}";
}
