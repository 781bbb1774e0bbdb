/*
 * Starts a farm in each locale, stays away for 31 minutes so that the recap opens, and looks for
 * its full share as that language writes it, with the sign before or after the number.
 */
namespace Tillhaven.Game.Tests;

/// <summary>The shares of the recap, which each language writes its own way.</summary>
public sealed class RecapShareTests
{
    [Theory]
    [InlineData("en-US", "100%")]
    [InlineData("fr-FR", "100\u00A0%")]
    [InlineData("tr-TR", "%100")]
    public void The_recap_writes_its_shares_as_the_language_does(string locale, string full)
    {
        using var farm = BarnIsland.WithCornWorker(locale: locale);
        farm.Save.TutoFinished = true;
        farm.Game.SaveGame();

        farm.Runtime.Away(TimeSpan.FromMinutes(31));
        farm.Run(1);

        Assert.True(UIController.Instance.PopUpRecap.IsOpened);
        Assert.True(Hands.CanRead(full));
    }
}
