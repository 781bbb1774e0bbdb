/*
 * Builds the card of the free chest: the chest on a stage at the left, and at the right a caption
 * over the claim button and the timer. AddTo lays out the nodes, hands them to a FreeChestButton,
 * and last of all connects the claim button's click to it. The helpers add the pointer, the closed
 * chest and the sparks. Their clips find the nodes they move by name, so names and clip paths have
 * to change together.
 */
namespace Tillhaven.Content;

/// <summary>The card of the free chest. It reads the save when it is shown, so its screen must start hidden.</summary>
public static class FreeChestCard
{
    public const float Height = 320;

    private const float ChestSize = 230;
    private const float SideWidth = 440;
    private const int SparkCount = 10;

    private static readonly Color Gilt = Color.Hex(0xFFE9A0);

    /// <summary>
    /// The roll swings through 7, -7, 5 and -3, is back at 0 by key 0.25 and stays there up to key
    /// 1, so each loop is a short shake followed by a long rest.
    /// </summary>
    private static readonly AnimationSet Rattling = new(new AnimationState("Idle", AnimationClip.Loop(2.2f)
        .Turn("", roll: [(0, 0), (0.05f, 7), (0.1f, -7), (0.15f, 5), (0.2f, -3), (0.25f, 0), (1, 0)])));

    /// <param name="coinCounter">Where the coins fly to.</param>
    public static FreeChestButton AddTo(Component parent, float width, Node coinCounter)
    {
        var card = parent.AddCard("FreeChest").Sized(width, Height);
        var stage = card.AddElement("Stage").Sized(Height).At(Anchor.Left, Space.Large);
        var chest = stage.AddElement("Chest").Sized(ChestSize).CenteredOn(Anchor.Center, y: Space.Tiny);
        // Added before the closed chest and the sparks, which the initializer below creates in
        // that order, so both of them lie in front of it.
        var opened = chest.AddElement("Opened").Filling();
        opened.AddShimmer(Height * 1.1f);
        opened.AddIcon("chest_open", ChestSize);

        var side = card.AddElement("Side").Sized(SideWidth, Height).At(Anchor.Right, -Space.Large);
        side.AddCaption("FreeChest", TextStyle.Heading).Wide(SideWidth).At(Anchor.Top, y: -Space.Large);
        var claim = side.AddButton("Claim", "Free", Theme.Confirm).At(Anchor.Bottom, y: Space.Large + Space.Tiny);
        AddPointer(claim);
        // The timer takes nearly the same place as the claim button, so the two would overlap if
        // shown together. Both nodes go to the FreeChestButton.
        var timer =
            side.AddWell("Timer").Sized(ButtonWidgets.Width, 112).At(Anchor.Bottom, y: Space.Large + Space.Small);
        timer.AddIcon("clock", 72).At(Anchor.Left, Space.Medium);
        var prize = stage.AddPriceTag("Prize", "coin").At(Anchor.Bottom, y: Space.Medium).PoppingIn();

        var button = card.Node.Add(new FreeChestButton
        {
            BG = card,
            ClaimableBGSprite = ThemeSprites.Plate(Gilt, Theme.Neutral),
            NonClaimableBGSprite = ThemeSprites.Card,
            ChestRoot = chest.Node,
            ChestClosed = AddClosedChest(chest).Node,
            ChestOpened = opened.Node,
            System = AddSparks(chest).Node,
            ClaimButton = claim.Node,
            TimerRoot = timer.Node,
            TimerText = timer.AddLabel("ChestTime", TextStyle.Heading).Filling(new Insets(104, 0, Space.Medium, 0)),
            BonusCoinsRoot = prize.Node,
            BonusCoinText = prize.Amount,
            FlySpriteTemplate = FeedbackTemplates.FlySprite,
            EndPos = coinCounter,
        });
        // Connected only now because each needs the other: the component takes the claim button's
        // node in its initializer, and the click needs the finished component.
        claim.OnClick(button.OnClick);
        return button;
    }

    // The arrow bobs between 1 and 1.4 of its parent's units, so the parent is scaled up and the picture down.
    private static void AddPointer(CustomButton claim)
    {
        // With 50, a bob from 1 to 1.4 covers 50 to 70 units of the claim button, while the
        // picture keeps its size of 84, since 50 times 1/50 is 1. Both scales must come from this
        // one constant.
        const float unit = 50;
        var track = claim.AddElement("Pointer").CenteredOn(Anchor.Left, Space.Tiny, Space.Tiny).Rolled(90);
        track.Node.LocalScale = new Vector3(unit);
        var arrow = track.AddImage("Arrow", ThemeSprites.Chevron, Theme.Neutral).Sized(84);
        arrow.Node.LocalScale = new Vector3(1 / unit);
        arrow.Node.Add(new Arrow());
    }

    // It begins to rattle only once the screen around it has settled.
    private static Image AddClosedChest(Element chest)
    {
        var closed = chest.AddIcon("chest", ChestSize);
        // The inner Add runs first, so the animator is already on the node when the DelayEnable
        // that refers to it is added.
        closed.Node.Add(new DelayEnable { Behaviour = closed.Node.Add(new Animator(Rattling) { IsUnscaled = true }) });
        return closed;
    }

    private static Element AddSparks(Element chest)
    {
        var sparks = chest.AddElement("Sparks");
        var burst = AnimationClip.Loop(1.6f);
        for (int i = 0; i < SparkCount; i++)
        {
            // The name is read back from the node to serve as the path of its tracks, and the
            // index keeps the sparks apart.
            string name = sparks.AddIcon("star", 56).Named($"Spark{i}").Node.Name;
            // Ten sparks stand 36 degrees apart. Spark 0 flies 161 straight along X; spark 1 flies
            // 115 at 36 degrees, to about (93, 68). Long and short alternate all the way round
            // only while SparkCount is even.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / SparkCount);
            float reach = ChestSize * (i % 2 == 0 ? 0.7f : 0.5f);
            // A spark is full size at key 0.2, stops moving at 0.4 and has shrunk to nothing by
            // 0.55, so the ring is empty until the loop starts again.
            burst.Move(name, x: [(0, 0), (0.4f, cos * reach)], y: [(0, 0), (0.4f, sin * reach)])
                .Scale(name, [(0, 0), (0.2f, 1), (0.55f, 0)]);
        }

        sparks.Node.Add(new Animator(new AnimationSet(new AnimationState("Burst", burst))) { IsUnscaled = true });
        return sparks;
    }
}
