namespace Tillhaven.Playtest;

/// <summary>One thing to go and do.</summary>
public abstract class Errand(Node place)
{
    public Node Place => place;

    /// <summary>Does it, and says whether it got anywhere.</summary>
    public abstract bool Run(Farmer farmer, Journal journal);
}
