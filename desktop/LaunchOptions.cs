using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using Tillhaven.Services;

namespace Tillhaven.Desktop;

/// <summary>The command-line options that the game and the playtest share.</summary>
public sealed class LaunchOptions
{
    public Option<string> DataFolder { get; } = new("--data-dir")
    {
        Description = "The folder for the save and everything else that the game writes.",
        HelpName = "DIR",
    };

    private Option<string[]> Assignments { get; } = new("--set")
    {
        Description = "A setting; may be given several times. See docs/settings.md.",
        HelpName = "Key=Value",
    };

    /// <summary>
    /// Runs the command. Arguments that do not fit it are a one-line error, not a page of help, which is printed or
    /// given to the refusal named, with the exit code 2.
    /// </summary>
    public static int Invoke(Command command, string[] arguments, Func<string, int, int>? refuse = null)
    {
        var parsed = command.Parse(arguments);
        if (parsed.Action is not ParseErrorAction)
            return parsed.Invoke();

        if (refuse != null)
            return refuse(parsed.Errors[0].Message, 2);

        Console.Error.WriteLine(parsed.Errors[0].Message);
        return 2;
    }

    public void AddTo(Command command)
    {
        command.Add(DataFolder);
        command.Add(Assignments);
        command.Validators.Add(Validate);
    }

    public Settings ReadSettings(ParseResult parsed) => Read(parsed.GetValue(Assignments));

    private static Settings Read(string[]? assignments) =>
        SettingsReader.Read(assignments ?? [], Environment.GetEnvironmentVariables());

    private void Validate(CommandResult result)
    {
        try
        {
            Read([.. result.GetResult(Assignments)?.Tokens.Select(token => token.Value) ?? []]);
        }
        catch (FormatException problem)
        {
            result.AddError(problem.Message);
        }
    }
}
