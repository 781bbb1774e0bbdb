/*
 * Checks that actions handed to MainThread.Post, from a worker thread or from inside an update,
 * run once, in the order posted, and before components hear through OnQuit that the game is
 * quitting.
 */
namespace Tillhaven.Engine.Tests;

public sealed class MainThreadTests : IDisposable
{
    private readonly TestRuntime _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Work_posted_before_a_quit_runs_once_and_in_order_before_the_game_hears_of_the_quit()
    {
        var done = new List<string>();
        var saver = Scenes.Root.AddChild("Saver").Add(new QuitListener(() => done.Add("quit")));
        _run.Step();

        // As a reward that a provider posts from its own thread, and one that an update posts after this frame's turn.
        var worker = new Thread(() => MainThread.Post(() => done.Add("from a worker")));
        worker.Start();
        // Joining fixes the order: the worker's post is made before the step whose update posts
        // the second one.
        worker.Join();
        saver.Updating = () => MainThread.Post(() => done.Add("from an update"));
        _run.Step();
        _run.Runtime.Quit();

        Assert.Equal(["from a worker", "from an update", "quit"], done);
    }

    private sealed class QuitListener(Action onQuit) : Component, IUpdatable
    {
        public Action? Updating { get; set; }

        public void Update()
        {
            Updating?.Invoke();
            // Cleared after one call, so a later frame cannot post again and add a second entry.
            Updating = null;
        }

        protected internal override void OnQuit() => onQuit();
    }
}
