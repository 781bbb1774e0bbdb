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
        Input.PostText("4");
        Press(Key.Enter);
        Scenes.Reload();
        run.Run(1);
        Press(Key.Up);
        Press(Key.Enter);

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

    [Command]
    private string AddToTotal(int amount) => $"Now {_total += amount}";
}
