/*
 * Plays the seconds between the end of a shower and its payment, when something else may take over
 * the display. Each test starts the rain, stops it and closes its popup by hand, then brings in a
 * mini-game or a popup before the payment. The display must stay with the newcomer, and come back
 * whole once both are over.
 */
namespace Tillhaven.Game.Tests;

/// <summary>The rain gives the display back a while after it stops, when the farmer may be busy again.</summary>
public sealed class RainAndEncounterTests : IDisposable
{
    private readonly FarmFixture _farm = Ranch.Start();

    private static UIController Hud => UIController.Instance;

    public void Dispose() => _farm.Dispose();

    [Theory]
    [InlineData("cow")]
    [InlineData("pets")]
    [InlineData("lawn")]
    public void What_the_farmer_walks_into_before_the_rain_has_paid_keeps_the_display_until_it_ends(string label)
    {
        // The lawn has nothing to meet, so a rare drop is put there for the farmer to walk into.
        var quarry = label switch
        {
            "cow" => _farm.Animal(label).Node,
            "pets" => _farm.Parcel(label).Node,
            _ => _farm.Game.RareDrops[0].Instantiate(_farm.Parcel(label).Node.Position, Quaternion.Identity).Node,
        };
        _farm.StandOn(label, x: -2.9f);
        _farm.Execute("StartRain");
        _farm.Run(0.6f);
        _farm.Game.StopRain();
        Hud.PopupRain.Close();
        double stopped = Time.Elapsed;
        _farm.Run(0.75f);

        _farm.Chase(quarry, until: () => _farm.Game.IsInMiniGame || Hud.IsPopupOpened);
        // A slower walk would arrive after the payment and prove nothing.
        Assert.InRange(Time.Elapsed - stopped, 0, 1.5);
        _farm.Run(1.3f);
        Assert.False(Hud.GameScreen.IsActive);
        // A mini-game hides the signs, while a popup leaves them up.
        Assert.Equal(label != "cow", Hud.SignRoot.IsActive);

        if (_farm.Game.CurrentMinigame is { } game)
            game.EndMiniGame();
        else if (label == "pets")
            _farm.Hands.Tap("Cat");
        else
            _farm.Hands.Back();
        _farm.Run(3);
        Assert.True(Hud is { GameScreen.IsActive: true, SignRoot.IsActive: true, ToolBox.Node.IsActive: true });
    }

    [Fact]
    public void A_round_that_ends_before_the_rain_has_paid_leaves_the_signs_and_the_bubble_away_until_it_has()
    {
        _farm.StandOn("lawn");
        _farm.Execute("StartRain");
        _farm.Run(0.6f);
        _farm.Game.StopRain();
        Hud.PopupRain.Close();
        _farm.Run(0.75f);
        MiniGameTemplates.Cow.Instantiate().StartMiniGame(_farm.Animal("cow"), activeHUD: true);
        _farm.Run(0.5f);

        // The round closes 1.25 s after the rain stopped, still ahead of the payment; the check 1
        // s later, at 2.25 s, comes after it.
        _farm.Game.CloseMiniGame();
        Assert.Equal((false, false), (Hud.SignRoot.IsActive, Hud.SpeechRoot.IsActive));

        _farm.Run(1);
        Assert.Equal((true, true), (Hud.SignRoot.IsActive, Hud.SpeechRoot.IsActive));
    }
}
