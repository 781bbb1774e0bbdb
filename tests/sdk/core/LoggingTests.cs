
/*
 * Checks the log stream from a category's logger to the lines in the engine log: which filter
 * applies, when queued messages are written, how an exception prints and what a failing output
 * does to the rest. Create builds a factory from a JSON configuration without starting it, and
 * Start calls Initialize as well, so tests of early messages log in the gap between the two.
 * Messages are delivered later than they are logged, so a test first moves the runtime on and then
 * reads Lines.
 */
namespace Vorn.Sdk.Tests;

public sealed class LoggingTests : IDisposable
{
    private const string Category = "Vorn.Sdk.Metrics.MetricsService";

    private readonly TestRuntime _runtime = new();

    private string[] Lines => [.. _runtime.Logged.Select(entry => entry.ToString())];

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void TheMostSpecificCategoryDecides()
    {
        var factory = Start("""
            {"PrefixLogMessageWithItsCategory": true, "StackTraceOptions": {"LogLevelsWithStackTrace": 0},
             "LogFilter": {"CategorySpecificFilters": {"Vorn.Sdk": "Trace, Warning", "Vorn.Sdk.Metrics": "Error"}}}
            """);
        // Vorn.Sdk would let a warning through, but the longer Vorn.Sdk.Metrics filter also
        // matches this category and names Error alone.
        factory.Create(Category).LogWarning("silenced");
        factory.Create(Category).LogError("error");
        // This name begins with the text of the Vorn.Sdk.Metrics filter but not with its whole
        // last segment, so the Vorn.Sdk filter decides and its Trace lets the message pass.
        factory.Create("Vorn.Sdk.MetricsOfOthers").LogTrace("trace");
        factory.Create("Game").LogInfo("info");
        _runtime.Run(0.2f);

        Assert.Equal([$"Error: [{Category}] error", "[Vorn.Sdk.MetricsOfOthers] trace", "[Game] info"], Lines);
    }

    [Fact]
    public void MessagesWaitForAPauseAFullBatchOrTheQuit()
    {
        var logger = Start("""{"LogFilter": null}""").Create(Category);
        logger.LogTrace("discarded by default");
        logger.LogInfo("alone");
        // Three steps are too short a pause to release a lone message, while the four that follow
        // are enough.
        _runtime.Step(3);
        Assert.Empty(Lines);
        _runtime.Step(4);
        Assert.Equal(["alone"], Lines);

        for (int i = 0; i < 11; i++)
            logger.LogInfo("crowd");

        // The runtime takes no step here, so it is the size of the batch that sends the messages:
        // one line from before and these eleven make twelve.
        Background.Settle();
        Assert.Equal(12, Lines.Length);

        logger.LogInfo("last words");
        _runtime.Runtime.Quit();
        Assert.Equal("last words", Lines[^1]);
    }

    [Fact]
    public void AnErrorPrintsItsInnermostCauseFirstAndThenWhoLoggedIt()
    {
        Start().Create(Category).LogError("Failed.", new IOException("outer", new FormatException("inner")));
        _runtime.Run(0.2f);

        // The check stops at the opening of the source position, because the path and line after
        // it depend on where the tests were built.
        Assert.StartsWith(
            "Error: Failed.\nFormatException: inner\nRethrow as IOException: outer\n"
            + $"{GetType()}:{nameof(AnErrorPrintsItsInnermostCauseFirstAndThenWhoLoggedIt)}() (at ",
            Assert.Single(Lines));
    }

    [Fact]
    public void EarlyMessagesKeepTheirOrderAndBrokenOutputsAreDropped()
    {
        Broken[] broken = [new(failsAtOnce: true), new(failsAtOnce: false)];
        var factory = Create("""{"StackTraceOptions": {"LogLevelsWithStackTrace": 0}}""", broken);
        factory.Create(Category).LogInfo("one");
        factory.Create(Category).LogInfo("two");
        factory.Initialize();
        _runtime.Run(0.5f);

        // The first output fails in Initialize and is never pushed to, and the second fails on its
        // first push and gets no other.
        Assert.Equal([0, 1], broken.Select(output => output.Pushes));
        // Two words are enough to tell the lines apart. The early messages come in the order they
        // were logged, ahead of one error for each broken output.
        Assert.Equal(
            ["Logging before", "one", "two", "Error: Cannot", "Error: Log"],
            Lines.Select(line => string.Join(' ', line.Split(' ').Take(2))));
    }

    [Fact]
    public void ALevelThatIsNoneIsRefusedAtOnceAndTheStreamStillStarts()
    {
        var factory = Create("{}");
        var logger = factory.Create(Category);
        // The call itself has to throw, since a bad level found only on delivery could hold up the
        // messages queued with it.
        var refused = Assert.Throws<ArgumentOutOfRangeException>(() => logger.Log((LogLevel)5, "odd", null, null));
        logger.LogInfo("early");
        factory.Initialize();
        logger.LogInfo("late");
        _runtime.Run(0.2f);

        Assert.Equal("logLevel", refused.ParamName);
        Assert.Equal(
            ["Logging before", "early", "late"], Lines.Select(line => string.Join(' ', line.Split(' ').Take(2))));
    }

    private static StreamLoggerFactory Create(string config, params ILogOutput[] more)
    {
        var service = TestCatalog.Service($$"""{"sdk-logger": {{config}}}""");
        // The engine output comes first in the list and stays usable, so Lines can show what
        // happens when the added ones break.
        return new StreamLoggerFactory(service, [new EngineLogOutput(service.GetHandle<LoggerConfig>()), .. more]);
    }

    private static StreamLoggerFactory Start(string config = "{}")
    {
        var factory = Create(config);
        factory.Initialize();
        return factory;
    }

    private sealed class Broken(bool failsAtOnce) : ILogOutput
    {
        public int Pushes { get; private set; }

        public void Initialize()
        {
            if (failsAtOnce)
                throw new LogOutputUnusableException("broken");
        }

        /// <summary>
        /// The count goes up while the exception's text is built, so a push is counted although it
        /// never returns.
        /// </summary>
        public void Push(IReadOnlyList<LogMessage> messages) => throw new LogOutputUnusableException($"{++Pushes}");
    }
}
