/*
 * Turns a WorldPlan into the flat picture that the map's camera looks at, plus the buttons and
 * cards that float over it. The constructor only works out the area; Draw then adds cells, sea,
 * seaplane sign and sections, and returns them as a MiniMapChart. Sprites go under one root node
 * in world units, while labels go into a separate element and are held over their places by
 * MapPins. Both are filled in place, so Draw is meant to run once per instance.
 */
namespace Tillhaven.Content;

/// <summary>Draws a world's chart from its plan: the sea, the cells, and each section's button and card.</summary>
internal sealed class WorldChart
{
    private const float NorthMargin = 11;
    private const float SouthMargin = 10;
    private const float LeastHeight = 56;

    /// <summary>The waves go on so many cells past the land, to fill the window at either end of a drag.</summary>
    private const int CellsBeyond = 8;

    /// <summary>From the final strip to the signs on either side of it.</summary>
    private const float SignGap = 7.5f;

    private const float WaveShare = 0.17f;
    private const float CardHeight = 80;
    private const float CardMargin = 4;
    private const float BoatButtonSize = 100;
    private const int CropsOnACard = 3;

    /// <summary>Toward the sea, which leaves the pin of a farmer on the dock in sight.</summary>
    private static readonly Vector3 BoatButtonShift = new(0, 0, -1.2f);

    private readonly WorldPlan _plan;
    /// <summary>
    /// A rectangle on the ground: its X is the world's x, and its Y is the world's z, with Max.Y in
    /// the north.
    /// </summary>
    private readonly Rect _area;
    private readonly Node _root = new("Chart");
    private readonly Element _labels = Element.Create("Labels").Filling();

    public WorldChart(WorldPlan plan)
    {
        _plan = plan;
        // Only sections count here. The final strip is left out, so it can run past the northern
        // edge.
        var land = Bounds.Of([.. plan.Sections.SelectMany(section => section).Select(parcel => parcel.Center)]);
        float south = land.Min.Z - Parcel.Size / 2 - SouthMargin, north = land.Max.Z + Parcel.Size / 2 + NorthMargin;
        // The bounds hold parcel centres, so half a parcel is added on every side. A chart that is
        // too short grows evenly about its middle: one 50 deep becomes 56, with 3 more at either
        // end.
        var size = new Vector2(land.Size.X + Parcel.Size, Math.Max(north - south, LeastHeight));
        _area = Rect.Around(new Vector2(land.Center.X, (south + north) / 2), size);
    }

    /// <summary>Gives the parcels their cells, except where the final strip runs off the chart.</summary>
    public MiniMapChart Draw(IEnumerable<ParcelSite> sites, SectionFinal final)
    {
        // The test is on the cell's southern edge, so a cell that lies partly inside the chart is
        // still drawn.
        foreach (var site in sites.Where(site => site.Plan.Center.Z < _area.Max.Y + Parcel.Size / 2))
            MapCells.AddTo(site);

        DrawSea();
        if (_plan.FinalStrip is [var first, ..])
            final.MiniMapArrow = DrawSeaplaneSign(first.Center.X);

        // The index counts sections from west to east, the same order in which WorldSite sorts
        // World.Sections, and it is what Travel receives. Change one order without the other and a
        // boat button would name the wrong section.
        var sections = _plan.Sections.OrderBy(section => section.Min(parcel => parcel.Cell.X)).Select(AddSection);
        return _root.Add(new MiniMapChart
        {
            Sections = [.. sections],
            Labels = _labels.Node,
            Area = _area,
            SeaColor = Color.Lerp(_plan.Biome.DeepWater, _plan.Biome.ShallowWater, 0.3f),
        });
    }

    private void DrawSea()
    {
        foreach (float x in (float[])[_area.Min.X - 2 * Parcel.Size, _area.Max.X + 2 * Parcel.Size])
            Lay("Compass", MapArt.CompassRose, 14, MapInk.Shallows, x, _area.Max.Y - NorthMargin - 2);

        var pen = Color.Lerp(_plan.Biome.ShallowWater, Palette.White, 0.5f).WithAlpha(0.55f);
        var sea = Rect.Around(_area.Center, _area.Size + Vector2.UnitX * 2 * CellsBeyond * Parcel.Size);
        // Nothing keeps the waves off the land here. They are in the lowest ink, so the land
        // covers them.
        for (float z = sea.Min.Y + Parcel.Size / 2; z < sea.Max.Y; z += Parcel.Size)
        {
            for (float x = sea.Min.X; x < sea.Max.X; x += Parcel.Size)
            {
                var place = new Vector3(x, 0, z) + Noise.Offset(new Vector3(x, 0, z), 1);
                if (Noise.Share(place) < WaveShare)
                    Lay("Waves", MapArt.Waves, 4, MapInk.Waves, place.X, place.Z).Tinted(pen);
            }
        }
    }

    /// <returns>The arrow that stands in for the farmer's pin out there.</returns>
    private Node DrawSeaplaneSign(float x)
    {
        float z = _area.Max.Y - NorthMargin / 2;
        Lay("Seaplane", Sprite.Icon("seaplane").Outlined, 7, MapInk.Icon, x + SignGap, z);

        // The node starts inactive and hides the pin and the north arrow with it. The seaplane
        // icon hangs on the root instead, and so stays in sight.
        var arrow = _root.AddChild(new Node("Arrow") { LocalPosition = new Vector3(x, 0, z), IsActiveSelf = false });
        arrow.AddChild(MapCells.FarmerPin()).LocalPosition = new Vector3(0, 0, -4);
        arrow.AddMapSprite("North", MapArt.NorthArrow.Outlined, 5, MapInk.Marker).Node.LocalPosition =
            new Vector3(-SignGap, 0, 0);
        return arrow;
    }

    private MiniMapSection AddSection(List<ParcelPlan> parcels, int index)
    {
        var middle = Bounds.Of([.. parcels.Select(parcel => parcel.Center)]).Center;
        // Without a landing stage in the section this is null, and the boat button goes to the
        // middle of the section.
        var dock = parcels.Find(parcel => parcel.All<LandingStage>().Any());
        var boat = _labels.AddRoundButton($"Boat{index}", Sprite.Icon("boat"), Theme.Confirm, BoatButtonSize)
            .OnClick(() => MiniMapController.Instance.Travel(index));
        boat.Node.Add(new MapPin((dock?.Center ?? middle) + BoatButtonShift));

        var card = _labels.AddCard($"Buys{index}").Tall(CardHeight).AsRow(Space.Tiny / 2).Fitted()
            .Padded(new Insets(Space.Small, 0, Space.Small, Space.Tiny / 2));
        // Only x comes from the section. With z fixed just inside the southern edge, the cards
        // line up however deep their sections are.
        card.Node.Add(new MapPin(middle.WithZ(_area.Min.Y + CardMargin)));
        card.AddIcon("merchant", 52);
        card.AddPill("Divider", Theme.Well).Sized(5, 44);
        // The crop images are added to the card here, after the merchant and the divider, which
        // puts them last in its row. They have no sprite yet.
        return _root.AddChild($"Section{index}", middle).Add(new MiniMapSection
        {
            TravelButton = boat.Node,
            ShopBuyPanelButton = card.Node,
            BuysImages = [.. Enumerable.Range(0, CropsOnACard).Select(_ => card.AddImage("Crop", null).Sized(52))],
        });
    }

    private Image Lay(string name, Sprite sprite, float size, MapInk ink, float x, float z) =>
        _root.AddMapSprite(name, sprite, size, ink).With(image => image.Node.LocalPosition = new Vector3(x, 0, z));
}
