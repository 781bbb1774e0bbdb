namespace Tillhaven.Game;

/// <summary>The tags that nodes are recognised by.</summary>
public static class Tags
{
    /// <summary>The player.</summary>
    public const string Leader = "Leader";

    /// <summary>A prop that pops in when its parcel is bought.</summary>
    public const string Decoration = "Decoration";
}
