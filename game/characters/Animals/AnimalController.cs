namespace Tillhaven.Game;

/// <summary>An animal that roams the farm and may have something to give.</summary>
public class AnimalController : Component
{
    public CropData? Loot { get; init; }

    public bool ReadyToCollect { get; set; }

    public virtual void Init(bool fromInit)
    {
        if (!fromInit)
            Parcel.PopTween(Node, jumpyness: 2);
    }
}
