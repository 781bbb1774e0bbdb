namespace Tillhaven.Content;

/// <summary>Draws a world's chart from its plan: the sea, the cells, and each section's button and card.</summary>
internal sealed class WorldChart
{
    private const float NorthMargin = 10;
    private const float SouthMargin = 9;
    private const float LeastHeight = 56;

    /// <summary>The sea goes on so many cells past the land, to fill the window at either end of a drag.</summary>
    private const int CellsBeyond = 8;

    private const float WaveShare = 0.17f;
    private const float CardHeight = 80;
    private const float BoatButtonSize = 112;
    private const int CropsOnACard = 3;

    private readonly WorldPlan _plan;
    private readonly Rect _area;
    private readonly Node _root = new("Chart");
    private readonly Element _labels = Element.Create("Labels").Filling();

    public WorldChart(WorldPlan plan)
    {
        _plan = plan;
        var land = Bounds.Of([.. plan.Sections.SelectMany(section => section).Select(parcel => parcel.Center)]);
        float south = land.Min.Z - Parcel.Size / 2 - SouthMargin, north = land.Max.Z + Parcel.Size / 2 + NorthMargin;
        var size = new Vector2(land.Size.X + Parcel.Size, Math.Max(north - south, LeastHeight));
        _area = Rect.Around(new Vector2(land.Center.X, (south + north) / 2), size);
    }

    /// <summary>Gives the parcels their cells, except where the final strip runs off the chart.</summary>
    public MiniMapChart Draw(IEnumerable<ParcelSite> sites, SectionFinal final)
    {
        foreach (var site in sites.Where(site => site.Plan.Center.Z < _area.Max.Y + Parcel.Size / 2))
            MapCells.AddTo(site);

        DrawSea();
        if (_plan.FinalStrip is [var first, ..])
            final.MiniMapArrow = DrawSeaplaneSign(first.Center.X);

        var sections = _plan.Sections.OrderBy(section => section.Min(parcel => parcel.Cell.X)).Select(AddSection);
        return _root.Add(new MiniMapChart { Sections = [.. sections], Labels = _labels.Node, Area = _area });
    }

    private void DrawSea()
    {
        var biome = _plan.Biome;
        var size = _area.Size + new Vector2(2 * CellsBeyond * Parcel.Size);
        Lay("Sea", null, 1, MapInk.Sea, _area.Center.X, _area.Center.Y).Sized(size.X, size.Y)
            .Tinted(Color.Lerp(biome.DeepWater, biome.ShallowWater, 0.3f));

        var pen = Color.Lerp(biome.ShallowWater, Palette.White, 0.5f).WithAlpha(0.55f);
        var sea = Rect.Around(_area.Center, size with { Y = _area.Height });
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
        float z = _area.Max.Y - 6.5f;
        Lay("Seaplane", Sprite.Icon("seaplane").Outlined, 6, MapInk.Icon, x + Parcel.Size + 0.5f, z);
        var arrow = _root.AddChild(new Node("Arrow") { LocalPosition = new Vector3(x, 0, z - 3), IsActiveSelf = false });
        arrow.AddChild(MapCells.FarmerPin()).LocalPosition = -Vector3.UnitZ * 3;
        arrow.AddMapSprite("Ahead", ThemeSprites.Chevron, 3, MapInk.Marker).Tinted(Theme.Close)
            .With(chevron => chevron.Node.LocalPosition = Vector3.UnitZ * 5.5f)
            .Node.LocalScale = new Vector3(1, -1, 1);
        return arrow;
    }

    private MiniMapSection AddSection(List<ParcelPlan> parcels, int index)
    {
        var middle = Bounds.Of([.. parcels.Select(parcel => parcel.Center)]).Center;
        var dock = parcels.Find(parcel => parcel.All<LandingStage>().Any());
        var boat = _labels.AddRoundButton($"Boat{index}", Sprite.Icon("boat"), Theme.Confirm, BoatButtonSize)
            .OnClick(() => MiniMapController.Instance.Travel(index));
        boat.Node.Add(new MapPin(dock?.Center ?? middle));

        var card = _labels.AddCard($"Buys{index}").Tall(CardHeight).AsRow(Space.Tiny / 2).Fitted()
            .Padded(new Insets(Space.Small, 0, Space.Small, Space.Tiny / 2));
        card.Node.Add(new MapPin(middle.WithZ(_area.Min.Y + SouthMargin / 2)));
        card.AddIcon("merchant", 52);
        card.AddPill("Divider", Theme.Well).Sized(5, 44);
        return _root.AddChild($"Section{index}", middle).Add(new MiniMapSection
        {
            TravelButton = boat.Node,
            ShopBuyPanelButton = card.Node,
            BuysImages = [.. Enumerable.Range(0, CropsOnACard).Select(_ => card.AddImage("Crop", null).Sized(52))],
        });
    }

    private Image Lay(string name, Sprite? sprite, float size, MapInk ink, float x, float z) =>
        _root.AddMapSprite(name, sprite, size, ink).With(image => image.Node.LocalPosition = new Vector3(x, 0, z));
}
