/*
 * Builds the map's view of each parcel out of flat sprites in the world, on a layer of their own.
 * AddTo stacks water, shore, ground and icon for one parcel, with GroundOf choosing the ground,
 * and leaves the pieces in a MiniMapCell on the parcel. AddMapSprite places every picture, the
 * farmer's pin included, so that MapInk alone settles what covers what.
 */
namespace Tillhaven.Content;

/// <summary>What parcels and the farmer look like on the map.</summary>
internal static class MapCells
{
    private const float MarkerSize = 8;

    private static readonly Color Glow = Color.Hex(0xFFF6B8);

    /// <summary>Lays a picture that only the map's camera sees.</summary>
    public static Image AddMapSprite(this Node parent, string name, Sprite? sprite, float size, MapInk ink)
    {
        var image = parent.AddWorldSprite(name, sprite, size);
        // The number behind each MapInk value is the drawing order, so reordering that enum
        // restacks the map.
        var canvas = image.Node.Require<WorldCanvas>();
        (canvas.Order, canvas.IsAlwaysOnTop, image.Node.Layer) = ((int)ink, true, Layers.MiniMap);
        return image;
    }

    /// <summary>The pin that shows where the farmer is. Its point is at its origin.</summary>
    public static Node FarmerPin()
    {
        var pin = new Node("MiniMapDot");
        pin.AddMapSprite("Pin", Sprite.Icon("map_pin").Outlined, MarkerSize, MapInk.Marker).Element.Pivot =
            Anchor.Bottom;
        return pin;
    }

    /// <summary>
    /// Call it once for a parcel: a second call would add another set of sprites and replace the
    /// references to the first.
    /// </summary>
    public static void AddTo(ParcelSite site)
    {
        var (parcel, biome) = (site.Parcel, site.Biome);
        var node = parcel.Node.AddChild("MapCell");
        // Sizes shrink from 10 to 7.6 to 5.8, which leaves 1.2 of shallows and then 0.9 of sand
        // showing on each side. Bridges and piers get no sand, so their boards lie straight on the
        // water.
        var border = node.AddChild("Border");
        border.AddMapSprite("Shallows", MapArt.Shore, 10, MapInk.Shallows).Tinted(biome.ShallowWater);
        if (!parcel.IsBridge && !parcel.IsPier)
            border.AddMapSprite("Shore", MapArt.Shore, 7.6f, MapInk.Shore).Tinted(biome.Sand);

        var (tile, color) = GroundOf(site);
        // This hangs from the parcel's own node, not from the cell's, and must be set before the
        // MiniMapCell below, which reads its node.
        parcel.MinimapPOI = parcel.Node.AddMapSprite("ForSaleMark", MapArt.ForSale, 4.6f, MapInk.Land);
        parcel.MiniMapCell = node.Add(new MiniMapCell
        {
            Parcel = parcel,
            POI = parcel.MinimapPOI.Node,
            BorderQuad = border,
            BGRenderer = node.AddMapSprite("Ground", tile, 5.8f, MapInk.Land),
            IconSprite = node.AddMapSprite("Icon", null, 4.6f, MapInk.Icon),
            CoinSprite = Sprite.Icon("coin"),
            BoatSprite = Sprite.Icon("boat"),
            BarnSprite = Sprite.Icon("barn"),
            FishermanSprite = Sprite.Icon("rod"),
            GroundColor = color,
            BlinkColor = Glow,
        });
    }

    /// <summary>
    /// The first match wins: a bridge or pier is planks whatever its ground, and sand is a plain
    /// tile even when nothing stands on it. Only grass tells bare parcels from taken ones.
    /// </summary>
    private static (Sprite Tile, Color Color) GroundOf(ParcelSite site)
    {
        // A plan with no features counts as bare, and so does one whose features all leave the
        // parcel free.
        bool isBare = !site.Plan.Features.Exists(feature => feature.TakesTheParcel);
        return site.Parcel.IsBridge || site.Parcel.IsPier ? (MapArt.Planks, Palette.WoodLight)
            : site.Ground == GroundKind.Sand ? (MapArt.Tile, site.Biome.Sand.Shade(0.95f))
            : (isBare ? MapArt.Meadow : MapArt.Tile, site.Biome.Grass);
    }
}
