using Tillhaven.Game;

namespace Tillhaven.Playtest;

// The gestures of the mini-games.
public sealed partial class Hands
{
    private const float StrokeSeconds = 0.35f;

    /// <summary>Plays until the game ends or the time is up. Fishing is tapped at blindly.</summary>
    public void Play(MiniGame game, float mostSeconds)
    {
        Press(Centre);
        for (int stroke = 0; game.IsOngoing && stroke < mostSeconds / StrokeSeconds; stroke++)
        {
            // Milking goes up and down; shaking goes from side to side, and so does shearing, row by row.
            int way = stroke % 2 * 2 - 1;
            var offset = game is MiniGameCow ? new Vector2(0, 90 * way) : new(150 * way, stroke % 5 * 45 - 90);
            MoveTo(Centre + offset, StrokeSeconds);
            if (game is MiniGameFishing)
                Tap(Centre);
        }

        Release();
    }
}
