/*
 * Builds the row for the tool buttons and the two kinds of button that go in it. AddBox hands the
 * row, both templates and the tool sprites to a ToolBox, which is given templates rather than
 * finished buttons. Both kinds start from NewRoundButton, which nests face, rim and middle, and
 * differ in colours, idle animation and the tags around them. The animations find the face by
 * name, so whatever hangs on the root instead of the face keeps still while the face moves.
 */
namespace Tillhaven.Content;

/// <summary>
/// The big round buttons under the farmer's feet: the action, and the golden one that a video pays for.
/// </summary>
internal static class ToolButtons
{
    public const float Size = 236;

    /// <summary>How far above the bottom of the screen the buttons stand.</summary>
    public const float Height = HudLayers.BannerHeight + 110;

    private const float Rim = 18;
    private const string FaceName = "Face";

    /// <summary>
    /// Both sprite arrays of the ToolBox are made from this one, so a tool has the same index in
    /// each: "sickle" is at 2, and so is "sickle_gold". A new tool needs an icon under both names.
    /// </summary>
    private static readonly string[] FieldTools = ["seed_bag", "watering_can", "sickle"];
    private static readonly Color PaleGold = Color.Hex(0xFFF0B0);

    private static readonly AnimationSet Breathing = new(
        new AnimationState("Idle", AnimationClip.Loop(1.2f).Scale(FaceName, Curve.Wave(0.03f, around: 1))));

    /// <summary>
    /// The face swells to 1.08 and rocks from 5 to -5 to 3 degrees, then rests from key 0.4 to key
    /// 1. The first and last keys are equal, so the loop restarts without a jump.
    /// </summary>
    private static readonly AnimationSet Beckoning = new(new AnimationState("Idle", AnimationClip.Loop(1.8f)
        .Scale(FaceName, [(0, 1), (0.12f, 1.08f), (0.4f, 1), (1, 1)])
        .Turn(FaceName, roll: [(0, 0), (0.1f, 5), (0.2f, -5), (0.3f, 3), (0.4f, 0), (1, 0)])));

    public static Template<InteractionButtonRV> Rewarded { get; } = new("RewardButton", BuildRewarded);

    public static ToolBox AddBox(Element layer, Node superFarmerBadge)
    {
        var row = layer.AddRow("ToolButtons", Space.Huge).Tall(Size).At(Anchor.Bottom, y: Height);
        return layer.Node.Add(new ToolBox
        {
            InteractionButtonsRoot = row.Node,
            InteractionButtonTemplate = new("ToolButton", BuildAction),
            InteractionButtonRVTemplate = Rewarded,
            FieldToolSprites = [.. FieldTools.Select(Sprite.Icon)],
            GoldFieldToolSprites = [.. FieldTools.Select(tool => Sprite.Icon($"{tool}_gold"))],
            SuperFarmerRoot = superFarmerBadge,
        });
    }

    private static InteractionButton BuildAction()
    {
        var (root, rim, _) = NewRoundButton(Theme.Confirm, Theme.Panel, Breathing);
        var tool = AddTool(rim);
        // The caption hangs on the root, not on the rim like the tool, so it doesn't breathe with
        // the face.
        var caption = AddTag(root, "Unavailable", Theme.Ink).Wide(Size + Space.Large);
        return root.Node.Add(new InteractionButton
        {
            ToolImage = tool,
            CropImage = rim.AddImage("Crop", null).Sized(116).CenteredOn(Anchor.BottomRight, -30, 34),
            OfflineTextRoot = caption.Node,
            OfflineText = caption.AddLabel("UnavailableText", TextStyle.Tag).Filling(new Insets(Space.Small, 0)),
        });
    }

