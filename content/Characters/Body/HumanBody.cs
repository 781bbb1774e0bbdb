namespace Tillhaven.Content;

/// <summary>
/// The meshes of one <see cref="Outfit"/>, from which any number of jointed figures are put together.
/// </summary>
public sealed class HumanBody(Outfit outfit)
{
    private const float ArmBone = 0.27f;
    private const float LegBone = 0.235f;

    // The camera is high above, so people hold their chins up.
    private const float ChinLift = -18;

    private static readonly Vector3 Shoulder = new(0.29f, 0.51f, 0);
    private static readonly Vector3 HipJoint = new(0.155f, -0.04f, 0);
    private static readonly Vector3 Ankle = new(0, 0.2f, 0);
    private static readonly Vector3 Neck = new(0, 0.66f, 0);
    private static readonly Vector3 HeadCentre = new(0, 0.34f, 0.03f);
    private static readonly Vector3 ElbowBend = new(0.7f, -0.3f, -0.65f);
    private static readonly Vector3 KneeBend = new(0.1f, 0.2f, 1);

    private readonly Mesh _head = LitAsBall(Face.Head(outfit.Complexion), outfit.Hair());
    private readonly Mesh _features = LitAsBall(Face.Features(outfit.Complexion));
    private readonly Mesh _hat = outfit.Hat().ToMesh();
    private readonly Mesh _shirt = Widened(Garments.Shirt(outfit.Shirt) + outfit.Trimmings(), outfit.Girth);
    private readonly Mesh _suit = Widened(outfit.Suit(), outfit.Girth);
    private readonly Mesh _upperArm = Bone(outfit.Shirt, (0.05f, -0.09f), (0.12f, 0.02f), (0.115f, ArmBone + 0.02f));
    private readonly Mesh _forearm = Forearm(outfit);
    private readonly Mesh _boot = Boot(outfit.Boots);

    private static Mesh LegMesh => field ??= Bone(Color.White, (0.14f, -0.04f), (0.11f, LegBone + 0.03f));

    /// <summary>A figure at rest, with no animator yet.</summary>
    public HumanRig Build()
    {
        var root = new Node(outfit.ID);
        var figure = root.AddChild(Joints.Figure);
        var hips = figure.AddChild(Joints.Hips, Vector3.UnitY * Joints.HipHeight);
        var chest = hips.AddChild(Joints.Waist).AddModel(Joints.Chest, _shirt).Node;
        var suit = chest.AddModel("Suit", _suit);
        suit.Material = new Material("Suit") { Color = outfit.Trousers };

        var skull = chest.AddModel(Joints.Head, _head, Neck);
        skull.CastsFromBack = true;
        var head = skull.Node;
        head.LocalAngles = new Vector3(ChinLift, 0, 0);
        head.AddModel("Features", _features).CastsShadows = false;
        head.AddModel("Hat", _hat, HeadCentre);
        head.AddModel(Joints.Eyes, Face.Eyes, HeadCentre).CastsShadows = false;

        foreach (var side in Joints.BothSides)
            AddLeg(side, figure, hips, suit.Material);
        return new HumanRig(root, figure, chest, AddArm(Side.Left, chest), AddArm(Side.Right, chest), suit);
    }

    // Flat shading would lay a beard of shadow on the jaw, so the skin is lit as a smooth ball that looks up. Its own
    // shape would lay that beard again in its shadow, where the jaw turns from the sun: so the head casts from its
    // back, which shades none of its face, and the nose, cheeks and smile on it cast nothing.
    private static Mesh LitAsBall(Shape skin, Shape? rest = null)
    {
        var mesh = (rest is null ? skin : skin + rest).At(HeadCentre).ToMesh();
        for (int i = 0; i < skin.Facets.Count * 3; i++)
            mesh.Normals[i] = Vector3.Normalize(mesh.Positions[i] - HeadCentre + Vector3.UnitY * Face.Radius);
        return mesh;
    }

    private static Mesh Widened(Shape shape, float girth) => shape.Scale(girth, 1, girth * girth).ToMesh();

    private static Mesh Bone(Color color, params (float Radius, float Along)[] profile) =>
        Lathe(6, color, profile).Turn(90).ToMesh();

    private static Mesh Forearm(Outfit outfit) => Group(
        Lathe(5, outfit.LongSleeves ?? outfit.Complexion, (0.085f, -0.03f), (0.08f, ArmBone - 0.06f)),
        Sphere(0.125f, outfit.Gloves ?? outfit.Complexion, 6, 4).At(y: ArmBone)).Turn(90).ToMesh();

    private static Mesh Boot(Color leather) => Group(
        Lathe(7, leather, (0.17f, 0), (0.175f, 0.05f), (0.15f, 0.14f), (0, 0.2f))
            .Paint(leather.Shade(0.65f), facet => facet.Center.Y < 0.05f).Scale(0.88f, 1, 1.35f).At(z: 0.07f),
        Lathe(7, leather.Shade(1.15f), (0.14f, 0.1f), (0.175f, 0.27f)).NoUnderside()).ToMesh();

    private static void Join(
        Node joint, Node target, (Mesh Upper, Mesh Lower) meshes, float boneLength, Vector3 bend) =>
        joint.Add(new Limb
        {
            Upper = joint.AddModel("Upper", meshes.Upper).Node,
            Lower = joint.AddModel("Lower", meshes.Lower).Node,
            Target = target,
            BoneLength = boneLength,
            Bend = bend,
        }).Reach();

    private Node AddArm(Side side, Node chest)
    {
        var hand = chest.AddChild(Joints.Hand(side), side.Mirror(Joints.HandRest));
        var shoulder = chest.AddChild($"{side}Arm", side.Mirror(Shoulder));
        Join(shoulder, hand, (_upperArm, _forearm), ArmBone, side.Mirror(ElbowBend));
        return hand;
    }

    private void AddLeg(Side side, Node figure, Node hips, Material cloth)
    {
        var foot = figure.AddModel(Joints.Foot(side), _boot, side.Mirror(new Vector3(0.18f, 0, 0))).Node;
        var leg = hips.AddChild($"{side}Leg", side.Mirror(HipJoint));
        Join(leg, foot.AddChild("Ankle", Ankle), (LegMesh, LegMesh), LegBone, side.Mirror(KneeBend));
        foreach (var bone in leg.GetAllInChildren<MeshRenderer>())
            bone.Material = cloth;
    }
}

/// <summary>The places on a figure where things are hung.</summary>
public sealed record HumanRig(Node Root, Node Figure, Node Chest, Node LeftHand, Node RightHand, MeshRenderer Suit);
