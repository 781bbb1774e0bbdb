namespace Tillhaven.Content;

/// <summary>The button of the shop, which hops now and then, with the dot that tells of a free chest.</summary>
internal sealed class ShopButton
{
    private static readonly AnimationSet Hopping = new(new AnimationState("ShopButtonIdle", AnimationClip.Loop(4)
        .Move("Icon", y: [(0, 0), (0.05f, 14), (0.1f, 0), (0.14f, 6), (0.18f, 0), (1, 0)])));

    public ShopButton(ListLayout stack)
    {
        Button = stack.AddRoundButton("Shop", Sprite.Icon("shop"), Theme.Panel, HudLayers.SideButtonSize)
            .OnClick(ShopScreen.OpenForPlayer);
        Button.Node.Add(new Animator(Hopping));
        Dot = Button.AddBadge("Pastille").Hidden();
    }

    public CustomButton Button { get; }

    public Image Dot { get; }
}