    private static InteractionButtonRV BuildRewarded()
    {
        var (root, rim, middle) = NewRoundButton(Theme.Coin, PaleGold, Beckoning);
        // NewRoundButton has already added the face, so the rays are moved to the first place
        // among the root's children to lie behind it. At 2.1 times the size they are about 496
        // across, and show around the button.
        var shine = root.AddRays(Size * 2.1f, PaleGold).With(rays => rays.Node.SiblingIndex = 0);
        var tool = AddTool(rim);
        // This holder and the badge inside it are handed over as separate roots, so the badge can
        // be hidden alone or together with its holder.
        var video = root.AddElement("Video").Filling();
        var free = AddTag(root, "FreeTag", Theme.Confirm);
        free.AddCaption("Free", TextStyle.Tag.On(Theme.Confirm)).Filling(new Insets(Space.Small, 0));
        var offline = AddTag(root, "Offline", Theme.Ink).Wide(Size + Space.Large);
        offline.AddIcon("offline", 52).At(Anchor.Left, Space.Small);
        // The left inset of 72 keeps the words clear of the offline icon, which is 52 wide and
        // starts at Space.Small.
        offline.AddCaption("InternetNeeded", TextStyle.Tag.At(30)).Filling(new Insets(72, 0, Space.Small, 0));
        var gems = root.AddPriceTag("Gems", "gem").CenteredOn(Anchor.TopRight, -Space.Medium, -Space.Small);

        return root.Node.Add(new InteractionButtonRV
        {
            ToolImage = tool,
            TimeText = rim.AddLabel("ExtraTime", TextStyle.Number.At(44)).Wide(Size).At(Anchor.Bottom, y: 44),
            RVIconRoot = video.Node,
            AdRoot = video.AddImage("VideoBadge", Sprite.Icon("video").Outlined).Sized(104)
                .CenteredOn(Anchor.Bottom).Node,
            FreeIconRoot = free.Node,
            HCRoot = gems.Node,
            HCAmountText = gems.Amount,
            InternetNeededRoot = offline.Node,
            ShineRoot = shine.Node,
            Animator = root.Node.Require<Animator>(),
            OutlineImage = rim,
            BgImage = middle,
            ActiveOutlineColor = Theme.Coin,
            ActiveBGColor = PaleGold,
            UnactiveOutlineColor = Theme.Disabled,
            UnactiveBGColor = Color.Lerp(Theme.Disabled, Theme.Paper, 0.6f),
        });
    }

    /// <summary>
    /// Makes the parts that both buttons share, and returns those that callers add to or recolour.
    /// The root also gets the Button and the Animator, which BuildRewarded later fetches with
    /// Require.
    /// </summary>
    private static (Element Root, Image Rim, Image Middle) NewRoundButton(Color edge, Color fill, AnimationSet idle)
    {
        var root = Element.Create("Button").Sized(Size).PoppingIn();
        var face = root.AddImage(FaceName, ThemeSprites.Disc, Theme.Paper).Filling()
            .Shadowed(Theme.Ink.WithAlpha(0.4f), drop: 12);
        var rim = face.AddImage("Rim", ThemeSprites.Disc, edge).Filling(Space.Tiny);
        rim.AddImage("Sheen", ThemeSprites.Sheen(Size / 2 - Space.Tiny)).Filling();
        var middle = rim.AddImage("Middle", ThemeSprites.Disc, fill).Filling(Rim)
            .Shadowed(Theme.Ink.WithAlpha(0.25f), drop: -5);
        root.Node.Add(new Button());
        // Unscaled, so the idle motion goes on at its own pace when game time is slowed or
        // stopped.
        root.Node.Add(new Animator(idle) { IsUnscaled = true });
        return (root, rim, middle);
    }

    private static Image AddTool(Image rim) => rim.AddImage("Tool", null).Sized(Size * 0.66f);

    /// <summary>
    /// Centred on the button's bottom edge, the 62 tall tag hangs 31 below it. Callers with longer
    /// words widen it afterwards.
    /// </summary>
    private static Image AddTag(Element button, string name, Color color) =>
        button.AddPill(name, color).Sized(170, 62).CenteredOn(Anchor.Bottom).Shadowed(color.Deepen(), drop: 5);
}
