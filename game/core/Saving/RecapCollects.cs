namespace Tillhaven.Game;

/// <summary>
/// The names under which a world's save keeps the rows of the recap whose videos have been watched. They are keys of
/// the file, so they stay as they are whatever the recap's own members are called.
/// </summary>
public static class RecapCollects
{
    public const string Barns = "Barns";
    public const string Trees = "Trees";
    public const string Animals = "Animals";

    public static readonly string[] All = [Barns, Trees, Animals];
}
