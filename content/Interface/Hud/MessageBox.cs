namespace Tillhaven.Content;

/// <summary>The popup for a message or a question.</summary>
internal static class MessageBox
{
    private const float AnswerWidth = 360;

    public static Template<PopUpInfo> Template { get; } = new("MessageBox", () => Build(Theme.Confirm, Theme.Close));

    /// <summary>For a question whose yes destroys something, and is therefore the red answer.</summary>
    public static Template<PopUpInfo> Warning { get; } = new("WarningBox", () => Build(Theme.Close, Theme.Confirm));

    private static PopUpInfo Build(Color accept, Color decline)
    {
        var frame = Element.Create("Message").AsPopup(titleKey: null);
        frame.CloseButton.Hidden();
        var picture = frame.Body.AddImage("Picture", null).Sized(280);
        var text = frame.Body.AddParagraph("Description", TextStyle.Body.At(52));
        var answers = frame.Body.AddRow("Answers", Space.Large).Tall(ButtonWidgets.Height + Space.Medium)
            .Gathered(Anchor.Bottom);

        // The box gives the feedback of an answer itself, whether that comes by a button or by the back key.
        CustomButton AddAnswer(string name, Color color) =>
            answers.AddButton(name, null, color).Wide(AnswerWidth).With(button => button.OnClickRippleFeedback = false);

        return frame.Node.Add(new PopUpInfoVariant
        {
            DefaultSprite = Sprite.Icon("barn"),
            TitleText = frame.Title,
            Image = picture,
            DescriptionText = text,
            DeclineButton = AddAnswer("Decline", decline),
            AcceptButton = AddAnswer("Accept", accept),
        });
    }
}
