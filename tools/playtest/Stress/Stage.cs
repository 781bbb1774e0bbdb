/*
 * Lists points of progress from an untouched save onwards, each a sequence of console commands
 * that StressedGame.Prepare runs in order, with a wait after each.
 */
namespace Tillhaven.Playtest;

/// <summary>A point in a player's progress, and the console commands that take a new save there.</summary>
public sealed record Stage(string Name, params string[] Commands)
{
    public static Stage Middle { get; } = new(
        "middle", "SkipTutorial", "UnlockSectionsFromTo 0 2", "SetCurrency 200 1", "AddHC 15");

    private static Stage Late { get; } = new(
        "late", "SkipTutorial", "UnlockAll", "MaxAllBarns", "ChangeWorld 1", "UnlockAll", "MaxAllBarns",
        "SetCurrency 500 3", "SetPet Cat", "SetPet Parrot", "AddHC 3000", "SignIn Ada", "CloudSave", "SignOut");

    /// <summary>
    /// Must stay below Middle and Late: static initializers run in textual order, and Late.Commands
    /// would otherwise be read from null.
    /// </summary>
    public static IReadOnlyList<Stage> All { get; } =
    [
        new("new"),
        new("early", "SkipTutorial", "UnlockSections 0", "SetCurrency 900"),
        Middle,
        Late,
        new("last", [.. Late.Commands, "ChangeWorld 2", "UnlockAll", "MaxAllBarns", "SetCurrency 900 4"]),
    ];
}
