/*
 * Assembles a parcel's node from its plan and hands the Parcel component the pieces that it works
 * with. The plan's IsOpen sets the starting state: an open parcel shows its land, a closed one its
 * boundary, and the sale sign starts hidden on both. The sign hangs from a node at sea level, so
 * heights under it are counted from the water and not from the ground. The splash is passed on as
 * a template and is not built with the parcel.
 */
namespace Tillhaven.Content;

/// <summary>What every parcel has, whatever stands on it: its colliders, its price sign and its splash.</summary>
public static class ParcelTemplates
{
    private const float WallHeight = 4;
    private const float SignScale = 1.2f;

    /// <summary>The board leans back, so that the camera reads it almost squarely.</summary>
    private const float SignLean = 28;

    private static readonly Vector3 Afloat = Vector3.UnitY * TerrainModels.SeaLevel;

    // The fishing's spray, thrown higher and wider.
    private static readonly ParticleStyle Spray = WaterEffects.Spray with
    {
        Lifetime = (0.55f, 0.9f),
        Size = (0.25f, 0.6f),
        SizeOverLife = [0.6f, 1, 0.7f, 0],
        Area = new Vector3(2.2f, 0, 2.2f),
        Spread = (15, 55),
        Speed = (6, 9.5f),
        Gravity = 18,
        Spin = (40, 160),
    };

    private static readonly ParticleStyle Sparkles = Bursts.Twinkle with
    {
        Colors = [Palette.Yellow, Palette.White, Palette.Cream],
        Lifetime = (0.8f, 1.4f),
        Size = (0.35f, 0.7f),
        Area = new Vector3(2.8f, 0.3f, 2.8f),
        Spread = (0, 25),
        Speed = (2, 5),
        Drag = 1.5f,
    };

    private static readonly Template Splash = new("Splash", () =>
    {
        var spray = Bursts.Of(Spray, 60, height: TerrainModels.SeaLevel);
        // The spray already sits at sea level, so that level is taken off again to put the
        // sparkles 0.5 above the splash's own origin. They end with Stay, as they hang under the
        // spray, whose own ending covers the whole effect.
        spray.AddChild(Bursts.Of(Sparkles, 22, EffectEnding.Stay, height: 0.5f - TerrainModels.SeaLevel));
        return spray;
    });

    /// <summary>A parcel in its place, with nothing on it yet.</summary>
    public static Parcel Bare(ParcelPlan plan)
    {
        var node = new Node($"Parcel_{plan.Label}") { LocalPosition = plan.Center };
        // Land and Bound take opposite states, and IsLocked below has to agree with them: a closed
        // plan gives land off, boundary on and IsLocked true.
        var land = node.AddChild(new Node("Land") { IsActiveSelf = plan.IsOpen });
        AddBox(land, "Floor", Layers.Ground, bottom: -1, height: 1);

        var bound = node.AddChild(new Node("Bound") { IsActiveSelf = !plan.IsOpen });
        bound.AddChild(AnimalTemplates.Wall(Layers.Bound));
        AddBox(bound, "Touch", Layers.LockedParcel, bottom: 0, WallHeight).IsTrigger = true;

        // The sign pops in and out about the water, where the buoys float whatever its size.
        var forSale = node.AddChild(new Node("ForSale") { IsActiveSelf = false, LocalPosition = Afloat });
        forSale.AddChild(TerrainModels.PlotMarker());
        var board = AddSignBoard(forSale);
        var price = board.AddRow("Price", Space.Tiny).At(Anchor.Center, 0, 8).Fitted();
        var track = board.AddPill("Track", Theme.Edge).Sized(196, 14).At(Anchor.Center, 0, -31);
        return node.Add(new Parcel
        {
            SectionIndex = plan.SectionIndex,
            IsLocked = !plan.IsOpen,
            UnlockPrice = plan.Price ?? 0,
            VisualRoot = land,
            GroundRoot = land.AddChild("GroundRoot"),
            AssetRooot = land.AddChild("Props"),
            Bound = bound,
            LockedSprite = forSale,
            Picto = price.AddImage("Picto", null).Sized(54),
            AmountToUnlockText = price.AddLabel("Amount", TextStyle.Heading.At(52)).Snug(maxWidth: 150),
            Progress = track.AddPill("Paid", Theme.Confirm).Filling(),
            CoinSprite = Sprite.Icon("coin"),
            LandSprite = Sprite.Icon("land"),
            ParcelDrop = DropTemplates.LandToken,
            UnlockFX = Splash,
        });
    }

    private static WorldCanvas AddSignBoard(Node parent)
    {
        // Taking Afloat away cancels the lift of the sale node, so at full size the post starts
        // 0.3 below the parcel's origin whatever the sea level is.
        var post = parent.AddModel("Sign", TerrainModels.SignPost, new Vector3(0, -0.3f, 0) - Afloat).Node;
        // Scale and lean go on the post, so that the face and the canvas under it follow.
        post.LocalScale = new Vector3(SignScale);
        post.LocalAngles = new Vector3(SignLean, 0, 0);
        return post.AddChild("Face", TerrainModels.SignFace).AddWorldCanvas("Board", faces: false);
    }

    /// <summary>
    /// Takes the underside, not the middle: the floor, from -1 with height 1, is centred at -0.5
    /// and ends level with the ground at 0, and the touch box, from 0 with height 4, is centred at
    /// 2.
    /// </summary>
    private static BoxCollider AddBox(Node parent, string name, Layer layer, float bottom, float height) =>
        parent.AddChild(new Node(name) { Layer = layer }).Add(new BoxCollider
        {
            Center = Vector3.UnitY * (bottom + height / 2),
            Size = new Vector3(Parcel.Size, height, Parcel.Size),
        });
}
