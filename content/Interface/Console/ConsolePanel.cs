/*
 * Runs the developer console: it gathers log entries, takes typed lines and passes them to
 * DevConsole. Entries may come from any thread, so Keep only queues them, and Update moves them
 * into the view while the console is open. Widgets are therefore not touched by the logging
 * thread. Each submitted line goes through Run, which records it in the history that Recall steps
 * through. Text set by code goes through Type, so that the suggestions are refreshed with it.
 */
using System.Collections.Concurrent;

namespace Tillhaven.Content;

/// <summary>
/// The developer console's panel, which the backquote key opens over everything: the log, and a line to type commands
/// in. Up and down recall earlier lines, and tab completes a command's name or its first argument.
/// </summary>
public sealed class ConsolePanel : Component, IUpdatable
{
    private readonly ConcurrentQueue<LogEntry> _unshown = new();
    private readonly List<string> _history = [];
    private ConsoleView? _view;
    /// <summary>
    /// The place in the history, from 0 to its count. The count itself stands for the blank line
    /// after the newest entry.
    /// </summary>
    private int _recalled;

    /// <summary>
    /// Reads the field and not the View property, so that asking does not build the widgets.
    /// </summary>
    public bool IsOpen => _view is { IsShown: true };

    private ConsoleView View => _view ??= BuildView();

    /// <summary>Adds the panel to the objects that outlive scenes.</summary>
    public static void Install() => Scenes.PersistentRoot.AddChild("Console").Add(new ConsolePanel());

    public void Update()
    {
        if (Input.WasPressed(Key.Console))
            View.IsShown = !IsOpen;
        if (!IsOpen)
            return;

        if (TextField.Focused != View.Line)
            View.Line.TakeFocus();
        if (Input.WasPressed(Key.Up) || Input.WasPressed(Key.Down))
            Recall(Input.WasPressed(Key.Up) ? -1 : 1);
        else if (Input.WasPressed(Key.Tab))
            Complete();

        // Drained only while open. Until then the queue holds what was logged, trimmed by Keep.
        while (_unshown.TryDequeue(out var entry))
            View.Append(entry);
    }

    protected override void OnCreate() => Log.Written += Keep;

    protected override void OnDestroy() => Log.Written -= Keep;

    /// <summary>
    /// Ignores case but keeps the casing of the left text: "Help" and "HELLO" share "Hel".
    /// </summary>
    private static string SharedStart(string left, string right) =>
        left[..left.ToUpperInvariant().AsSpan().CommonPrefixLength(right.ToUpperInvariant())];

    private ConsoleView BuildView()
    {
        var view = new ConsoleView(Node);
        view.Line.Submitted += Run;
        view.Line.Cancelled += () => view.IsShown = false;
        view.Line.Changed += _ => ShowSuggestions();
        return view;
    }

    // Any thread may log.
    private void Keep(LogEntry entry)
    {
        _unshown.Enqueue(entry);
        if (_unshown.Count > ConsoleView.MostEntries)
            _unshown.TryDequeue(out _);
    }

    private void Run(string line)
    {
        if (string.IsNullOrWhiteSpace(line))
            return;

        // A repeated line moves to the end of the history, so recalling does not meet it twice.
        _history.Remove(line);
        _history.Add(line);
        _recalled = _history.Count;
        Type("");
        // Queued before the command runs, so that the echo stands above whatever the command logs.
        Keep(new LogEntry(LogKind.Info, $"{ConsoleView.Prompt}{line}"));
        DevConsole.Execute(line);
        View.FollowEnd();
    }

    private void Recall(int step)
    {
        // With three lines the place starts at 3. Up gives 2, the newest line, and further presses
        // stop at 0. Down from 2 returns to 3, which blanks the line.
        _recalled = Math.Clamp(_recalled + step, 0, _history.Count);
        Type(_recalled < _history.Count ? _history[_recalled] : "");
    }

    private void Complete()
    {
        string[] lines = DevConsole.Complete(View.Line.Text.TrimStart());
        // A sole match is typed whole with a space, ready for an argument. Several are cut to the
        // start they share.
        if (lines.Length > 0)
            Type(lines is [string only] ? $"{only} " : lines.Aggregate(SharedStart));
    }

    private void Type(string line)
    {
        View.Line.Text = line;
        ShowSuggestions();
    }

    private void ShowSuggestions()
    {
        string line = View.Line.Text.TrimStart();
        // After a space the argument's choices are shown. If there are none, the usage of commands
        // matching the first word is shown instead.
        if (line.Contains(' ') && DevConsole.Complete(line) is { Length: > 0 } choices)
        {
            View.Suggest(choices);
            return;
        }

        string start = DevConsole.Split(line).FirstOrDefault("");
        View.Suggest(DevConsole.Commands
            .Where(command => start.Length > 0 && command.Name.StartsWith(start, StringComparison.OrdinalIgnoreCase))
            .Select(command => command.Usage)
            .Distinct()
            .Order(StringComparer.OrdinalIgnoreCase));
    }
}
