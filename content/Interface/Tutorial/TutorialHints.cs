/*
 * Builds the tutorial's pointers and joins them to the TutoManager that AddTo puts on the layer.
 * The arrow is a mesh in the world and comes from BuildArrow, which has to run first because AddTo
 * takes its result. Of the two hands, one acts out gestures and the other only taps. Their clips
 * find what they move by node name, so a node renamed in a builder must be renamed in the clips
 * too.
 */
namespace Tillhaven.Content;

/// <summary>The tutorial's arrow and hands.</summary>
internal static class TutorialHints
{
    private const float HandSize = 210;
    private const float Reach = 190;
    private const float TrackWidth = 30;

    /// <summary>The steering hint lies just under the farmer, and the others clear of a mini-game's subject.</summary>
    private const float SteeringLift = 190;

    private const string Finger = "Finger";
    private const string Ripple = "TapFeedback";

    /// <summary>Where the fingertip is in the picture of the hand.</summary>
    private static readonly Vector2 Fingertip = new(0.41f, 0.92f);

    private static readonly Color TrackColor = Theme.Paper.WithAlpha(0.85f);

    /// <summary>
    /// In Infinity the finger goes once from side to side while it goes twice up and down, which
    /// traces an eight: x swings 190 each way, and y swings 76 each way round 190, from 114 to 266.
    /// The three sweeps each show a track of their own, which AddGestureHand leaves hidden.
    /// </summary>
    private static readonly AnimationSet Gestures = new(
        new AnimationState("None", AnimationClip.Loop(1)),
        new AnimationState("Infinity", AnimationClip.Loop(2.4f).Show("Eight", 1)
            .Move(Finger, x: Curve.Wave(Reach), y: Curve.Wave(Reach * 0.4f, cycles: 2, around: SteeringLift))),
        new AnimationState("Horizontal", AnimationClip.Loop(1).Show("Across", 1).Move(Finger, x: Curve.Wave(Reach))),
        new AnimationState("Vertical", AnimationClip.Loop(1).Show("Upright", 1).Move(Finger, y: Curve.Wave(Reach))),
        new AnimationState("TapTap", Tapping(0.4f)));

    private static readonly AnimationSet Pointing = new(new AnimationState("Tap", Tapping(1)));

    private static Mesh ArrowMesh => field ??= BuildArrowMesh();

    /// <summary>
    /// Adds the hands to a layer of the display. The arrow, which is in the world, is added to it apart.
    /// </summary>
    public static TutoManager AddTo(Element layer, TutoArrow arrow) => layer.Node.Add(new TutoManager
    {
        TutoArrow = arrow,
        TutoHandRoot = AddGestureHand(layer),
        Hand = AddPointingHand(layer, "Hand").Hidden().Node,
        DebugOverlay = AddDebugOverlay(layer),
    });

    public static TutoArrow BuildArrow()
    {
        // TutoArrow sits on the root and Aim is beside the visual, so both stay active while the
        // visual is switched off.
        var root = new Node("TutoArrow");
        var visual = root.AddChild("Visual");
        var model = visual.AddChild("Model");
        model.Add(new MeshRenderer(ArrowMesh) { Material = Material.Unlit });
        visual.SetActive(false);
        return root.Add(new TutoArrow
        {
            VisualRoot = visual,
            ArrowRoot = model,
            VisibilityTester = root.AddChild("Aim"),
            PointingHeightMin = 2.25f,
            TargetingDistance = 3.2f,
            AnimationSpeed = 4,
        });
    }

    /// <summary>The picture of a hand, with its fingertip on the middle of its parent.</summary>
    public static Image AddFinger(Component parent) =>
        parent.AddImage(Finger, Sprite.Icon("hand").Outlined).Sized(HandSize).Rolled(22)
            .With(hand => (hand.Element.Pivot, hand.Element.AnchoredPosition) = (Fingertip, Vector2.Zero))
            .Shadowed(Theme.Ink.WithAlpha(0.3f), drop: 12);

    private static Element AddPointingHand(Element layer, string name)
    {
        var hand = layer.AddElement(name).PoppingIn();
        AddRipple(hand);
        AddFinger(hand);
        hand.Node.Add(new Animator(Pointing) { IsUnscaled = true });
        return hand;
    }

