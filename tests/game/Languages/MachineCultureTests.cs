using System.Text.RegularExpressions;

namespace Tillhaven.Game.Tests;

/// <summary>
/// What the game writes for its own readers keeps one form, whatever the language, numbers and calendar of the
/// machine that it runs on.
/// </summary>
public sealed class MachineCultureTests
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    public void The_log_keeps_the_point_and_the_clock_on_every_machine(string culture)
    {
        using var machine = new ThreadCulture(culture);
        using var farm = TestIsland.Start();
        farm.Save.LastCloudSavedTime = Clock.Now.AddMinutes(-1.5);
        farm.Ads.ResetInterstitialCoolDown(true);

        farm.Game.CloudSaveManager.TryToSaveToCloudLazy();
        farm.Ads.ShowInterstitial("RainIS", _ => { });

        Assert.True(farm.Runtime.HasLogged("Last save too recent 1.5"));
        var cooldown = new Regex(@"^Interstitial cooldown \d\d:\d\d:\d\d$");
        Assert.Contains(farm.Runtime.Logged, entry => cooldown.IsMatch(entry.Message));
    }
}
