/*
 * Strokes a three-point mesh at 0, 0.5 and 1 from the brush's centre; the node's scale of 100
 * shows that the radius counts in mesh units.
 */
namespace Tillhaven.Game.Tests;

public class PaintableTests
{
    [Fact]
    public void Paint_fades_toward_the_rim_of_a_brush_in_mesh_space_and_spares_the_shared_mesh()
    {
        using var run = new TestRuntime();
        Vector3[] points = [Vector3.Zero, Vector3.UnitX / 2, Vector3.UnitX];
        var shared = new Mesh(points, points, [Color.White, Color.White, Color.White], [0, 1, 2]);
        var node = new Node("Wool") { LocalPosition = Vector3.UnitY, LocalScale = new Vector3(100) };
        var (renderer, wool) = (node.Add(new MeshRenderer(shared)), node.Add(new Paintable()));
        wool.Init();

        // The centre gains the full 0.15, the middle point 0.15 * (1 - 0.5 * 0.5) = 0.1125, and
        // the rim nothing.
        Assert.Equal(0.15f + 0.1125f, Stroke(), 1e-5f);
        Stroke();
        Stroke();
        Assert.Equal(0, wool.Completion);
        // Now the centre stands at 0.6 and the middle point at 0.45, and one point in three counts
        // as done.
        Stroke();
        Assert.Equal(1f / 3, wool.Completion);

        wool.Fill(Color.White, 2);
        Assert.Equal(0, Stroke());
        wool.Init();
        Assert.Equal([0, 0, 0], renderer.Mesh.Colors.Select(color => color.R));
        Assert.All(shared.Colors, color => Assert.Equal(Color.White, color));

        float Stroke() => wool.Paint(Vector3.UnitY, 1, Color.White, 0.15f);
    }
}
