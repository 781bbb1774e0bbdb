using System.Reflection;
using System.Text.RegularExpressions;

namespace Tillhaven.Engine;

/// <summary>
/// Runs the <see cref="CommandAttribute"/> methods of registered objects from lines of text. Names ignore case, and
/// a name that several owners share calls them all. Answers and complaints go to the <see cref="Log"/>.
/// </summary>
public static partial class DevConsole
{
    internal const BindingFlags OwnMethods = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The commands of the owners that are still alive, in the order registered.</summary>
    public static IEnumerable<ConsoleCommand> Commands => Owners
        .Where(owner => owner is not ISceneObject { IsDestroyed: true })
        .SelectMany(CommandsOf);

    private static List<object> Owners => PerRun<OwnerList>.Value;

    /// <summary>Adds the commands of <paramref name="owner"/>. Those of a component go when it is destroyed.</summary>
    public static void Register(object owner)
    {
        Owners.RemoveAll(known => known == owner || known is ISceneObject { IsDestroyed: true });
        Owners.Add(owner);
    }

    public static void Unregister(object owner) => Owners.Remove(owner);

    /// <summary>
    /// The ways to finish a line, in alphabetical order: the name of a command, or after that its first argument.
    /// </summary>
    public static string[] Complete(string start) =>
    [
        .. Commands.SelectMany(command => BeginningsOf(command, start))
            .Where(line => line.StartsWith(start, StringComparison.OrdinalIgnoreCase))
            .Distinct()
            .Order(StringComparer.OrdinalIgnoreCase),
    ];

    /// <summary>Splits a line at spaces, except inside double quotes.</summary>
    public static string[] Split(string line) => [.. Word().Matches(line).Select(match => match.Groups["word"].Value)];

    /// <summary>Runs a line, and says whether it named a command that took its arguments and did not fail.</summary>
    public static bool Execute(string line)
    {
        if (Split(line) is not [string name, .. var words])
            return true;

        var named = Commands.Where(command => command.Name.Equals(name, StringComparison.OrdinalIgnoreCase)).ToList();
        if (named.Count == 0)
            return Complain($"There is no command \"{name}\". Help lists them.");

        bool hasRun = false;
        foreach (var command in named)
        {
            if (command.Bind(words) is not { } arguments)
                continue;
            if (!TryInvoke(command, arguments))
                return false;

            hasRun = true;
        }

        return hasRun || Complain($"Usage: {string.Join(", or ", named.Select(command => command.Usage).Distinct())}");
    }

    private static IEnumerable<string> BeginningsOf(ConsoleCommand command, string start) =>
        start.StartsWith($"{command.Name} ", StringComparison.OrdinalIgnoreCase)
            ? command.ListChoices().Select(choice => $"{command.Name} {choice}")
            : [command.Name];

    private static bool TryInvoke(ConsoleCommand command, object?[] arguments)
    {
        try
        {
            object? result = command.Invoke(arguments);
            if (result is Task task)
                task.Detach();
            else if (result is IEnumerable<string> words)
                Log.Info(string.Join(' ', words));
            else if (result != null)
                Log.Info($"{result}");
            return true;
        }
        catch (CommandRefusedException refusal)
        {
            return Complain($"{command.Name}: {refusal.Message}");
        }
        catch (Exception exception)
        {
            return Complain($"{command.Name} failed: {exception}");
        }
    }

    private static bool Complain(string message)
    {
        Log.Error(message);
        return false;
    }

    private static IEnumerable<ConsoleCommand> CommandsOf(object owner)
    {
        var seen = new HashSet<MethodInfo>();
        for (var type = owner.GetType(); type != null; type = type.BaseType)
        {
            foreach (var method in type.GetMethods(OwnMethods))
            {
                if (method.GetCustomAttribute<CommandAttribute>() is { } attribute
                    && seen.Add(method.GetBaseDefinition()))
                    yield return new ConsoleCommand(owner, method, attribute);
            }
        }
    }

    [GeneratedRegex("""
        "(?<word>[^"]*)"|(?<word>\S+)
        """)]
    private static partial Regex Word();

    private sealed class OwnerList : List<object>
    {
        public OwnerList() => Add(new BuiltIn());
    }

    private sealed class BuiltIn
    {
        [Command("Lists the commands, or those that begin with some letters.")]
        private static string Help(string start = "")
        {
            var lines = Commands
                .Where(command => command.Name.StartsWith(start, StringComparison.OrdinalIgnoreCase))
                .Select(command => $"{command.Usage}  {command.Description}".TrimEnd())
                .Distinct()
                .Order(StringComparer.OrdinalIgnoreCase)
                .ToList();
            return lines.Count > 0 ? string.Join('\n', lines) : $"No command begins with \"{start}\".";
        }
    }
}