    private static Animator AddGestureHand(Element layer)
    {
        var root = layer.AddElement("TutoHandRoot").CenteredOn(new Vector2(0.5f, 0.27f)).PoppingIn().Hidden();
        root.AddImage("Eight", Sprite.Icon("figure_eight"), TrackColor).Sized(2.2f * Reach)
            .CenteredOn(Anchor.Center, y: SteeringLift).Shadowed(Theme.Ink.WithAlpha(0.3f), drop: 6).Hidden();
        // The pill is 410 long and 30 thick, so the middles of its round ends are 190 from the
        // centre, just where the fingertip turns.
        root.AddPill("Across", TrackColor).Sized(2 * Reach + TrackWidth, TrackWidth).Hidden();
        root.AddPill("Upright", TrackColor).Sized(TrackWidth, 2 * Reach + TrackWidth).Hidden();
        AddRipple(root);
        AddFinger(root);
        return root.Node.Add(new Animator(Gestures) { IsUnscaled = true });
    }

    /// <summary>
    /// With a radius of half its 180 size, the frame closes into a ring. It starts clear and shows
    /// only when a clip keys its alpha.
    /// </summary>
    private static void AddRipple(Element hand) =>
        hand.AddImage(Ripple, ThemeSprites.Frame(90, 14), Theme.Paper.WithAlpha(0)).Sized(180);

    /// <summary>
    /// Key times are shares of the clip: in a tap of 0.4 seconds the finger is down from 0.14 to
    /// 0.2 seconds. The ripple grows from 54 to 288 across as it fades, and is clear when the loop
    /// takes it back to its small size.
    /// </summary>
    private static AnimationClip Tapping(float seconds) => AnimationClip.Loop(seconds)
        .Move(Finger, x: [(0, 36), (0.35f, 8), (0.5f, 8), (1, 36)], y: [(0, -60), (0.35f, -14), (0.5f, -14), (1, -60)])
        .Scale(Finger, [(0, 1.05f), (0.35f, 0.88f), (0.5f, 0.88f), (1, 1.05f)])
        .Scale(Ripple, Curve.Linear((0.35f, 0.3f), (1, 1.6f)))
        .Key(Ripple, Keyable.Alpha, Curve.Linear((0.34f, 0), (0.36f, 1), (1, 0)));

    private static DebugTuto AddDebugOverlay(Element layer)
    {
        var sheet = layer.AddImage("DebugTuto", ThemeSprites.Rounded(Space.Medium), Theme.Smoke).Sized(760, 440)
            .At(Anchor.Left, Space.Medium, 280).Hidden();
        var report = sheet.AddLabel("TutoReport", TextStyle.Tag).Filling(Space.Medium).Aligned(Anchor.Left);
        return sheet.Node.Add(new DebugTuto { Report = report });
    }

    // An orange face on each side of a larger white one, which rims it against any ground. It is unlit, so
    // that the farmer's shadow does not dull it.
    private static Mesh BuildArrowMesh()
    {
        // The rim is 0.26 deep and the face 0.36, so the face stands out 0.05 on both sides and is
        // not lost inside the rim.
        var rim = Extrude(0.26f, Theme.Paper,
            (0, -0.2f), (0.86f, 0.78f), (0.4f, 0.78f), (0.4f, 1.46f), (-0.4f, 1.46f), (-0.4f, 0.78f), (-0.86f, 0.78f));
        var face = Extrude(0.36f, Color.Hex(0xFF5A1E),
            (0, -0.02f), (0.6f, 0.66f), (0.28f, 0.66f), (0.28f, 1.34f),
            (-0.28f, 1.34f), (-0.28f, 0.66f), (-0.6f, 0.66f));
        // Colours the side walls, whose normals have little z, and leaves the front and back in
        // Theme.Paper.
        var sided = rim.Paint(Theme.Edge, facet => Math.Abs(facet.Normal.Z) < 0.5f);
        return (sided + face.FadeUp(Color.Hex(0xFFB030))).ToMesh();
    }
}
