/*
 * Steps an iterator from one yield to the next, keeping the latest wait. Routines calls Resume at
 * the start and again whenever that wait is over. The last step, an exception or Stop ends it.
 */
namespace Tillhaven.Engine;

/// <summary>A method that runs over several frames. It ends when its owner's node is hidden or destroyed.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    private readonly int _activation;
    private bool _isStopped;
    private Wait _wait;
    private int _waitFrame;
    private double _dueAt;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _steps = steps;
        _activation = owner.Node.ActivationCount;
    }

    /// <summary>
    /// A node active again under a new activation count does not revive it.
    /// </summary>
    public bool IsRunning =>
        !_isStopped && !_owner.IsDestroyed && _owner.Node.IsActive && _owner.Node.ActivationCount == _activation;

    internal bool WaitsForEndOfFrame => _wait.Kind == WaitKind.EndOfFrame;

    /// <summary>
    /// Even a wait of 0 seconds needs a later frame.
    /// </summary>
    internal bool IsDue => Time.Frame > _waitFrame && Now >= _dueAt;

    private double Now => _wait.Kind == WaitKind.Scaled ? Time.Elapsed : Time.UnscaledElapsed;

    public void Stop() => _isStopped = true;

    internal void Resume()
    {
        try
        {
            if (_steps.MoveNext())
            {
                _wait = _steps.Current;
                _waitFrame = Time.Frame;
                // Now picks its clock by the new wait, so that is set first: 0.5 seconds yielded
                // at 2.0 fall due at 2.5.
                _dueAt = Now + _wait.Duration;
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
        }

        Stop();
    }
}
