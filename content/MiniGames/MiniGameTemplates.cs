/*
 * Pairs each game's name with the function that builds its node tree. The tree game is simple
 * enough to be assembled here, from a root and one emitter of leaves that the game component holds
 * on to. The cow and the sheep hand over their scene's Build uncalled.
 */
namespace Tillhaven.Content;

/// <summary>The games that are played on trees and animals.</summary>
public static class MiniGameTemplates
{
    /// <summary>
    /// A cutout has a front only, so a tumbling leaf needs TwoSided to be seen from behind. The
    /// closing zero shrinks it away.
    /// </summary>
    private static readonly ParticleStyle FallingLeaves = new()
    {
        Mesh = Cutout(Color.White, (0, -0.5f), (0.3f, -0.1f), (0.2f, 0.2f), (0, 0.5f), (-0.2f, 0.2f), (-0.3f, -0.1f))
            .TwoSided()
            .ToMesh(skyward: 0.6f),
        Material = Material.Default,
        Facing = ParticleFacing.Tumbling,
        Colors = [Palette.Leaf, Palette.LeafLight, Palette.LeafDark],
        Area = new Vector3(1.4f, 0.7f, 1.4f),
        Spread = (40, 110),
        Speed = (2.5f, 5.5f),
        Gravity = 4,
        Drag = 2.2f,
        Spin = (150, 400),
        Lifetime = (1.4f, 2),
        Size = (0.3f, 0.45f),
        SizeOverLife = [1, 1, 1, 1, 0],
    };

    public static Template<MiniGame> Tree { get; } = new("MiniGameTree", () =>
    {
        var root = new Node("MiniGameTree");
        var leaves = root.AddChild("Leaves", Vector3.UnitY * 3).Add(new ParticleEmitter(FallingLeaves)
        {
            IsLooping = true,
            PlaysOnEnable = true,
            Ending = EffectEnding.Destroy,
        });
        return root.Add(new MiniGameTree { TrackingID = "Tree", Leaves = leaves });
    });

    public static Template<MiniGame> Cow { get; } = new("MiniGameCow", MilkingScene.Build);

    public static Template<MiniGame> Sheep { get; } = new("MiniGameSheep", ShearingScene.Build);
}
