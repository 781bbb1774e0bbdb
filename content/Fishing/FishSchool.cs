/*
 * Builds a node tree of six fish circling a common point, wrapped in a Template. One Animator on
 * the root turns each fish's pivot, while further Animators below play its leap or dive and the
 * beat of its tail. Each pivot carries two looks at the same place: Surface, which is active, and
 * Dive, which waits hidden with its spray.
 */
namespace Tillhaven.Content;

/// <summary>The ring of leaping fish that shows where one can cast. The open water is toward +z.</summary>
public static class FishSchool
{
    private const int Count = 6;
    private const float LapSeconds = 7;
    private const string Leaper = "Leaper";

    /// <summary>On the surface, seen from where a spot puts its school.</summary>
    private static readonly Vector3 Middle = new(0, -0.8f, 1.9f);

    /// <summary>
    /// The disc is stretched to 0.48 along z, and the tail triangle starts at -0.42, so the two
    /// overlap without a gap.
    /// </summary>
    private static readonly Mesh Shadow = Group(
        Disc(0.2f, Color.White, 8).Scale(1, 1, 2.4f),
        Polygon(Color.White, new(0, 0, -0.42f), new(0.2f, 0, -0.75f), new(-0.2f, 0, -0.75f)))
        .Paint(Color.Hex(0x14507F).WithAlpha(0.45f)).ToMesh();

    private static readonly AnimationSet Circling = new(new AnimationState("Circle", Lap()));

    private static readonly AnimationSet Diving = new(new AnimationState("Dive", AnimationClip.Once(0.9f)
        .Move(Leaper, y: [(0, 0), (0.35f, 0.9f), (1, -1.2f)])
        .Turn(Leaper, pitch: [(0, -60), (0.6f, 80)])));

    public static Template Template { get; } = new(nameof(FishSchool), Build);

    private static string NameOf(int index) => $"Fish{index}";

    /// <summary>
    /// Adds one track per fish to a single clip. The tracks are alike, since the spacing comes from
    /// the yaw set in Build. The turn is negative because a fish stands at +x of its pivot and
    /// faces +z; a positive turn would make it swim backward.
    /// </summary>
    private static AnimationClip Lap() => Enumerable.Range(0, Count).Aggregate(
        AnimationClip.Loop(LapSeconds), (clip, i) => clip.Turn(NameOf(i), yaw: Curve.Linear((0, 0), (1, -360))));

    private static Node Build()
    {
        var school = new Node(nameof(FishSchool));
        for (int i = 0; i < Count; i++)
        {
            var fish = school.AddChild(NameOf(i), Middle);
            // Spreads the pivots evenly: with six fish, 60 degrees apart.
            fish.LocalRotation = Rotations.FromYaw(360f * i / Count);
            var model = i % 2 == 0 ? FishModel.Sardine : FishModel.Salmon;
            // Odd fish circle at 1.25 and even ones at 0.85, which makes two rings of three, one
            // for each kind.
            var place = Vector3.UnitX * (0.85f + i % 2 * 0.4f);

            // Loops last from 2.1 to 3.95 seconds, so the fish do not leap in unison.
            var surface = AddLook(fish.AddChild("Surface", place), model, Leaping(2.1f + i * 0.37f));
            // Hung on the look and not on Leaper, so the shadow and the ripples stay on the water
            // while the fish jumps.
            surface.AddSurface("Shadow", Shadow, Material.Translucent).Node.LocalPosition = Vector3.UnitY * 0.02f;
            surface.AddStream(WaterEffects.Ripples, 0.7f, Vector3.UnitY * 0.03f);

            var dive = AddLook(fish.AddChild("Dive", place), model, Diving);
            dive.SetActive(false);
            dive.AddChild(Bursts.Of(WaterEffects.Spray, 6, EffectEnding.Stay));
        }

        return school.Add(new Animator(Circling)).Node;
    }

    private static Node AddLook(Node look, FishModel model, AnimationSet motion)
    {
        // The clip moves Leaper and the scale sits on the model below it, so leap heights are not
        // shrunk by 0.85.
        look.AddChild(Leaper).AddChild(model.Build().Node).LocalScale = new Vector3(0.85f);
        return look.Add(new Animator(motion)).Node;
    }

    /// <summary>Swims with its back out of the water, ducks, and leaps.</summary>
    private static AnimationSet Leaping(float seconds) => new(new AnimationState("Leap", AnimationClip.Loop(seconds)
        .Move(Leaper, y: [(0, -0.04f), (0.55f, -0.04f), (0.64f, -0.3f), (0.77f, 0.85f), (0.9f, -0.35f), (1, -0.04f)])
        .Turn(Leaper, pitch: [(0, 0), (0.58f, 10), (0.68f, -55), (0.86f, 60), (0.95f, -10), (1, 0)])));
}
