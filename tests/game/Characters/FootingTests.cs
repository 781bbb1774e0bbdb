/*
 * Checks Footing.AvoidObstacles, which takes a position and a wished one and returns where the
 * body may go, against box walls placed in an empty scene. Positions are fed back in as the next
 * start, so errors that build up over many frames would show.
 */
namespace Tillhaven.Game.Tests;

public sealed class FootingTests : IDisposable
{
    private const float Tolerance = 0.005f;

    private readonly TestRuntime _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AStepIntoAWallKeepsItsPartAlongTheWallFrameAfterFrame()
    {
        AddBox(new Vector3(0, 1, 1.5f), new Vector3(40, 2, 1));

        var at = Vector3.Zero;
        for (int i = 0; i < 50; i++)
            at = Footing.AvoidObstacles(at, at + new Vector3(0.1f, 0, 0.1f));

        // The wall's near face is at z = 1. Fifty steps of 0.1 give the full 5 along it, while z
        // stops 0.31 short, at 0.69.
        Assert.Equal(5, at.X, Tolerance);
        Assert.Equal(1 - 0.31f, at.Z, Tolerance);
    }

    [Fact]
    public void ACornerHoldsAndLetsGoAgain()
    {
        AddBox(new Vector3(0, 1, 1.5f), new Vector3(10, 2, 1));
        AddBox(new Vector3(1.5f, 1, 0), new Vector3(1, 2, 10));

        var at = Vector3.Zero;
        for (int i = 0; i < 200; i++)
            at = Footing.AvoidObstacles(at, at + new Vector3(0.2f, 0, 0.13f));

        // Unblocked, 200 steps would reach x = 40.
        Assert.InRange(Math.Max(at.X, at.Z), 0.6f, 0.701f);
        Assert.Equal(at - Vector3.UnitX, Footing.AvoidObstacles(at, at - Vector3.UnitX));
    }

    [Fact]
    public void ABodyInsideAnObstacleCreepsBySixteenths()
    {
        AddBox(Vector3.UnitY, new Vector3(4));

        // A sixteenth of the wished 0.16 is 0.01.
        Assert.Equal(0.01f, Footing.AvoidObstacles(Vector3.Zero, Vector3.UnitX * 0.16f).X, 1e-5f);
    }

    [Fact]
    public void TriggersAndOtherLayersDoNotBlock()
    {
        // Either box spans z from 0.5 to 1.5, right across the path.
        AddBox(new Vector3(0, 1, 1), Vector3.One).IsTrigger = true;
        AddBox(new Vector3(0, 1, 1), Vector3.One).Node.Layer = Layers.Detection;

        Assert.Equal(Vector3.UnitZ, Footing.AvoidObstacles(Vector3.Zero, Vector3.UnitZ));
    }

    private static BoxCollider AddBox(Vector3 centre, Vector3 size) => Scenes.Root
        .AddChild(new Node("Wall") { LocalPosition = centre, Layer = Layers.GroundProp })
        .Add(new BoxCollider { Size = size });
}
