/*
 * Times the steps of a runtime that holds only a grid of trigger boxes, some of them moved by
 * tweens, and a few scanners that sweep across it. Run creates the runtime, populates it and
 * records time and bytes for each frame after the warm-up. The class is also the component on each
 * scanner, so its Update makes the physics queries within the timed steps.
 */
namespace Tillhaven.Playtest;

/// <summary>A world's worth of colliders and tweens with nothing else, to show what the engine itself costs.</summary>
public sealed class EngineBenchmark : Component, IUpdatable
{
    private const int ColliderCount = 5000;
    private const int TweenCount = 500;
    private const int ScannerCount = 10;
    private const int RowLength = 100;
    private const int WarmUpFrames = 3000;
    private const int MeasuredFrames = 3000;

    /// <summary>
    /// Kept from frame to frame, so that the queries do not need a new list each time.
    /// </summary>
    private readonly List<Collider> _found = [];

    public static Measurement Run()
    {
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath(), Seed = 1 });
        Populate();
        var measurement = new Measurement();
        // Frames -3000 to -1 are stepped but not recorded; 0 to 2999 are.
        for (int frame = -WarmUpFrames; frame < MeasuredFrames; frame++)
        {
            var (milliseconds, bytes) = Measurement.TimeStep(runtime);
            if (frame < 0)
                continue;

            measurement.Add(Measurement.StepTime, milliseconds);
            measurement.Add(Measurement.Bytes, bytes);
        }

        return measurement;
    }

    // What a character asks in each frame.
    public void Update()
    {
        Physics.OverlapSphere(Node.Position, 1.5f, LayerMask.All, _found);
        Physics.OverlapBox(Node.Position, Vector3.One, Node.Rotation, LayerMask.All, _found);
        Physics.SphereCast(new Ray(Node.Position, Node.Forward), 0.3f, 1, LayerMask.All, out _);
    }

    private static void Populate()
    {
        for (int i = 0; i < ColliderCount; i++)
        {
            // A hundred to a row: cell 250 stands at x 50, z 2.
            var cell = Scenes.Root.AddChild("Cell", new Vector3(i % RowLength, 0, i / RowLength));
            cell.Add(new BoxCollider { IsTrigger = true });
            // 5000 / 500 is 10, so cells 0, 10, 20 and so on move. With more tweens than colliders
            // the quotient would be 0 and the remainder would throw.
            if (i % (ColliderCount / TweenCount) == 0)
                cell.TweenY(1, Dice.Range(0.5f, 2)).Loops(Tween.Forever, LoopKind.Yoyo);
        }

        for (int i = 0; i < ScannerCount; i++)
        {
            // Scanners start at z 0, 4 and so on up to 36, within the grid's 50 rows.
            var scanner = Scenes.Root.AddChild("Scanner", new Vector3(0, 0, i * 4));
            scanner.Add(new CapsuleCollider());
            scanner.Add(new Body());
            scanner.Add(new EngineBenchmark());
            scanner.TweenX(RowLength, 10).Loops(Tween.Forever, LoopKind.Yoyo);
        }
    }
}
