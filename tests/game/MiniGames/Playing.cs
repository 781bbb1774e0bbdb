namespace Tillhaven.Game.Tests;

/// <summary>Starts and plays the mini-games of the <see cref="Ranch"/> by pointer, at a person's pace.</summary>
public static class Playing
{
    public const float RoundSeconds = 30;

    private static Vector2 Middle => Screen.Size / 2;

    /// <summary>Walks up to the "cow", the "sheep" or the "tree", and gets its game going.</summary>
    public static MiniGame Begin(this FarmFixture farm, string label)
    {
        if (farm.Parcel(label).Tree is { } tree)
        {
            farm.PutPlayerAt(tree.Node.Position + new Vector3(2, 0, 2));
            farm.Chase(tree.Node, until: () => farm.Player.CurrentTree == tree);
            farm.Run(1);
            farm.Hands.Tap("ToolButton(Clone)");
        }
        else
        {
            farm.Chase(farm.Animal(label).Node, until: () => farm.Game.IsInMiniGame);
        }

        farm.Run(1);
        return Assert.IsAssignableFrom<MiniGame>(farm.Game.CurrentMinigame);
    }

    /// <summary>Plays until the game has got so far, or has ended.</summary>
    public static void Play(this FarmFixture farm, MiniGame game, float progress = float.MaxValue)
    {
        double deadline = Time.Elapsed + RoundSeconds;
        farm.Hands.Press(Middle);
        for (int stroke = 0; game.IsOngoing && game.Progress < progress; stroke++)
        {
            Assert.True(Time.Elapsed < deadline, $"The round is only {game.Progress:P0} done.");
            int way = stroke % 2 * 2 - 1;
            var offset = game is MiniGameCow ? new Vector2(0, 90 * way) : new(150 * way, stroke % 5 * 45 - 90);
            farm.Hands.MoveTo(Middle + offset, 0.4f);
        }

        farm.Hands.Release();
    }
}
