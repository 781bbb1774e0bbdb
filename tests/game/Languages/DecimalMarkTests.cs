/*
 * Starts a farm in a given language and reads a number with a decimal part from three places: the
 * golden button, the dealer's offer and the screen for a tool found on the ground. Each test picks
 * its amounts so that the result is not whole, since a whole number would show no mark at all. The
 * farms are made inside the tests because the locale has to be known at the start.
 */
namespace Tillhaven.Game.Tests;

/// <summary>The numbers with decimals that the game writes itself, in languages that write 1,5 and 1.5.</summary>
public sealed class DecimalMarkTests
{
    [Theory]
    [InlineData("it-IT", "+1,5<size=30>min</size>")]
    [InlineData("pt-PT", "+1,5<size=30>min</size>")]
    [InlineData("es-MX", "+1.5<size=30>min</size>")]
    public void The_golden_tool_writes_its_minutes_with_the_mark_of_the_language(string locale, string expected)
    {
        using var farm = FarmFixture.FromSave(save => save.TutoFinished = true, locale);
        // A quarter minute left on the spell is what makes the button offer 1.5 more.
        farm.Save.SuperFarmerSave.AddSuperFarmerTime(0.25f);
        farm.Save.GIFieldEncounter = farm.Game.FieldGoldInteractionThreshold - 2;
        UIController.Instance.ProposeTool(Scenes.FindAll<FieldCell>()[0], Field.State.Seed);
        farm.Run(0.3f);

        var time = ToolBox.Instance.InteractionButtons.OfType<InteractionButtonRV>().Single().TimeText;
        Assert.Equal(expected, time.Text);
    }

    [Theory]
    [InlineData("it-IT", "+487,5")]
    [InlineData("es-MX", "+487.5")]
    public void The_super_merchant_offers_the_cat_s_quarter_more_with_the_mark_of_the_language(
        string locale, string offer)
    {
        using var farm = OrchardIsland.Start(locale);
        // The pet and the crops must be there before the dealer is approached, as the offer is
        // made then. A quarter more turns 390 into 487.5.
        farm.Execute("SetPet Cat");
        farm.Execute("GetCrop Corn 100");
        farm.Execute("GetCrop Lemon 10");
        farm.Approach("dealer");

        Assert.True(Hands.CanRead(offer));
    }

    [Theory]
    [InlineData("it-IT", "+1,5")]
    [InlineData("es-MX", "+1.5")]
    public void A_golden_tool_on_the_ground_offers_its_minutes_with_the_mark_of_the_language(
        string locale, string expected)
    {
        using var farm = FarmFixture.FromSave(save => save.TutoFinished = true, locale);
        var tool = new Template<BonusItemDrop>("Bl_Half", () =>
        {
            var node = RareDropTemplates.Showcase(new Node("Model"));
            // ExtraTime is in seconds, so 90 reads as 1.5 minutes.
            var drop = new SuperFarmerItemDrop { DropCenter = node, CoinDrop = DropTemplates.Coin, ExtraTime = 90 };
            return node.Add(drop);
        });
        // The tool lies 2.5 units ahead, and the drag upwards walks the farmer into it, which
        // opens the screen.
        tool.Instantiate(farm.Player.Node.Position + Vector3.UnitZ * 2.5f, Quaternion.Identity);
        farm.Run(0.6f);
        farm.Hands.Drag(new Vector2(0, 80), 0.3f);
        farm.Run(1);

        // Only the number and the start of the smaller print are compared, so the wording after it
        // is free to differ by language.
        Assert.StartsWith(expected + "<size=55>", UIController.Instance.AdScreen.Message.Text);
    }
}
