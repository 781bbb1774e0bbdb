/*
 * Feeds lines to DevConsole and judges the answer by its return value, the runtime's log and the
 * state of the farm. A refused argument makes Execute return false and logs an error, while one
 * that names nothing lets it return true and logs a warning. xUnit builds the class anew for each
 * case, so each starts with its own farm and log.
 */
namespace Tillhaven.Game.Tests;

public sealed class ConsoleTests : IDisposable
{
    private readonly FarmFixture _farm = new();

    public void Dispose() => _farm.Dispose();

    /// <summary>
    /// Completion gives back whole lines in the command's own spelling, even for a start typed in
    /// small letters. The last row passes no lines, so it expects an empty list for an amount,
    /// which cannot be listed.
    /// </summary>
    [Theory]
    [InlineData("setpet ", "SetPet Cat", "SetPet Dog", "SetPet Parrot")]
    [InlineData("GetCrop cor", "GetCrop Corn")]
    [InlineData("TriggerHaptics S", "TriggerHaptics SelectionChange", "TriggerHaptics Success")]
    [InlineData("AddHC ")]
    public void The_first_argument_is_completed_where_it_can_be_listed(string start, params string[] lines) =>
        Assert.Equal(lines, DevConsole.Complete(start));

    /// <summary>
    /// The row with -31 rests on the 30 gems of a new farm, one fewer than it asks to take. The
    /// limit of 525600 minutes is 365 × 24 × 60.
    /// </summary>
    [Theory]
    [InlineData("SetCurrency -5", "SetCurrency: The coins cannot be fewer than none.")]
    [InlineData("AddHC -31", "AddHC: There are only 30 gems to take.")]
    [InlineData("GetCrop Nope 5", "GetCrop: This world has no crop \"Nope\".")]
    [InlineData("AddToInventory Nope 1", "AddToInventory: This world has no crop \"Nope\".")]
    [InlineData("TestNotification 101 1", "TestNotification: The number goes from 0 to 100.")]
    [InlineData("TestNotification 3 -10", "TestNotification: The delay cannot be negative")]
    [InlineData("TestNotification 3 1e20", "TestNotification: The delay goes up to a year, 525600 minutes.")]
    [InlineData("TestSpawnDiamond 1001", "TestSpawnDiamond: At most 1000 gems are thrown at once")]
    public void A_bad_argument_is_refused_in_one_line_and_changes_nothing(string line, string message)
    {
        // The tuple holds copies of the three amounts, and compares by value with the one taken
        // after the command.
        var before = (_farm.Game.CurrencyAmount, _farm.Save.HCBalance, _farm.Game.Inventory.Count);

        Assert.False(DevConsole.Execute(line));

        // Single also fails on a second error, so the refusal has to fit in one entry.
        var error = Assert.Single(_farm.Runtime.Logged, entry => entry.Kind == LogKind.Error);
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
        // A line break is ignored by the comparisons of some languages, which would find it anywhere.
        Assert.DoesNotContain("\n", error.Message, StringComparison.Ordinal);
        Assert.Equal(before, (_farm.Game.CurrencyAmount, _farm.Save.HCBalance, _farm.Game.Inventory.Count));
    }

    [Theory]
    [InlineData("UnlockSections 0,9", "There is no section 9: this world has 0 to 6.")]
    [InlineData("UnlockSectionsFromTo 3 1", "No section lies from 3 to 1: this world has 0 to 6.")]
    [InlineData("UnlockSectionsFromTo 7 99", "No section lies from 7 to 99")]
    [InlineData("SetSimpleCharacter red", "\"red\" is no colour such as #RRGGBB")]
    public void An_argument_that_names_nothing_is_answered_with_a_warning(string line, string warning)
    {
        Assert.True(DevConsole.Execute(line));

        var warnings = _farm.Runtime.Logged.Where(entry => entry.Kind == LogKind.Warning);
        Assert.Contains(warnings, entry => entry.Message.StartsWith(warning, StringComparison.Ordinal));
    }

    /// <summary>
    /// The final strip answers to 900, outside the ordinary 0 to 6. A range from 7 to 900 is
    /// therefore valid because it reaches the strip, while 7 to 99 above holds nothing and earns a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("UnlockSections 900")]
    [InlineData("UnlockSectionsFromTo 7 900")]
    public void The_final_strip_is_unlocked_by_its_number_without_a_warning_that_it_is_not_there(string line)
    {
        Assert.True(DevConsole.Execute(line));

        Assert.DoesNotContain(_farm.Runtime.Logged, entry => entry.Kind == LogKind.Warning);
        Assert.All(_farm.World.SectionFinal.LockedParcels, parcel => Assert.False(parcel.IsLocked));
    }

    [Fact]
    public void The_log_holds_no_marks_which_the_console_would_print_as_they_stand()
    {
        _farm.Execute("SignIn alice");
        _farm.Run(3);

        // Makes sure that these messages were logged at all; otherwise the search for marks could
        // pass on a log that lacks them.
        Assert.True(_farm.Runtime.HasLogged("Show banner") && _farm.Runtime.HasLogged("KeepLocalSave"));
        var marked = _farm.Runtime.Logged.Where(entry => entry.Message.Contains("<color", StringComparison.Ordinal));
        Assert.Empty(marked);
    }

    [Fact]
    public void Gems_can_be_taken_down_to_none()
    {
        // Exactly the 30 gems of a new farm, the last amount allowed before the refusal of -31
        // above.
        _farm.Execute("AddHC -30");

        Assert.Equal(0, _farm.Save.HCBalance);
    }
}
