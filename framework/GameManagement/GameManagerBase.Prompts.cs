namespace Tillhaven.Framework;

// Asking the player for a rating, and for leave to notify them.
public abstract partial class GameManagerBase
{
    public const string STRING_YES = "Yes";
    public const string STRING_NO = "No";

    private DateTime _startTime = Clock.UtcNow;
}
