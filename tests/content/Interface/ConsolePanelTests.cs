/*
 * Drives the ConsolePanel as a player would, with posted keys, text and presses. Each test
 * registers a scene and installs the panel before it starts the runtime, then steps it so that the
 * input takes effect.
 */
namespace Tillhaven.Content.Tests;

public sealed class ConsolePanelTests
{
    private int _total;

    [Fact]
    public void CompletesRunsAndRecallsAcrossSceneLoads()
    {
        using var run = new TestRuntime();
        Scenes.Register("Empty", _ => { });
        ConsolePanel.Install();
        DevConsole.Register(this);
        run.Runtime.Start();

        Press(Key.Console);
        Input.PostText("addt");
        Press(Key.Tab);
        // No space is posted after Tab, so the completion must leave the text ready for an
        // argument.
        Input.PostText("4");
        Press(Key.Enter);
        Scenes.Reload();
        run.Run(1);
        Press(Key.Up);
        Press(Key.Enter);

        // The typed command adds 4, and the one recalled with Up after the reload adds 4 again.
        Assert.Equal(8, _total);
        Assert.Contains(VisibleElement.All(), element => element.Text == "Now 8");

        Press(Key.Back);
        Assert.Empty(VisibleElement.All());

        void Press(Key key)
        {
            Input.PostKey(key);
            run.Step(2);
        }
    }

    [Fact]
    public void OpeningCallsOffAPressUnderWayOnTheGame()
    {
        using var run = new TestRuntime();
        List<string> heard = [];
        Scenes.Register("Game", root =>
        {
            var canvas = root.AddChild(Canvas.Create("Game").Node);
            var button = canvas.AddElement("Button").Filling().Node.Add(new Button());
            button.Released += () => heard.Add("up");
            button.CalledOff += () => heard.Add("off");
        });
        ConsolePanel.Install();
        run.Runtime.Start();

        Input.PostPress(Screen.Size / 2);
        // The press is still held when the console opens, so the button must hear that it is
        // called off and nothing of the later release.
        Input.PostKey(Key.Console);
        run.Step(2);
        Input.PostRelease(Screen.Size / 2);
        run.Step(2);

        Assert.Equal(["off"], heard);
    }

    [Command]
    private string AddToTotal(int amount) => $"Now {_total += amount}";
}
