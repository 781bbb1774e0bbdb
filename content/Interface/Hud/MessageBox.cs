namespace Tillhaven.Content;

/// <summary>The popup for a message or a question.</summary>
internal static class MessageBox
{
    private const float AnswerWidth = 360;

    public static Template<PopUpInfo> Template { get; } = new("MessageBox", Build);

    private static PopUpInfo Build()
    {
        var frame = Element.Create("Message").AsPopup(titleKey: null);
        frame.CloseButton.Hidden();
        var picture = frame.Body.AddImage("Picture", null).Sized(280);
        var text = frame.Body.AddParagraph("Description", TextStyle.Body.At(52));
        var answers = frame.Body.AddRow("Answers", Space.Large).Tall(ButtonWidgets.Height + Space.Medium)
            .Gathered(Anchor.Bottom);

        return frame.Node.Add(new PopUpInfo
        {
            TitleText = frame.Title,
            Image = picture,
            DescriptionText = text,
            DeclineButton = answers.AddButton("Decline", null, Theme.Close).Wide(AnswerWidth),
            AcceptButton = answers.AddButton("Accept", null, Theme.Confirm).Wide(AnswerWidth),
        });
    }
}
