namespace Tillhaven.Content;

/// <summary>A parcel with something to try in its middle, and a little building to the north of that.</summary>
public abstract class TrialPlace : ParcelFeature
{
    private const float Reach = 0.9f;

    private static readonly Vector3 BuildingSpot = new(0, 0, 2.05f);
    private static readonly Vector2 DisplayFootprint = new(4.2f, 3);

    /// <summary>Below the display, which then shows above the popup.</summary>
    private static readonly Vector3 DockingSpot = new(0, -0.7f, 0);

    public override bool TakesTheParcel => true;

    /// <summary>Adds the building, and the nodes that a <see cref="TrialSpot"/> needs.</summary>
    protected static (Node Spot, Node Dock, Node Root) Prepare(
        ParcelSite site, string kind, Mesh building, Vector2 footprint)
    {
        var house = new Node("Building").Add(new MeshRenderer(building));
        site.Decorate(house.Node, BuildingSpot, 0, footprint);

        // A field may lie just north of the building, where its roof hid the farmer at work but for his head.
        house.Node.Add(new SeeThrough { Hider = house, Faded = [house] });
        site.KeepClear(Scatter.Area(default, DisplayFootprint));

        // A visitor strayed onto the cushions or the podium and stood in front of them in the close-up. Pets and
        // people go through.
        site.Parcel.VisualRoot.AddChild(AnimalTemplates.Wall(Layers.AnimalBound));

        var node = site.Add(kind, layer: Layers.Interaction);
        node.Add(new SphereCollider { Radius = Reach, IsTrigger = true });
        return (node, node.AddChild("DockingPoint", DockingSpot), node.AddChild("Display"));
    }
}
