/*
 * Builds the popup that asks about tailored ads, on a canvas of its own, and returns the
 * ConsentForm component behind it. The component is added to the canvas before the widgets,
 * because the close button and both answer buttons call into it. Whichever button is tapped, the
 * path ends in the form's Choose, which settles the answer and destroys the canvas node. The
 * earlier answer decides three things: whether the close button shows, which answer carries a
 * tick, and which note stands at the foot.
 */
namespace Tillhaven.Content;

/// <summary>The look of the <see cref="ConsentForm"/>. Neither answer is made easier to give than the other.</summary>
public static class ConsentFormLayout
{
    // A banner must not stay live, and open to a tap, while the player is asked about ads.
    private const int CanvasOrder = AdCanvases.OverBannerOrder;
    private const float DimOverTitle = 0.12f;
    private const float Width = 940;
    private const float ShieldSize = 200;
    private const float PointHeight = 164;
    private const float PointIconSize = 104;
    private const float PointTextSize = 36;
    /// <summary>
    /// What the width leaves after a Huge margin on either side and one Medium gap, halved, so that
    /// both answers are equally wide.
    /// </summary>
    private const float AnswerWidth = (Width - 2 * Space.Huge - Space.Medium) / 2;
    private const float TickSize = 68;

    /// <summary>Shows a form over whichever scenes are open until it is answered.</summary>
    public static ConsentForm Open(bool? earlierAnswer)
    {
        var canvas = Canvas.Create("ConsentForm", CanvasOrder);
        var form = canvas.Node.Add(new ConsentForm { EarlierAnswer = earlierAnswer });
        var frame = canvas.AddElement("Popup").AsPopup("Consent_Title", Theme.Video, Width);
        frame.CloseButton.Named("ConsentClose").OnClick(form.Close).Node.SetActive(form.CanBeClosed());
        // On the farm the dimmer keeps the strength that the popup gave it. In other scenes it is
        // set to 0.12.
        if (Scenes.ActiveName != FarmScene.Name)
            frame.Dimmer.Alpha = DimOverTitle;

        var body = frame.Body;
        body.AddIcon("shield", ShieldSize);
        body.AddParagraph("ConsentQuestion", TextStyle.Heading).Localized("Consent_Question");

        var points = body.AddColumn("Points", Space.Small);
        points.AddPoint("video", "Consent_IfAccepted");
        points.AddPoint("lock", "Consent_IfRefused");
        points.AddPoint("barn", "Consent_EitherWay");

        var answers = body.AddRow("Answers", Space.Medium).Tall(ButtonWidgets.Height);
        answers.AddAnswer(form, "Refuse", isAccepted: false, Theme.Neutral);
        answers.AddAnswer(form, "Accept", isAccepted: true, Theme.Confirm);
        body.AddParagraph("ConsentNote", TextStyle.Note).Localized(NoteKey(earlierAnswer));

        // FadeBehindConsentForm searches below this root, so a form attached elsewhere would not
        // make its picture fade.
        Scenes.PersistentRoot.AddChild(canvas.Node);
        return form;
    }

    private static string NoteKey(bool? earlierAnswer) => earlierAnswer switch
    {
        true => "Consent_NowAccepted",
        false => "Consent_NowRefused",
        null => "Consent_ChangeLater",
    };

    private static void AddPoint(this ListLayout points, string icon, string key)
    {
        var well = points.AddWell("Point").Tall(PointHeight).Across(Anchor.Center, margin: Space.Huge);
        well.AddIcon(icon, PointIconSize).At(Anchor.Left, Space.Medium);
        // The left inset is the icon's width with a Medium gap on both sides of it, so the wrapped
        // text starts clear of the icon.
        well.AddCaption(key, TextStyle.Body.At(PointTextSize)).Wrapped().Aligned(Anchor.Left)
            .Filling(new Insets(PointIconSize + 2 * Space.Medium, Space.Tiny, Space.Medium, Space.Tiny));
    }

    private static void AddAnswer(this ListLayout answers, ConsentForm form, string name, bool isAccepted, Color color)
    {
        // The name doubles as the end of the text's key: "Refuse" shows the text of
        // Consent_Refuse.
        var button = answers.AddButton(name, $"Consent_{name}", color).Wide(AnswerWidth)
            .OnClick(() => form.Choose(isAccepted));
        // With no earlier answer, null differs from both true and false, so neither button gets
        // the tick.
        if (form.EarlierAnswer != isAccepted)
            return;

        button.AddImage("Chosen", ThemeSprites.Disc, Theme.Paper).Sized(TickSize)
            .CenteredOn(Anchor.TopRight, -Space.Small, -Space.Tiny).Shadowed(color.Deepen(), drop: 4)
            .AddImage("Tick", ThemeSprites.Tick, color.Deepen()).Filling(Space.Small);
    }
}
