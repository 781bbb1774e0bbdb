namespace Tillhaven.Game;

/// <summary>
/// A parcel's square on the world map. A merchant's blinks while there is something to sell, and a barn's while full.
/// </summary>
public sealed class MiniMapCell : Component, IUpdatable
{
    private const float FullBarn = 0.99f;
    private const float BlinkRate = 5;

    private static readonly Color BridgeColor = new(1, 0.82f, 0.12f);
    private static readonly Color BarnColor = new(0.87f, 0.53f, 1);
    private static readonly Color FieldColor = new(0.7f, 0.5f, 0.25f);
    private static readonly Color TraderColor = new(1, 0.3f, 0);
    private static readonly Color FishermanColor = new(0, 0.7f, 1);

    public required Parcel Parcel { get; init; }

    /// <summary>What stands in for the cell while its parcel is for sale.</summary>
    public required Node POI { get; init; }

    public required Image IconSprite { get; init; }

    public required Image BGRenderer { get; init; }

    /// <summary>The shore around it.</summary>
    public required Node BorderQuad { get; init; }

    public required Sprite CoinSprite { get; init; }

    public required Sprite BoatSprite { get; init; }

    public required Sprite BarnSprite { get; init; }

    public required Sprite FishermanSprite { get; init; }

    /// <summary>Its colour at rest. What stands on the parcel may replace the one that it is given.</summary>
    public required Color GroundColor { get; set; }

    public required Color BlinkColor { get; init; }

    private bool WantsAttention =>
        Parcel.Merchant?.CanSellToThisMerchand() == true || Parcel.Barn?.GetFullnessRatio() > FullBarn;

    /// <summary>Takes the look of what stands on its parcel, and joins the map.</summary>
    public void Init()
    {
        (IconSprite.Sprite, GroundColor) = ChooseLook();
        IconSprite.IsEnabled = IconSprite.Sprite != null;
        (BGRenderer.Color, BGRenderer.IsEnabled) = (GroundColor, !Parcel.IsDock);
        BorderQuad.SetActive(!Parcel.IsDock);
        IsEnabled = Parcel.Merchant != null || Parcel.Barn != null;

        MiniMapController.Instance.AddCell(this);
        Node.SetActive(!Parcel.IsLocked);
    }

    public void Update() => BGRenderer.Color = WantsAttention
        ? Color.Lerp(GroundColor, BlinkColor, (float)(Math.Sin(BlinkRate * Time.Elapsed) + 1) / 2)
        : GroundColor;

    private (Sprite? Icon, Color Color) ChooseLook() => Parcel switch
    {
        { IsBridge: true } => (null, BridgeColor),
        { IsDock: true } => (BoatSprite, GroundColor),
        { Barn: not null } => (BarnSprite, BarnColor),
        { Field: { } field } => (field.Crop.Icon, FieldColor),
        { Animal.Loot: { } loot } => (loot.Icon, GroundColor),
        { Tree: { } tree } => (tree.Data.Icon, GroundColor),
        { SpecialPNJ: { } character } => (character.MinimapPicto, TraderColor),
        { Fisheman: not null } => (FishermanSprite, FishermanColor),
        { Merchant: not null } => (CoinSprite, TraderColor),
        _ => (null, GroundColor),
    };
}
