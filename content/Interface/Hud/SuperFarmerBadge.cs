/*
 * Builds the hidden bar with its clock, its fill and the label for the time, and exposes them as
 * properties.
 */
namespace Tillhaven.Content;

/// <summary>The time left as a super farmer, over the tool buttons.</summary>
internal sealed class SuperFarmerBadge
{
    public SuperFarmerBadge(Element layer)
    {
        Root = layer.AddBar("SuperFarmer", Theme.Paper).Sized(420, 64)
            .At(Anchor.Bottom, y: ToolButtons.Height + ToolButtons.Size + Space.Large).Hidden();
        // BackBar reads Root, so Root must be set first. Taking the bar's own sprite gives the
        // fill the same shape.
        FrontBar = BackBar.AddImage("FrontBar", BackBar.Sprite, Theme.Coin).Filling();
        Root.AddIcon("clock").CenteredOn(Anchor.Left);
        Timer = Root.AddLabel("SuperFarmerTimer", TextStyle.Tag.At(40)).Filling();
    }

    public Meter Root { get; }

    public Image BackBar => Root.Bar;

    public Image FrontBar { get; }

    public Label Timer { get; }
}
