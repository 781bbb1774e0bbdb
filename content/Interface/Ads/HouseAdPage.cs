/*
 * Builds a full-screen ad page from a FarmTip and keeps its countdown up to date. Build lays out
 * the canvas, the scene, the tip card, the close button and the ring, then hands the parts that
 * change to a new HouseAdPage. The page keeps no time itself: its countdown moves when
 * ShowProgress is called with the elapsed time and the length. Presses go out as CloseRequested
 * and Tapped, and the page does not close itself. Whether RewardNotes is set is what tells a
 * rewarded page from a plain one after it is built.
 */
namespace Tillhaven.Content;

/// <summary>A full-screen ad of our own: a farm scene that plays under a clear sky, a tip, and a countdown.</summary>
public sealed class HouseAdPage : Component
{
    private const float SceneSize = 1080;
    private const float CornerSize = 112;
    private const float TipIconSize = 170;

    /// <summary>
    /// ShowProgress never computes a number below 0, so -1 makes its first call set the text and
    /// the visibility of every part.
    /// </summary>
    private int _shownSeconds = -1;

    /// <summary>The player pressed the close button.</summary>
    public event Action? CloseRequested;

    /// <summary>The player pressed the tip.</summary>
    public event Action? Tapped;

    public required Meter Ring { get; init; }

    public required Label Seconds { get; init; }

    public required Node CloseButton { get; init; }

    /// <summary>What a video says while it plays, and what it says once the reward is earned.</summary>
    public (Node Waiting, Node Earned)? RewardNotes { get; init; }

    public static HouseAdPage Build(FarmTip tip, bool isRewarded)
    {
        var canvas = AdCanvases.ForPage("HouseAd");
        var sky = canvas.AddImage("Sky", null, tip.Sky).Filling().Solid();
        AdSky.Decorate(sky);
        sky.AddImage("Scene", null).Sized(SceneSize).CenteredOn(Anchor.Center, y: 240)
            .Node.Add(new TipStage { BuildScene = tip.BuildScene });
        sky.AddAdMark(textSize: 36).At(Anchor.TopLeft, Space.Large, -Space.Huge);

        // With a reward the card sits 80 higher to clear the note at -820. The card is 370 tall,
        // so its lower edge is at -705 and the note's top at -768; from -600 the card would reach
        // down to -785.
        var card = AddTipCard(sky, tip).CenteredOn(Anchor.Center, y: isRewarded ? -520 : -600).Node.Add(new Button());
        var close = sky.AddCloseButton("CloseAd").Sized(CornerSize).At(Anchor.TopRight, -Space.Large, -Space.Large);
        // On a plain page the ring takes the close button's own corner, because ShowProgress swaps
        // one for the other at zero. On a rewarded page both show at once, so the ring moves left
        // by a button's width and a gap.
        var ring = sky.AddRing("Countdown", Theme.Confirm, CornerSize)
            .At(Anchor.TopRight, -Space.Large - (isRewarded ? CornerSize + Space.Medium : 0), -Space.Large);
        var page = canvas.Node.Add(new HouseAdPage
        {
            Ring = ring,
            Seconds = ring.AddLabel("CountdownSeconds", TextStyle.Heading.At(48)).Filling(),
            CloseButton = close.Node,
            RewardNotes = isRewarded
                ? (AddNote(sky, "AdWatchToTheEnd", "video", Theme.Smoke).Node,
                    AddNote(sky, "AdRewardEarned", "star", Theme.Confirm).PoppingIn().Node)
                : null,
        });
        // The handlers raise the events through the finished page at the moment of the press, so
        // subscribers that join after Build returns are reached too.
        close.Node.Require<Button>().Clicked += () => page.CloseRequested?.Invoke();
        card.Clicked += () => page.Tapped?.Invoke();
        return page;
    }

    public void ShowProgress(float elapsed, float length)
    {
        // Set on each call, ahead of the early return, so the ring drains smoothly while the rest
        // changes once a second. At 1.5 of 5 seconds it is 0.7 full.
        Ring.Bar.Fill = Math.Max(0, 1 - elapsed / length);
        // Rounding up keeps the number at 1 until the whole length has passed: 4.2 of 5 seconds
        // gives 1, and only 5 or more gives 0.
        int seconds = Math.Max(0, (int)MathF.Ceiling(length - elapsed));
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        Seconds.Text = $"{seconds}";
        Ring.Node.SetActive(seconds > 0);
        // A rewarded page can be closed from the start, a plain one only when the countdown is
        // over.
        CloseButton.SetActive(seconds == 0 || RewardNotes != null);
        RewardNotes?.Waiting.SetActive(seconds > 0);
        RewardNotes?.Earned.SetActive(seconds == 0);
    }

    private static Image AddTipCard(Component parent, FarmTip tip)
    {
        var card = parent.AddPanel("Tip").Sized(960, 370).PoppingIn();
        card.AddRibbon("TipRibbon", "AdTipTitle").CenteredOn(Anchor.Top);
        card.AddIcon(tip.Icon, TipIconSize).At(Anchor.Left, Space.Large, -Space.Medium);
        card.AddLabel("TipText", TextStyle.Body.At(48)).Wrapped().Aligned(Anchor.Left).Localized(tip.Key)
            .Filling(new Insets(TipIconSize + Space.Large + Space.Medium, 84, Space.Large, Space.Large));
        return card;
    }

    /// <summary>
    /// Both notes are built at the same spot, which works because ShowProgress shows one at a time.
    /// The key names the nodes and also picks the text.
    /// </summary>
    private static Image AddNote(Component parent, string key, string icon, Color color)
    {
        var note = parent.AddPill(key, color).Tall(104).CenteredOn(Anchor.Center, y: -820);
        var row = note.AsRow().Fitted().Padded(new Insets(Space.Medium, 0, Space.Large, 0));
        row.AddIcon(icon, 76);
        row.AddLabel($"{key}Label", TextStyle.Body.In(Theme.Paper)).Snug(maxWidth: 800).Localized(key);
        return note;
    }
}
