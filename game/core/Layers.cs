namespace Tillhaven.Game;

/// <summary>The layers that the farm's queries and cameras tell apart.</summary>
public static class Layers
{
    /// <summary>What can be walked on.</summary>
    public static readonly Layer Ground = Layer.Named("Ground");

    /// <summary>What tools work on and the HUD proposes buttons for.</summary>
    public static readonly Layer Detection = Layer.Named("Detection");

    /// <summary>What answers to being stood next to.</summary>
    public static readonly Layer Interaction = Layer.Named("Interaction");

    /// <summary>The player and the workers.</summary>
    public static readonly Layer Character = Layer.Named("Character");

    public static readonly Layer Animal = Layer.Named("Animal");

    public static readonly Layer Pet = Layer.Named("Pet");

    public static readonly Layer LockedParcel = Layer.Named("LockedParcel");

    /// <summary>The fields, which animals keep out of.</summary>
    public static readonly Layer FieldZone = Layer.Named("FieldZone");

    /// <summary>Invisible walls.</summary>
    public static readonly Layer Bound = Layer.Named("Bound");

    /// <summary>Invisible walls for animals alone.</summary>
    public static readonly Layer AnimalBound = Layer.Named("AnimalBound");

    /// <summary>Solid scenery.</summary>
    public static readonly Layer GroundProp = Layer.Named("GroundProp");

    /// <summary>Plants and props that sway when somebody passes.</summary>
    public static readonly Layer CropMove = Layer.Named("CropMove");

    public static readonly Layer MiniGame = Layer.Named("MiniGame");

    /// <summary>All that the camera sees during the fishing game.</summary>
    public static readonly Layer Underwater = Layer.Named("Underwater");

    public static readonly Layer MiniMap = Layer.Named("MiniMap");

    /// <summary>The gallery's booth and the reveal's set, which have cameras of their own.</summary>
    public static readonly Layer Showcase = Layer.Named("Showcase");

    /// <summary>Animals and pets are stopped by the scenery alone, and pets may cross bridges.</summary>
    public static void SetUpCollisions()
    {
        LayerMatrix.Ignore(Animal, Character | Animal);
        LayerMatrix.Ignore(Pet, Character | Animal | Pet | AnimalBound);
    }
}
