/*
 * Drives an IdleUI with posted input and stepped frames, and checks its popups, messages, buttons
 * and popping texts by what they leave behind. The field initialisers create the runtime, then a
 * manager that counts saves, then the interface from Build, and the constructor runs one frame
 * before a test begins. Click and PressBack post to Input and then step, so that the interface has
 * handled the event when they return.
 */
namespace Tillhaven.Framework.Tests;

public sealed class IdleUITests : IDisposable
{
    private readonly TestRuntime _runtime = new();
    private readonly CountingManager _manager = Scenes.Root.Add(new CountingManager());
    private readonly IdleUI _ui = Build();

    public IdleUITests() => _runtime.Step();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void The_back_key_closes_the_front_popup_first_and_then_asks_whether_to_quit()
    {
        var (first, second) = (AddPopUp(), AddPopUp());
        // The first popup is opened last and so lies in front; one press of the back key must
        // leave only the second.
        second.Node.SetActive(true);
        first.Node.SetActive(true);

        PressBack();
        Assert.Equal([second], _ui.OpenedPopUps);
        // This press closes the second popup; with none left open, the next one brings up the
        // question whether to quit.
        PressBack();
        PressBack();
        Click(Assert.IsType<PopUpInfo>(Assert.Single(_ui.OpenedPopUps)).AcceptButton);

        Assert.True(Application.IsQuitRequested);
        Assert.False(_ui.IsPopupOpened);
    }

    /// <summary>A player who slides off an answer has changed their mind, as the rising button shows.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_press_that_slides_off_an_answer_gives_none_unless_it_comes_back(bool comesBack, bool quits)
    {
        PressBack();
        var yes = ((PopUpInfo)_ui.OpenedPopUps[0]).AcceptButton.Node.Position.AsVector2();

        Input.PostPress(yes);
        _runtime.Step();
        // Moved while still held, with a frame of its own, so the interface sees the pointer leave
        // the button before it is released or brought back.
        Input.PostMove(yes + new Vector2(0, 400));
        _runtime.Step();
        if (comesBack)
        {
            Input.PostMove(yes);
            _runtime.Step();
        }

        Input.PostRelease(comesBack ? yes : yes + new Vector2(0, 400));
        _runtime.Step(2);

        // The two exclude each other: either the answer counted and the box closed, or nothing was
        // answered and the box still waits.
        Assert.Equal((quits, !quits), (Application.IsQuitRequested, _ui.IsPopupOpened));
    }

    [Fact]
    public void Declining_a_message_tells_the_caller_once_and_saves()
    {
        List<bool> answers = [];
        _ui.ShowMessage("", "Sell the cow?", "Yes", "No", callback: answers.Add);
        Assert.True(IdleUI.IsPointerOverUIObject());

        Click(((PopUpInfo)_ui.OpenedPopUps[0]).DeclineButton);

        Assert.Equal([false], answers);
        // One save in all: the button saves after its handler, and closing the box adds none.
        Assert.Equal(1, _manager.Saves);
        Assert.Empty(_ui.PopUpInfoRoot.Children);
    }

    [Fact]
    public void A_message_given_by_keys_shows_their_texts_and_no_empty_second_answer()
    {
        Resources.Register("Loc/loc_english", () => """
            <resources><string name="SellCow">Sell the cow ?</string></resources>
            """);
        Scenes.Root.Add(new LocalizationManager());

        _ui.ShowLocMessage("SellCow", "Ok");
        var box = (PopUpInfo)_ui.OpenedPopUps[0];

        // The space before the question mark becomes a no-break space, so the mark cannot wrap
        // onto a line of its own.
        Assert.Equal("Sell the cow\u00A0?", box.DescriptionText.Text);
        Assert.False(box.DeclineButton.Node.IsActiveSelf);
    }

    [Fact]
    public void A_message_answered_twice_in_one_frame_keeps_the_first_answer()
    {
        List<bool> answers = [];
        _ui.ShowMessage("", "Sell the cow?", "Yes", "No", callback: answers.Add);
        var box = (PopUpInfo)_ui.OpenedPopUps[0];

        // No frame runs between the two, so the second closing meets a box that has already been
        // answered, and the caller must not hear false after true.
        box.ClosePopup(true);
        box.CloseWithBackButton();
        _runtime.Step();

        Assert.Equal([true], answers);
        Assert.False(_ui.IsPopupOpened);
    }

