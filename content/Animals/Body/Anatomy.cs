namespace Tillhaven.Content;

/// <summary>
/// The parts of one kind of beast or bird, which stands on the origin and faces +z. The trunk is modelled in place;
/// the head, the tail and the right wing about their joints; and a leg standing on the origin.
/// </summary>
public sealed class Anatomy
{
    /// <summary>Carries the whole animal, for jumps and spins.</summary>
    public const string FigureNode = "Figure";
    public const string TrunkNode = "Trunk";
    public const string HeadNode = "Head";
    public const string EyesNode = "Eyes";
    public const string TailNode = "Tail";
    public const string LeftWingNode = "LeftWing";
    public const string RightWingNode = "RightWing";

    public required Shape Trunk { get; init; }

    public required Shape Head { get; init; }

    /// <summary>In the head's space. They are a part of their own so that they can blink.</summary>
    public required Shape Eyes { get; init; }

    public required Vector3 Neck { get; init; }

    public required Shape Tail { get; init; }

    public required Vector3 Rump { get; init; }

    public required Shape Leg { get; init; }

    /// <summary>The joint of the right foreleg. The others mirror it; a bird's is at z = 0, and it has two.</summary>
    public required Vector3 Hip { get; init; }

    public Shape? Wing { get; init; }

    public Vector3 Shoulder { get; init; }

    internal bool IsBird => Hip.Z == 0;

    /// <summary>The legs, each with how late in the cycle it comes down at a walk and at a run.</summary>
    internal (string Name, Vector3 Joint, float WalkLag, float RunLag)[] Legs => IsBird
        ? [("RightLeg", Hip, 0, 0), ("LeftLeg", Hip.WithX(-Hip.X), 0.5f, 0.5f)]
        :
        [
            ("RightForeleg", Hip, 0, 0),
            ("LeftForeleg", Hip.WithX(-Hip.X), 0.5f, 0.12f),
            ("RightHindLeg", Hip.WithZ(-Hip.Z), 0.62f, 0.5f),
            ("LeftHindLeg", Hip * new Vector3(-1, 1, -1), 0.12f, 0.62f),
        ];

    /// <summary>The trunk's mesh, about the height of the hips, on which it rocks.</summary>
    internal Mesh TrunkMesh => field ??= AsTrunk(Trunk);

    private Vector3 Pelvis => Vector3.UnitY * Hip.Y;

    private Vector3 EyeLevel => Vector3.UnitY * Eyes.Bounds.Center.Y;

    private Mesh HeadMesh => field ??= Head.ToMesh();

    private Mesh EyesMesh => field ??= Eyes.At(-EyeLevel).ToMesh(skyward: 0.5f);

    private Mesh TailMesh => field ??= Tail.ToMesh();

    private Mesh LegMesh => field ??= Leg.At(-Pelvis).ToMesh();

    private Mesh[] WingMeshes => field ??= Wing == null ? [] : [Wing.ToMesh(), Wing.Scale(-1, 1, 1).ToMesh()];

    /// <summary>A new animal at rest, with no animator.</summary>
    public Node Build()
    {
        var root = new Node("Rig");
        var figure = root.AddChild(FigureNode);
        var trunk = figure.AddModel(TrunkNode, TrunkMesh, Pelvis).Node;
        trunk.AddModel(HeadNode, HeadMesh, Neck - Pelvis).Node
            .AddModel(EyesNode, EyesMesh, EyeLevel).CastsShadows = false;
        trunk.AddModel(TailNode, TailMesh, Rump - Pelvis);
        foreach (var leg in Legs)
            figure.AddModel(leg.Name, LegMesh, leg.Joint);
        if (WingMeshes is [var right, var left])
        {
            trunk.AddModel(RightWingNode, right, Shoulder - Pelvis);
            trunk.AddModel(LeftWingNode, left, Shoulder.WithX(-Shoulder.X) - Pelvis);
        }

        return root;
    }

    /// <summary>A mesh that can take the trunk's place.</summary>
    internal Mesh AsTrunk(Shape shape) => shape.At(-Pelvis).ToMesh(skyward: 0.2f);
}
