/*
 * Resizes the window and checks, through the farm's own camera, that the farmer's feet fall inside
 * it with his head above them, and that the field of view has the expected angle.
 */
namespace Tillhaven.Game.Tests;

/// <summary>The farm's view in a window of any shape, as a player may drag it to.</summary>
public sealed class WindowShapeViewTests : IDisposable
{
    private readonly FarmFixture _farm = new();

    public void Dispose() => _farm.Dispose();

    /// <summary>
    /// The angle grows with height over width, from 60 degrees at 540 by 960: 1080 by 2340 is
    /// 1.21875 times as tall for its width, which gives 73.125. It stops at 120, and a square
    /// window keeps 60.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 60)]
    [InlineData(1080, 2340, 73.125f)]
    [InlineData(300, 1600, 120)]
    [InlineData(300, 2000, 120)]
    [InlineData(180, 2400, 120)]
    [InlineData(1, 1, 60)]
    public void The_farmer_stands_upright_in_view_however_tall_the_window(int width, int height, float angle)
    {
        Screen.Resize(width, height);
        _farm.Step(2);
        var camera = _farm.Game.GameCamera;
        var feet = camera.WorldToScreen(_farm.Player.Node.Position);
        var head = camera.WorldToScreen(_farm.Player.Node.Position + Vector3.UnitY);

        Assert.True(feet is { Z: > 0, X: >= 0, Y: >= 0 } && feet.X <= width && feet.Y <= height, $"{feet}");
        Assert.True(head.Y > feet.Y, $"The farmer's head shows at {head}, under his feet at {feet}.");
        Assert.Equal(angle, camera.FieldOfView, tolerance: 0.01f);
    }
}