    [Fact]
    public void A_button_saves_only_after_a_handler_and_is_deaf_while_greyed()
    {
        var button = AddButton(_ui.Element, 0);
        // Three clicks make one save: this one finds no handler, the next runs the handler that
        // greys the button, and the third is ignored.
        Click(button);
        button.OnButtonClicked += () => button.IsClickable = false;
        Click(button);
        Click(button);

        Assert.Equal(1, _manager.Saves);
    }

    [Fact]
    public void A_popped_text_is_put_away_even_while_time_stands_still()
    {
        Time.Scale = 0;
        _ui.PopText("+5", new Vector3(200, 300, 0), Color.White, Color.Black, worldPos: false);
        Assert.Contains(VisibleElement.All(), element => element.Text == "+5");

        // Frames go on at a scale of 0, so 0.6 s of unscaled time must be enough to put the text
        // away.
        _runtime.Run(0.6f);

        Assert.Empty(_ui.Node.GetAllInChildren<PoppingText>());
    }

    /// <summary>
    /// Static because a field initialiser calls it, where the instance cannot be used. The roots
    /// and templates are set before the component is added, and the canvas joins the scene last,
    /// when the interface is complete.
    /// </summary>
    private static IdleUI Build()
    {
        var canvas = Canvas.Create("Interface");
        var popups = canvas.AddElement("PopUps").Node;
        var loading = canvas.AddElement("Loading").Node;
        var ui = canvas.Node.Add(new IdleUI
        {
            PopUpRoot = popups,
            PopUpInfoRoot = canvas.AddElement("Messages").Node,
            PopUpInfoTemplate = new("Message", BuildMessage),
            PoppingTextTemplate = new("Popping", BuildPoppingText),
            LoadingBGImage = loading.Add(new Image()),
            LoadingSplashImage = loading.Add(new Image()),
            LoadingText = loading.Add(new Label()),
        });
        Scenes.Root.AddChild(canvas.Node);
        return ui;
    }

    /// <summary>
    /// Passed as a method to the template, so a message can be built when one is shown. The answers
    /// lie 400 apart to keep a click on one from falling on the other.
    /// </summary>
    private static PopUpInfo BuildMessage()
    {
        var box = Element.Create("Message");
        return box.Node.Add(new PopUpInfo
        {
            DescriptionText = box.Node.Add(new Label()),
            AcceptButton = AddButton(box, 200),
            DeclineButton = AddButton(box, -200),
        });
    }

    private static PoppingText BuildPoppingText()
    {
        var item = Element.Create("Popping");
        return item.Node.Add(new PoppingText { Text = item.AddElement("Text").Node.Add(new Label()) });
    }

    private static CustomButton AddButton(Element parent, float x)
    {
        var element = parent.AddElement("Button");
        element.AnchoredPosition = new Vector2(x, 0);
        return element.Node.Add(new CustomButton());
    }

    /// <summary>
    /// Added inactive, so that a test opens it by activating its node, and the order of activation
    /// decides which popup is in front.
    /// </summary>
    private PopUp AddPopUp() => _ui.PopUpRoot.AddChild(new Node("PopUp") { IsActiveSelf = false }).Add(new PopUp());

    /// <summary>
    /// Presses at the button's own position instead of raising its event, so whatever covers or
    /// disables the button has its effect as it would for a player.
    /// </summary>
    private void Click(Component button)
    {
        Input.PostPress(button.Node.Position.AsVector2());
        Input.PostRelease(button.Node.Position.AsVector2());
        _runtime.Step(2);
    }

    private void PressBack()
    {
        Input.PostKey(Key.Back);
        _runtime.Step();
    }

    /// <summary>
    /// Counts saves instead of writing them. It is initialised as soon as it starts, with nothing
    /// to load, and GetSave throws so that a test which came to need a save would fail plainly.
    /// </summary>
    private sealed class CountingManager : GameManagerBase
    {
        public int Saves { get; private set; }

        public override GenericSaveBase GetSave() => throw new NotSupportedException();

        public override void SaveGame() => Saves++;

        protected override void LoadSave() => IsInitialized = true;

        protected override void OnStart() => LoadSave();
    }
}
