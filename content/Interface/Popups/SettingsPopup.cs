/*
 * Builds the settings popup and the gear button that opens it. The body is filled from top to
 * bottom: the column of switches, the two privacy entries, the account line, the deletion link and
 * the version. PopUpSettings is then created with the parts that it updates, and the clicks are
 * wired to its methods last, since they need the finished component. AddSwitch makes each switch
 * the same way, from a key that names the element and also selects its text.
 */
namespace Tillhaven.Content;

/// <summary>
/// The settings: a card for each switch, the privacy entries, and the account and version in small print.
/// </summary>
internal static class SettingsPopup
{
    private const float RowHeight = 148;
    private const float PlateSize = 108;
    /// <summary>
    /// The plate's width with Space.Medium on both sides of it, so labels start one margin after
    /// the plate.
    /// </summary>
    private const float TextLeft = PlateSize + 2 * Space.Medium;
    private const float EntryWidth = 772;
    private const float EntryHeight = 116;

    // The red of a close button is too light for text this small on the panel, so it is written in its shade.
    private static readonly TextStyle DeletionStyle = TextStyle.Body.At(38).In(Theme.Close.Deepen());

    public static PopUpSettings AddTo(HudLayers layers)
    {
        var frame = layers.PopUps.AddPopup("SettingsPopup", "Settings");
        var body = frame.Body.With(list => list.Spacing = Space.Medium);
        var switches = body.AddColumn("Switches", Space.Small);
        var policy = AddEntry(body, "PrivacyPolicy", "lock", Theme.Neutral);
        var consent = AddEntry(body, "PrivacySettings", "shield", Theme.Video);
        var account =
            body.AddElement("CopyId").Sized(EntryWidth, 96).AsBareButton(new CustomButton(), ThemeSprites.Well);
        var deletion = body.AddTextButton("DeleteAccount", "DeleteAccount", DeletionStyle).Wide(EntryWidth);
        // Made before the initialiser because two properties there need it: the switch itself and
        // the caption on its face. It is therefore the first child of the column, and the large
        // SiblingIndex set below moves it behind Sound, Music and Haptics.
        var pets = AddSwitch(switches, "Pets", "pawprint");

        var settings = frame.Node.Add(new PopUpSettings
        {
            SoundButton = AddSwitch(switches, "Sound", "sound"),
            MusicButton = AddSwitch(switches, "Music", "music"),
            HapticsButton = AddSwitch(switches, "Haptics", "haptics"),
            PetsButton = pets.With(_ => pets.Node.SiblingIndex = int.MaxValue),
            PassiveBonusText = pets.Button.Face.AddCaption("PetsStillHelp", TextStyle.Note.At(30)).Wide(420)
                .Aligned(Anchor.Left).At(Anchor.BottomLeft, TextLeft, Space.Tiny + 2),
            PrivacySettingsRoot = consent.Node,
            DeleteAccountButton = deletion.Node,
            IDText = AddAccountLine(account.Face),
            CopiedToClipBoardText = account.AddCaption("Copied", TextStyle.Tag.On(Theme.Confirm)).Wide(300)
                .Aligned(Anchor.Right).At(Anchor.TopRight, -Space.Medium, Space.Medium),
            VersionInfo = body.AddLabel("Version", TextStyle.Note.At(28)).Wide(EntryWidth),
        });
        // The handlers are methods of the component just created, so this wiring can't move above
        // it.
        frame.CloseButton.OnClick(settings.OnCloseButtonClicked);
        policy.OnClick(settings.GoToPrivacyPolicyURL);
        consent.OnClick(settings.GoToGDPRSettings);
        deletion.OnClick(settings.OnDeleteAccountButtonClicked);
        account.OnClick(settings.CopyIDToClipBoard);

        var corner = layers.SettingsCorner;
        // The lambda looks up UIController.Instance at the click, so the controller needn't exist
        // yet while the popup is built. The button takes its size from the corner's width.
        corner.AddRoundButton("Settings", Sprite.Icon("gear"), Theme.Panel, corner.Size.X)
            .OnClick(() => UIController.Instance.OpenPopUpSettings());
        return settings;
    }

    private static SettingSwitch AddSwitch(ListLayout list, string key, string icon)
    {
        var button =
            list.AddElement(key).Sized(EntryWidth, RowHeight).AsBareButton(new CustomButton(), ThemeSprites.Card);
        // The plate starts without a sprite; SettingSwitch gets it along with one sprite for on
        // and one for off.
        var plate = button.Face.AddImage("Plate", null).Sized(PlateSize).At(Anchor.Left, Space.Medium, 3);
        plate.AddIcon(icon, PlateSize * 0.68f).CenteredOn(Anchor.Center, y: 3);
        button.Face.AddLabel($"{key}Label", TextStyle.Heading.At(52)).Localized(key).Wide(420).Aligned(Anchor.Left)
            .At(Anchor.Left, TextLeft, Space.Tiny);
        // Points the button at the plate as its image, in place of the whole card.
        button.ButtonImage = plate;

        return button.Node.Add(new SettingSwitch
        {
            Button = button,
            Plate = plate,
            ActiveSprite = PlateOf(Theme.Confirm),
            UnactiveSprite = PlateOf(Theme.Disabled),
            Switch = button.Face.AddSwitch("Switch").At(Anchor.Right, -Space.Medium - Space.Tiny, 3),
        });
    }

    private static Sprite PlateOf(Color color) => ThemeSprites.Plate(color, color.Deepen(), 30, edge: 0, lip: 7);

    /// <summary>
    /// The key serves as both name and text key. The font size is set only if the button has a
    /// label.
    /// </summary>
    private static CustomButton AddEntry(ListLayout body, string key, string icon, Color color) =>
        body.AddButton(key, key, color, icon).Sized(EntryWidth, EntryHeight)
            .With(button => button.LabelText?.FontSize = TextStyle.Body.Size);

    /// <summary>
    /// The caption's 220 and the number's 490 leave 62 of the 772 wide entry for margins and the
    /// gap, so widening one means narrowing the other. "N/A" shows until an ID is written.
    /// </summary>
    private static Label AddAccountLine(Image well)
    {
        well.AddCaption("AccountId", TextStyle.Note).Wide(220).Aligned(Anchor.Left).At(Anchor.Left, Space.Medium);
        var id = well.AddLabel("Id", TextStyle.Note.In(Theme.Ink), "N/A").Wide(490).Aligned(Anchor.Right);
        return id.At(Anchor.Right, -Space.Medium);
    }
}
