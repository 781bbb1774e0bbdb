namespace Tillhaven.Game;

/// <summary>A fruit tree, which fills up over time.</summary>
public sealed class Tree : Component, IDetectable
{
    public required CropData Data { get; init; }

    /// <summary>The places where a fruit can hang.</summary>
    public required Node[] Fruits { get; init; }

    /// <summary>How full it should be by the clock, from 0 to 1.</summary>
    public float FruitsRatio { get; set; }

    /// <summary>The share of its places that show a fruit.</summary>
    public float Fillratio { get; set; }

    public bool IsShakeable { get; set; }

    public bool IsInGrowingAnimation { get; private set; }

    public void Interact(EntityController sender) { }

    public void Init(bool fromInit)
    {
        if (!fromInit)
            Parcel.PopTween(Node);
    }

    public required Sprite TreeSprite { get; init; }

    public required Sprite TreeEmptySprite { get; init; }

    public void StartMiniGame() { }

    public void GrowFruitAnimation() { }
}
