/*
 * Checks how the dependency activator picks a constructor and how work crosses between threads.
 * The activation cases run the nested sample classes through the shared activator, and each
 * constructor of a Service hands its base a text telling which one ran and with what arguments. A
 * TestRuntime lives for one case, and gives the tests the log and the means to wait for tasks.
 */
using VornGames.Velkor;

namespace Vorn.Sdk.Tests;

public sealed class ActivationTests : IDisposable
{
    private readonly TestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(typeof(Rich), "int 1, for Rich")]
    [InlineData(typeof(Outdated), "outdated")]
    [InlineData(typeof(Forbidden), null)]
    [InlineData(typeof(Failing), null)]
    public void TheRichestConstructorThatCanBeFilledIsUsed(Type type, string? used)
    {
        var activator = DependencyActivator.Instance;
        // The expected "int 1" shows that a provider registered on the activator wins over the one
        // passed with the call, which offers 2.
        activator.DependencyProviders.Add(new SingletonDependencyProvider<int>(1));
        object? made = activator.CreateInstance(
            type, new SingletonDependencyProvider<int>(
                2), new TransientDependencyProvider<string>(t => $"for {t.Name}"));

        Assert.Equal(used, (made as Service)?.Used);
        // The exception of Failing ends up in the log instead of reaching the caller; the other
        // types must leave no such entry.
        Assert.Equal(type == typeof(Failing), _runtime.HasLogged("cannot start"));
    }

    [Fact]
    public void WorkFromOtherThreadsRunsOnTheMainOne()
    {
        ThreadUtils.Initialize();
        var blocking = Task.Run(() => ThreadUtils.RunOnMainThread(() => ThreadInfo.IsMainThread));
        var continued = Background.Run(() => ThreadInfo.IsMainThread)
            .ContinueWithOnMainThread(worker => (worker.Result, ThreadInfo.IsMainThread));

        // The worker is blocked until this thread runs its delegate, so a plain Wait here would
        // leave each waiting for the other.
        using (Background.WaitingOutside())
            Assert.True(_runtime.Finish(blocking));

        Assert.Equal((false, true), _runtime.Finish(continued));
    }

    public abstract class Service(string used)
    {
        public string Used => used;
    }

    public sealed class Rich : Service
    {
        public Rich()
            : base("bare")
        {
        }

        public Rich(string text, int number)
            : base($"earlier {text} {number}")
        {
        }

        public Rich(int number, string text)
            : base($"int {number}, {text}")
        {
        }

        public Rich(int number, string text, Uri unknown)
            : base($"{number} {text} {unknown}")
        {
        }

        /// <summary>
        /// Three ints could be filled, yet the shorter unmarked constructor is preferred. Outdated
        /// shows that the mark alone does not rule a constructor out, while Forbidden shows that
        /// error: true does.
        /// </summary>
        [Obsolete("Outdated.")]
        public Rich(int first, int second, int third)
            : base($"{first} {second} {third}")
        {
        }
    }

    [method: Obsolete("Outdated.")]
    public sealed class Outdated() : Service("outdated");

    [method: Obsolete("Forbidden.", error: true)]
    public sealed class Forbidden() : Service("forbidden");

    public sealed class Failing
    {
        public Failing() => throw new InvalidOperationException("cannot start");
    }
}
