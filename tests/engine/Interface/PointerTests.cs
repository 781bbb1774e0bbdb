/*
 * Checks which element hears a press, in what order its callbacks come and what calls it off, then
 * how scroll views, text fields and drop-downs use the pointer and the keys. Tests queue input
 * with Touch or the Post methods, step Run so that it is handled, and mostly compare the lines
 * that Listen and DragListener wrote to _heard. xUnit makes a new instance for each case, so
 * _heard starts empty. Points are in pixels but boxes in canvas units of half a pixel, so a box of
 * 200 reaches 50 pixels from its centre.
 */
namespace Tillhaven.Engine.Tests;

public sealed class PointerTests : InterfaceFixture
{
    /// <summary>
    /// The centre of a screen of 540 by 960, where a Box without an offset stands.
    /// </summary>
    private static readonly Vector2 Middle = new(270, 480);

    private readonly List<string> _heard = [];

    /// <summary>
    /// A stray of 200 pixels lands on the second button, 400 units to the right. That one stays
    /// silent, as the press belongs to the element where it began, and only a release back on the
    /// first adds a click.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "down up click")]
    [InlineData(200, 200, "down exit up")]
    [InlineData(200, 0, "down exit up click")]
    public void ThePressedElementHearsTheRelease(float strayed, float ended, string expected)
    {
        Listen(Box(Canvas, 200, 200));
        Listen(Box(Canvas, 200, 200, x: 400), "other ");

        Touch(Middle, Middle + new Vector2(strayed, 0), Middle + new Vector2(ended, 0));

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    /// <summary>
    /// A button looks held exactly while letting go would click it: a finger that strays back onto it will click.
    /// </summary>
    [Fact]
    public void AButtonIsHeldWhileThePressIsOnItAndAgainWhenItComesBack()
    {
        var button = Listen(Box(Canvas, 200, 200));
        var held = new List<bool>();
        Input.PostPress(Middle);
        foreach (var point in (Vector2[])[Middle, Middle + new Vector2(200, 0), Middle, Middle + new Vector2(200, 0)])
        {
            Input.PostMove(point);
            Run.Step();
            held.Add(button.IsHeld);
        }

        // The last move left the button, so it is the release's own position that makes the click.
        // Leaving for the second time adds no second exit.
        Input.PostRelease(Middle);
        Run.Step();
        held.Add(button.IsHeld);

        Assert.Equal([true, false, true, false, false], held);
        Assert.Equal("down exit up click", string.Join(' ', _heard));
    }

    [Theory]
    [InlineData(true, "front down")]
    [InlineData(false, "down")]
    public void TheHighestCanvasTakesThePressUnlessItsGroupLetsItBy(bool blocks, string expected)
    {
        var front = Canvas.Create("Front", order: 1);
        // A group that lets the pointer by opens its canvas to what is behind, so the press
        // reaches the button on Canvas, even through the label in front of it.
        front.Node.Add(new ElementGroup { BlocksPointer = blocks });
        Listen(Box(front, 200, 200), "front ");
        Canvas.Node.AddChild(front.Node);
        Listen(Box(Canvas, 200, 200));
        Box(Canvas, 200, 200).Node.Add(new Label { Text = "Texts stop nothing" });

        Touch(Middle);

        Assert.Equal(expected, _heard.FirstOrDefault());
        Assert.True(Pointer.IsOverInterface);
        Assert.Null(Pointer.HitAt(Vector2.One));
    }

    [Theory]
    [InlineData(true, "down exit off")]
    [InlineData(false, "down up click")]
    public void ACanvasThatOpensOverAPressCallsItOffIfItTakesPresses(bool takesPress, string expected)
    {
        Listen(Box(Canvas, 200, 200));
        Input.PostPress(Middle);
        Run.Step();

        var page = Canvas.Create("Page", order: 1, takesPress);
        // The box covers the button in both cases, so takesPress alone decides: without it the
        // press that is under way still ends in a click beneath the page.
        Box(page, 1080, 1920).BlocksPointer = true;
        Scenes.Root.AddChild(page.Node);
        Input.PostRelease(Middle);
        Run.Step();

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Theory]
    [InlineData("behind", "down exit off")]
    [InlineData("on", "down exit off")]
    [InlineData("in front", "down up click")]
    public void AnOpeningCoverCallsOffAnyPressButOneInFrontOfIt(string where, string expected)
    {
        var cover = Box(Canvas, 1080, 1920);
        var front = Canvas.Create("Front", order: 1);
        Scenes.Root.AddChild(front.Node);
        Listen(Box(where switch { "behind" => Canvas, "on" => cover, _ => front }, 200, 200));
        // An index past the end puts the cover last among its siblings, in front of a button that
        // was added to Canvas after it.
        cover.Node.SiblingIndex = int.MaxValue;
        // Hidden at first unless the button is on it, so that the press can reach a button behind
        // it.
        cover.Node.SetActive(where == "on");
        Input.PostPress(Middle);
        Run.Step();

        // A press on the cover was made on an earlier showing of it.
        cover.Node.SetActive(false);
        cover.Node.SetActive(true);
        Pointer.CallOffPressBehind(cover.Node);
        Input.PostRelease(Middle);
        Run.Step();

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    /// <summary>
    /// Once up is heard the press is over and its click still follows, but at down or exit it is
    /// still held, and the new page calls it off.
    /// </summary>
    [Theory]
    [InlineData("down", "down exit off")]
    [InlineData("up", "down up click")]
    [InlineData("click", "down up click")]
    [InlineData("exit", "down exit off")]
    public void APageOpenedByAPressCallsItOffOnlyWhileItIsUnderWay(string opener, string expected)
    {
        var button = Listen(Box(Canvas, 200, 200));
        var pages = new List<Node>();
        void Open() => pages.Add(Scenes.Root.AddChild(Canvas.Create("Page", order: 1, takesPress: true).Node));
        if (opener == "down")
            button.Pressed += Open;
        else if (opener == "up")
            button.Released += Open;
        else if (opener == "exit")
            button.Exited += Open;
        else
            button.Clicked += Open;

        Input.PostPress(Middle);
        Run.Step();
        // Only the exit case has to leave the button; the others let go where they pressed.
        var end = Middle + new Vector2(opener == "exit" ? 200 : 0, 0);
        Input.PostMove(end);
        Run.Step();
        Input.PostRelease(end);
        Run.Step();

        Assert.Equal(expected, string.Join(' ', _heard));
        // One page means that the callback which opens it was raised once.
        Assert.Single(pages);
    }

    [Theory]
    [InlineData("leave", "down exit off")]
    [InlineData("drag end", "down exit off start end")]
    public void APageOpenedAsADragStartsOrEndsCallsTheDragOffOnce(string opener, string expected)
    {
        var list = Box(Canvas, 400, 400).Node.Add(new DragListener(_heard));
        var button = Listen(Box(list, 200, 200));

        // A fault here calls the drag off again from each page, so only a few pages open.
        int pages = 0;
        void Open()
        {
            if (++pages <= 3)
                Scenes.Root.AddChild(Canvas.Create("Page", order: 1, takesPress: true).Node);
        }

        if (opener == "leave")
            button.Exited += Open;
        else
            list.Ended += Open;

        Input.PostPress(Middle);
        Run.Step();
        // The button reaches 50 pixels up, so this move stays on it, and the exit comes from the
        // start of a drag and not from leaving.
        Input.PostMove(Middle + new Vector2(0, 20));
        Run.Step(2);
        // In the drag end case this ends the drag, whose Ended handler opens a page that takes the
        // press in its turn, and the end must still be heard once. In the leave case the press was
        // already called off, so this adds nothing.
        Pointer.CallOffPressBehind(Box(Canvas, 1080, 1920).Node);
        Input.PostRelease(Middle);
        Run.Step();

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    /// <summary>
    /// Pairs 8 callbacks with 9 actions, which makes 72 cases.
    /// </summary>
    public static TheoryData<string, string> CallbacksAndActions()
    {
        string[] callbacks = ["down", "up", "click", "exit", "off", "start", "drag", "end"];
        string[] actions =
            ["nothing", "page", "popup", "hide", "hide, show", "grey, light", "destroy", "call off", "world"];
        var pairs = new TheoryData<string, string>();
        foreach (string callback in callbacks)
        {
            foreach (string action in actions)
                pairs.Add(callback, action);
        }

        return pairs;
    }

    [Theory]
    [MemberData(nameof(CallbacksAndActions))]
    public void WhateverAHandlerDoesItHearsThePressAtMostOnceAndTheNextOneStartsClean(string callback, string action)
    {
        // A drag's callbacks come from a button in a list, and the others from a lone button.
        bool isDrag = callback is "off" or "start" or "drag" or "end";
        var list = Box(Canvas, 400, 400).Node.Add(new DragListener(_heard, "list "));
        // The lone button stands 200 pixels to the right, clear of the list, which reaches 100
        // pixels from the centre, and of the next button on the left.
        var button = Listen(Box(isDrag ? list : Canvas, 200, 200, x: isDrag ? 0 : 400), "button ");
        AddNextButton(Canvas);
        // For the world action: the new scene has a next button at the same place, so the touch at
        // the end finds one there too.
        Scenes.Register("Elsewhere", root =>
        {
            var canvas = Canvas.Create("Canvas");
            root.AddChild(canvas.Node);
            AddNextButton(canvas);
        });
        var actor = callback is "start" or "drag" or "end" ? list.Node : button.Node;
        bool hasActed = false;
        void ActOnce()
        {
            if (hasActed)
                return;

            // Set before the action runs, since an action that raises the same callback would
            // otherwise come back in here without end.
            hasActed = true;
            Do(action, actor);
        }

        Hear(callback, button, list, ActOnce);
        // The exit case strays twice, so that a second exit would show up in the log.
        PressAndLetGo(isDrag ? Middle : Middle + new Vector2(200, 0), strays: callback == "exit" ? 2 : 0, isDrag);
        // A copy from before the next touch. Its length marks where the next button's lines must
        // begin, so a late line of the first press fails the last check.
        var press = _heard.ToList();
        Touch(Middle - new Vector2(200, 0));

        // Each call comes at most once, a drag's frames aside, in an order that makes sense, and the next press is
        // heard whole: nothing of the first is left over.
        Assert.Matches("^(down( exit)?( off| up( click)?)?)?$", Said(press, "button "));
        Assert.Matches("^(start( drag)*( end)?)?$", Said(press, "list "));

        // Back while the press is held, it is a new showing, which hears nothing of a press that it never began.
        if (action is "hide, show" or "grey, light" && callback is "down" or "exit" or "start" or "drag")
            Assert.Equal("acted", press[^1]);
        Assert.Equal("next down, next up, next click", string.Join(", ", _heard.Skip(press.Count)));
    }

    [Fact]
    public void AButtonSwitchedOffWhenThePressBeginsStopsItSilentlyEvenIfSwitchedOnBeforeTheRelease()
    {
        var panel = Listen(Box(Canvas, 400, 400), "panel ");
        var button = Listen(Box(panel, 200, 200));
        // A disabled button still takes the press, so the panel behind it hears nothing either,
        // and enabling it while the press is held does not give it the release.
        button.IsEnabled = false;

        Input.PostPress(Middle);
        Run.Step();
        button.IsEnabled = true;
        Input.PostRelease(Middle);
        Run.Step();

        Assert.Empty(_heard);
    }

    [Fact]
    public void DraggingAListCallsOffThePressAndComesToRestInRange()
    {
        var list = AddList();

        Touch(Middle, Middle + new Vector2(0, 20), Middle + new Vector2(0, 90));
        Assert.Equal(["down", "exit", "off"], _heard);
        // The 70 pixels from the first move to the last are 140 units, the lower bound. The rest
        // of the range leaves room for the list coasting on.
        Assert.InRange(list.Offset, 140, 250);

        // AddList set Time.Scale to 0, so reaching the end shows that the list does not wait for
        // scaled time.
        Run.Run(3);
        Assert.Equal(list.MaxOffset, list.Offset, 0.01f);
        // The point is 300 units above the centre. The content reaches that far, but the view ends
        // at 200 and hides the rest from the pointer.
        Assert.Null(Pointer.HitAt(Middle + new Vector2(0, 150)));
    }

    /// <summary>
    /// Centring lowers short content by half of the spare height: (400 - 100) / 2 = 150, and
    /// negative because Y points up. Content of 1000 leaves nothing to spare and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(100, true, -150)]
    [InlineData(100, false, 0)]
    [InlineData(1000, true, 0)]
    public void AListThatHoldsItsWholeContentStandsItInTheMiddleIfAskedAndBringsItBackThereAfterADrag(
        float height, bool centres, float top)
    {
        var list = AddList(height, centres);
        Run.Step();
        Assert.Equal(top, list.Content.AnchoredPosition.Y, 0.01f);

        // Pulled down, as from the top of a list, it springs back to where it stood.
        Touch(Middle, Middle - new Vector2(0, 20), Middle - new Vector2(0, 90));
        Run.Run(3);
        Assert.Equal(top, list.Content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0, list.Offset, 0.01f);
    }

    [Fact]
    public void AListWhosePressIsCalledOffWhereThePointerLeaptStaysWhereItWasHeld()
    {
        var list = AddList();

        Input.PostPress(Middle);
        Run.Step();
        Input.PostMove(Middle + new Vector2(0, 20));
        Run.Step();
        Input.PostMove(Middle + new Vector2(0, 60));
        // The 40 pixels since the first move are 80 units. Holding still for 20 frames lets the
        // list settle, so that a later change can only come from the call-off.
        Run.Step(20);
        float held = list.Offset;
        Assert.InRange(held, 40, 100);

        // A window that changes size calls the press off where the picture has moved to.
        Input.PostCallOff(Middle + new Vector2(0, 120));
        Run.Step(10);

        // Taken as a move, the leap of 60 pixels would have added another 120 units.
        Assert.Equal(held, list.Offset, 0.01f);
        Assert.Equal(["down", "exit", "off"], _heard);
    }

    [Fact]
    public void AFieldEditsWholeCharactersAndKeepsTheBackKey()
    {
        var field = AddField();
        Run.Host.Clipboard = "x\ny";

        Touch(Middle);
        // The middle character takes two chars in a .NET string, so a caret that moved or deleted
        // by single chars would split it.
        Input.PostText("a\U00020BB7c");
        // Left and Backspace take out the middle character, the paste puts in xy without its line
        // break, Backspace at the start does nothing and Delete takes the a, which leaves xyc.
        // Back then gives up the focus, and the field uses the key up.
        foreach (var key in new[] { Key.Left, Key.Backspace, Key.Paste, Key.Home, Key.Backspace, Key.Delete, Key.Back })
            Input.PostKey(key);
        Run.Step(7);

        Assert.Equal("xyc", field.Text);
        Assert.Null(TextField.Focused);
        Assert.False(Input.WasPressed(Key.Back));
    }

    [Fact]
    public void APopupOverAFieldTakesItsKeysUntilItCloses()
    {
        var field = AddField();
        field.Submitted += _heard.Add;
        Touch(Middle);
        var popup = Box(Canvas, 600, 600);
        popup.BlocksPointer = true;
        Run.Step();

        Input.PostText("a");
        Input.PostKey(Key.Enter);
        Input.PostKey(Key.Back);
        // While it is covered the field keeps its focus but takes no input: the a is dropped and
        // not saved for later, Enter submits nothing, and Back is left for others to read.
        Run.Step(2);
        Assert.True(Input.WasPressed(Key.Back));
        popup.Node.Destroy();
        Run.Step();
        Input.PostText("b");
        Run.Step(2);

        Assert.Equal("b", field.Text);
        Assert.Empty(_heard);
        Assert.Same(field, TextField.Focused);
    }

    [Fact]
    public void ALongTextSlidesOnlyAsFarAsTheCaretNeeds()
    {
        var field = AddField();
        var label = field.Label.Element;
        // The caret has to fit as well, so the text gets the label's width less the caret's, 400 -
        // 2 = 398.
        float room = label.Size.X - field.Caret.Size.X;
        Touch(Middle);
        Input.PostText(new string('m', 60));
        Run.Step();
        float atEnd = label.AnchoredPosition.X;
        // The label's offset plus the width of the text is where the caret stands. That is exactly
        // the right edge, so the text slid no further than it had to.
        Assert.Equal(room, atEnd + field.Label.WidthUpTo(60), 0.01f);

        // A press in the middle puts the caret under the pointer, and the text stays where it was.
        Touch(Middle);
        Input.PostText("x");
        Run.Step();
        Assert.Equal(atEnd, label.AnchoredPosition.X, 0.01f);
        // The rest of the text is all m, so the x marks where the caret was. The middle third of
        // the room is wide enough to allow for rounding to a whole character.
        Assert.InRange(atEnd + field.Label.WidthUpTo(field.Text.IndexOf('x')), room / 3, room * 2 / 3);

        Input.PostKey(Key.Home);
        Run.Step();
        Assert.Equal(0, label.AnchoredPosition.X);
    }

    /// <summary>
    /// The long character needs two chars. A limit of 3 leaves one after ab, so the field drops the
    /// character whole; a limit of 4 fits the first of the two and no more.
    /// </summary>
    [Theory]
    [InlineData(3, "ab")]
    [InlineData(4, "ab\U00020BB7")]
    public void AFieldAtItsLimitTakesNoHalfCharacter(int maxLength, string expected)
    {
        var field = AddField();
        field.MaxLength = maxLength;

        Touch(Middle);
        Input.PostText("ab\U00020BB7\U00020BB7");
        Run.Step();

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void TheBackKeyFoldsAnUnfoldedListAndOnlyThat()
    {
        var box = Box(Canvas, 400, 100);
        var caption = Box(box, 400, 100).Node.Add(new Label());
        var dropDown = box.Node.Add(new DropDown
        {
            Caption = caption,
            BuildList = (_, cover) => Box(cover, 400, 300, y: -200).Node.Name = "Rows",
            Options = ["One", "Two"],
        });

        Touch(Middle);
        Assert.Same(dropDown, DropDown.Unfolded);
        Input.PostKey(Key.Back);
        Run.Step();
        Assert.False(Input.WasPressed(Key.Back));
        Assert.Null(DropDown.Unfolded);
        Assert.DoesNotContain(Canvas.Node.Children, child => child.Name.EndsWith("List"));

        // Nothing is unfolded now, so the drop-down leaves the same key alone.
        Input.PostKey(Key.Back);
        Run.Step();
        Assert.True(Input.WasPressed(Key.Back));
    }

    /// <summary>A list of a button, by default taller than it, with the time stopped.</summary>
    private ScrollView AddList(float height = 1000, bool centresShortContent = false)
    {
        var view = Box(Canvas, 400, 400);
        var content = Box(view, 400, height);
        // Hung from the top, so AnchoredPosition.Y is 0 when the tops are level and negative when
        // the content stands lower.
        content.AnchorMin = content.AnchorMax = content.Pivot = Anchor.Top;
        // The button fills the content, so a press on the content begins as a press on a button,
        // which a drag then has to call off.
        Listen(Box(content, 400, height));
        Time.Scale = 0;
        return view.Node.Add(new ScrollView { Content = content, CentresShortContent = centresShortContent });
    }

    private TextField AddField()
    {
        var box = Box(Canvas, 400, 100);
        var label = Box(box, 400, 100).Node.Add(new Label { HasMarks = false, Fit = TextFit.Overflow });
        // The caret is a child of the label, so it moves along when the label slides.
        return box.Node.Add(new TextField { Label = label, Caret = Box(label, 2, 40) });
    }

    /// <summary>
    /// Handlers run in the order in which they were added, so the line is logged here before a
    /// test's own handler for the same event acts. A prefix brings its own trailing space.
    /// </summary>
    private Button Listen(Element element, string prefix = "")
    {
        var button = element.Node.Add(new Button());
        button.Pressed += () => _heard.Add($"{prefix}down");
        button.Released += () => _heard.Add($"{prefix}up");
        button.Exited += () => _heard.Add($"{prefix}exit");
        button.Clicked += () => _heard.Add($"{prefix}click");
        button.CalledOff += () => _heard.Add($"{prefix}off");
        return button;
    }

    /// <summary>Presses and holds, strays out of the element and back, drags by a little, and lets go.</summary>
    private void PressAndLetGo(Vector2 at, int strays, bool drags)
    {
        Input.PostPress(at);
        Run.Step(3);
        for (int i = 0; i < strays; i++)
        {
            Input.PostMove(at + new Vector2(200, 0));
            Run.Step();
            Input.PostMove(at);
            Run.Step();
        }

        // 20 pixels are enough to start a drag and too few to leave a box of 200. The extra frames
        // after each step let a callback that is repeated or late still reach the log.
        at += new Vector2(0, drags ? 20 : 0);
        Input.PostMove(at);
        Run.Step(3);
        Input.PostRelease(at);
        Run.Step(3);
    }

    private void Do(string action, Node actor)
    {
        if (action == "page")
            Scenes.Root.AddChild(Canvas.Create("Page", order: 1, takesPress: true).Node);
        else if (action == "popup")
            Pointer.CallOffPressBehind(Box(Canvas, 1080, 1920).Node);
        else if (action is "hide" or "hide, show")
            actor.SetActive(false);
        else if (action == "grey, light")
            SwitchAll(actor, on: false);
        else if (action == "destroy")
            actor.Destroy();
        else if (action == "call off")
            PerRun<PointerRouter>.Value.CallOff();
        else if (action == "world")
            Scenes.Load("Elsewhere");

        // Undone with no frame in between, so a check made once a frame would miss that the actor
        // was ever gone.
        if (action == "hide, show")
            actor.SetActive(true);
        else if (action == "grey, light")
            SwitchAll(actor, on: true);

        // Logged after the action, so callbacks that the action itself raises stand before this
        // line and later ones after it.
        _heard.Add("acted");
    }

    /// <summary>
    /// The end callback falls to the last branch, and so would a misspelt name.
    /// </summary>
    private static void Hear(string callback, Button button, DragListener list, Action act)
    {
        if (callback == "down")
            button.Pressed += act;
        else if (callback == "up")
            button.Released += act;
        else if (callback == "click")
            button.Clicked += act;
        else if (callback == "exit")
            button.Exited += act;
        else if (callback == "off")
            button.CalledOff += act;
        else if (callback == "start")
            list.Started += act;
        else if (callback == "drag")
            list.Dragged += act;
        else
            list.Ended += act;
    }

    /// <summary>
    /// Reaches the node's own components and not its children's, so greying the list leaves the
    /// button in it enabled.
    /// </summary>
    private static void SwitchAll(Node node, bool on)
    {
        foreach (var component in node.Components)
            component.IsEnabled = on;
    }

    /// <summary>
    /// Picks out one listener's lines and cuts off the prefix: "button down", "acted", "button
    /// exit" become "down exit".
    /// </summary>
    private static string Said(List<string> heard, string prefix) =>
        string.Join(' ', heard.Where(line => line.StartsWith(prefix)).Select(line => line[prefix.Length..]));

    private void AddNextButton(Canvas canvas) => Listen(Box(canvas, 200, 200, x: -400), "next ");

    /// <summary>
    /// Logs each callback before raising its event, so what a handler logs comes after the callback
    /// that set it off.
    /// </summary>
    private sealed class DragListener(List<string> heard, string prefix = "") : Component, IDragHandler
    {
        public event Action? Started;

        public event Action? Dragged;

        public event Action? Ended;

        public void OnDragStart()
        {
            heard.Add($"{prefix}start");
            Started?.Invoke();
        }

        public void OnDrag()
        {
            // The number of these lines depends on how many frames a drag lasts, so a listener
            // without a prefix leaves them out and its test can compare the whole log.
            if (prefix != "")
                heard.Add($"{prefix}drag");
            Dragged?.Invoke();
        }

        public void OnDragEnd()
        {
            heard.Add($"{prefix}end");
            Ended?.Invoke();
        }
    }
}
