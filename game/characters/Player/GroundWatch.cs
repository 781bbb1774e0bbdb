namespace Tillhaven.Game;

/// <summary>Looks for ground under a character every few seconds, to notice one that has left the world.</summary>
public sealed class GroundWatch
{
    private const float ShortestWait = 2;
    private const float LongestWait = 5;
    private const float RayHeight = 10;
    private const float RayLength = 1000;
    private const int StrikesToBeLost = 3;

    private float _nextBoundCheck = ShortestWait;
    private int _nbBoundStrikes;

    /// <summary>Call once a frame. True when several looks in a row have found nothing.</summary>
    public bool IsLost(Vector3 position)
    {
        _nextBoundCheck -= Time.Delta;
        if (_nextBoundCheck >= 0)
            return false;

        _nextBoundCheck = Dice.Range(ShortestWait, LongestWait);
        var down = new Ray(position + Vector3.UnitY * RayHeight, -Vector3.UnitY);
        _nbBoundStrikes = Physics.Raycast(down, RayLength, Layers.Ground, out _) ? 0 : _nbBoundStrikes + 1;
        if (_nbBoundStrikes < StrikesToBeLost)
            return false;

        _nbBoundStrikes = 0;
        return true;
    }
}
