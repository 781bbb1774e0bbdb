namespace Tillhaven.Game;

/// <summary>Where a produce comes from.</summary>
public enum CropType
{
    Field,
    Animal,
    Tree,
    Fish,
}
