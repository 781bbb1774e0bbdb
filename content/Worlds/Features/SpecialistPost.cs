/*
 * Reads one special character from a world file, and builds their parcel from it: wares in two
 * mirrored corners, and a rug in the middle with the figure, its triggers and its body. Build ends
 * by handing the character's service to the parcel.
 */
namespace Tillhaven.Content;

/// <summary><c>character Cowboy</c>: a special character, on a rug between the things of their trade.</summary>
public sealed class SpecialistPost(Words words) : ParcelFeature
{
    private const float Reach = 0.7f;

    private static readonly Vector3 CornerSpot = new(1.8f, 0, 1.6f);
    private static readonly Vector2 CornerFootprint = new(1.6f, 1.3f);

    // Slim, since the way north passes between the character and a corner.
    private static readonly Vector3 BodySize = new(0.5f, 2, 0.5f);

    /// <summary>
    /// A missing or unknown name throws here, while the file is read, so Build can rely on a
    /// character.
    /// </summary>
    public Specialist Who { get; } = words.Named("a special character", Specialists.Find);

    public override bool TakesTheParcel => true;

    public override void Build(ParcelSite site)
    {
        site.Decorate(Model(Who.LeftCorner), Side.Left.Mirror(CornerSpot), 0, CornerFootprint);
        site.Decorate(Model(Who.RightCorner), CornerSpot, 0, CornerFootprint);

        // The rug is not solid, as the Obstacle child below carries the slim body instead.
        var node = site.Decorate(new Node(Who.Name), default, 0, new Vector2(2.4f), isSolid: false);
        node.AddSurface("Rug", Who.Rug, Material.Default);
        node.Layer = Layers.Detection;
        node.Add(new SphereCollider { Radius = Reach, IsTrigger = true });
        // Touching reaches less far than sensing, so this radius is 0.95 against 0.7.
        node.AddChild(new Node("Earshot") { Layer = Layers.Interaction })
            .Add(new SphereCollider { Radius = Reach + 0.25f, IsTrigger = true });
        node.AddChild(new Node("Obstacle") { Layer = Layers.GroundProp })
            .Add(new BoxCollider { Center = Vector3.UnitY * BodySize.Y / 2, Size = BodySize });

        var figure = Who.BuildFigure();
        node.AddChild(figure.Node).LocalRotation = Rotations.FromYaw(180);
        site.Parcel.SpecialPNJ = node.Add(Who.Service(figure));
    }

    private static Node Model(Mesh mesh) => new Node("Wares").Add(new MeshRenderer(mesh)).Node;
}
