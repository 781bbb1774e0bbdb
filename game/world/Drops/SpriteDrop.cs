namespace Tillhaven.Game;

/// <summary>An item shown as its icon, facing the camera. These are pooled.</summary>
public sealed class SpriteDrop : Drop
{
    public required Image Sprite { get; init; }

    /// <summary>The mark of an item given on top of the normal yield.</summary>
    public required Node BonusPlus { get; init; }

    public required CameraFacing CameraFacing { get; init; }

    public override void Init(CropData type, bool bonusDrop)
    {
        Sprite.Sprite = type.Icon;
        BonusPlus.SetActive(bonusDrop);
        CameraFacing.Reset();
        base.Init(type, bonusDrop);
    }

    public override void Destroy() => GameController.Instance.SpriteDropsPool.Drop(this);
}
