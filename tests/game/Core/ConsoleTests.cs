namespace Tillhaven.Game.Tests;

public sealed class ConsoleTests : IDisposable
{
    private readonly FarmFixture _farm = new();

    public void Dispose() => _farm.Dispose();

    [Theory]
    [InlineData("setpet ", "SetPet Cat", "SetPet Dog", "SetPet Parrot")]
    [InlineData("GetCrop cor", "GetCrop Corn")]
    [InlineData("TriggerHaptics S", "TriggerHaptics SelectionChange", "TriggerHaptics Success")]
    [InlineData("AddHC ")]
    public void The_first_argument_is_completed_where_it_can_be_listed(string start, params string[] lines) =>
        Assert.Equal(lines, DevConsole.Complete(start));
}
