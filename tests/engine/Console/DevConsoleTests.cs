/*
 * Runs lines of text through DevConsole and looks at three traces: the value returned, the
 * messages logged and what the Owner component was given. An Owner registers itself when it is
 * created, which makes its [Command] methods callable by name, static and private ones included.
 * The Given string records the arguments after they were converted, and stays null until Give has
 * run.
 */
namespace Tillhaven.Engine.Tests;

public sealed class DevConsoleTests : IDisposable
{
    private readonly TestRuntime _run = new();
    private readonly Owner _owner = NewOwner();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Names of commands and of enum values match in any case, quotes keep words together as one
    /// argument, and a parameter with a default may be left out. Refused are a missing or
    /// unreadable number, NaN, and 77, which is no LoopKind. A command that throws counts as
    /// refused as well.
    /// </summary>
    [Theory]
    [InlineData("give 2.5 \"ripe corn\"", "2.5 ripe corn Restart")]
    [InlineData("Give -1 wheat yoyo", "-1 wheat Yoyo")]
    [InlineData("Give", null)]
    [InlineData("Give many wheat", null)]
    [InlineData("Give NaN wheat", null)]
    [InlineData("Give 1 wheat 77", null)]
    [InlineData("Break", null)]
    [InlineData("Refuse", null)]
    [InlineData("Nonsense", null)]
    public void A_line_runs_with_typed_arguments_or_is_refused_with_a_message(string line, string? expected)
    {
        Assert.Equal(expected != null, DevConsole.Execute(line));
        Assert.Equal(expected, _owner.Given);
        Assert.Equal(expected == null, _run.Logged.Any(entry => entry.Kind == LogKind.Error));
    }

    /// <summary>
    /// In German 2,5 is a number, and in English 1,000 is one, so reading by the machine's culture
    /// would let them through. The last line shows that neither refused command touched what was
    /// given before.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-CH")]
    [InlineData("ar-EG")]
    public void A_number_takes_a_decimal_point_on_any_machine_and_a_comma_is_refused(string culture)
    {
        using var machine = new ThreadCulture(culture);

        Assert.True(DevConsole.Execute("Give 2.5 wheat"));
        Assert.Equal("2.5 wheat Restart", _owner.Given);
        Assert.False(DevConsole.Execute("Give 2,5 corn"));
        Assert.False(DevConsole.Execute("Give 1,000 corn"));
        Assert.Equal("2.5 wheat Restart", _owner.Given);
    }

    [Fact]
    public void A_refusal_is_told_without_a_trace_and_a_fault_with_one()
    {
        DevConsole.Execute("Refuse");
        DevConsole.Execute("Break");

        var errors = _run.Logged.Where(entry => entry.Kind == LogKind.Error).ToList();
        // The first and the last error are taken, so the fault may log more than one message. Its
        // first line is cut off because it may name the command anyway; Break must appear in the
        // trace below it.
        var (refusal, fault) = (errors[0].Message, errors[^1].Message);
        Assert.Equal("Refuse: Not that one.", refusal);
        Assert.Contains(nameof(Owner.Break), fault[fault.IndexOf('\n')..]);
    }

    /// <summary>
    /// Finding nothing is an answer, not a failure: Execute returns true and the message is logged
    /// as Info.
    /// </summary>
    [Theory]
    [InlineData("Help gi", "Give amount what [how]")]
    [InlineData("help ZZ", "No command begins with \"ZZ\".")]
    public void Help_lists_the_commands_that_begin_so_or_says_that_none_does(string line, string expected)
    {
        Assert.True(DevConsole.Execute(line));

        var printed = _run.Logged.Where(entry => entry.Kind == LogKind.Info);
        Assert.Contains(printed, entry => entry.Message.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_shared_name_calls_every_living_owner_and_completes_once()
    {
        var (second, gone) = (NewOwner(), NewOwner());
        gone.Node.Destroy();
        // The frame lets the destruction take effect before the command looks for its owners.
        _run.Step();

        DevConsole.Execute("Give 1 egg");

        Assert.Equal([true, true, false], new[] { _owner, second, gone }.Select(owner => owner.Given != null));
        Assert.Equal(["Give"], DevConsole.Complete("gi"));
    }

    private static Owner NewOwner() => Scenes.Root.AddChild("owner").Add(new Owner());

    private sealed class Owner : Component
    {
        public string? Given { get; private set; }

        protected override void OnCreate() => DevConsole.Register(this);

        /// <summary>
        /// Internal, unlike the other two commands, so that a test can name it with nameof.
        /// </summary>
        [Command]
        internal static void Break() => throw new InvalidOperationException();

        [Command]
        private static void Refuse() => throw new CommandRefusedException("Not that one.");

        /// <summary>
        /// Formatted without regard to culture, as otherwise 2.5 would be recorded as 2,5 under
        /// de-DE and the expected strings would not match.
        /// </summary>
        [Command]
        private void Give(float amount, string what, LoopKind how = LoopKind.Restart) =>
            Given = FormattableString.Invariant($"{amount} {what} {how}");
    }
}
