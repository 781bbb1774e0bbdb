namespace Tillhaven.Game;

/// <summary>One look of the player or of a worker: the figure with its tools, its bike and its effects.</summary>
public sealed class HumanSkin : Component
{
    public required string ID { get; init; }

    public required Animator Animator { get; init; }

    public required Node Bike { get; init; }

    public required Node[] BikeWheels { get; init; }

    /// <summary>The rush of air while riding.</summary>
    public required Node BikeSpeed { get; init; }

    /// <summary>The body. Its material is this figure's own, and colours the clothes.</summary>
    public required MeshRenderer SMRenderer { get; init; }

    /// <summary>Indexed by <see cref="Field.State"/>.</summary>
    public required ToolObjects[] Tools { get; init; }

    public required SmoothFXActivation FX_Water { get; set; }

    public required SmoothFXActivation FX_Seed { get; set; }

    public required Node[] FX_Slash { get; init; }

    /// <summary>Gives the origin and direction of the volume that is watered.</summary>
    public required Node WateringCanRoot { get; init; }

    public required ParticleEmitter FX_SuperFarmer { get; init; }

    public required Node RodTip { get; init; }

    public required Node FishingRod { get; init; }

    public required Node LeftHand { get; init; }

    public required Color NormalColor { get; init; }

    public required FarmerModePatcher NormalFarmerModer { get; init; }

    public required FarmerModePatcher SuperFarmerMode { get; init; }

    public required FXTrigger FXTrigger { get; init; }

    public required AnimatorCallingMethods AnimatorCallingMethods { get; init; }

    public bool UseSuperFarmerColor { get; init; }

    /// <summary>Where a resting worker holds the scythe.</summary>
    public required Node SyntheWaypointIdle { get; init; }

    /// <summary>Where the scythe is held for work.</summary>
    public required Node SyntheWaypointBase { get; init; }

    public required Node WorkerBag { get; init; }

    public ToolObjects ObjectsOf(Field.State tool) => Tools[(int)tool];

    /// <summary>Shows the objects of this tool and hides those of the others.</summary>
    public void ShowTool(Field.State tool)
    {
        for (int i = 0; i < Tools.Length; i++)
            Tools[i].SetActive(i == (int)tool);
    }

    public void ShowSlashes(bool isShown)
    {
        foreach (var slash in FX_Slash)
            slash.SetActive(isShown);
    }

    public void ShowBike(bool isShown)
    {
        Bike.SetActive(isShown);
        BikeSpeed.SetActive(isShown);
    }

    public void StopWorkEffects()
    {
        FX_Water.Desactive();
        FX_Seed.Desactive();
        ShowSlashes(false);
    }

    /// <summary>Puts away the tools and effects in use, and makes these the ones that are shown from now on.</summary>
    public void Install(FarmerModePatcher set)
    {
        FX_Water.Desactive();
        FX_Seed.Desactive();
        (FX_Water, FX_Seed) = (set.WaterFX, set.SeedFX);
        ObjectsOf(Field.State.Seed).Replace(set.SeedBag);
        ObjectsOf(Field.State.Water).Replace(set.WaterCan);
        ObjectsOf(Field.State.Harvest).Replace(set.Sycthe);
    }
}
