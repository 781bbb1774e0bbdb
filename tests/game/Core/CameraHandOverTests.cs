namespace Tillhaven.Game.Tests;

/// <summary>A scene that ends while another screen has taken the camera leaves the camera to that screen.</summary>
public sealed class CameraHandOverTests
{
    [Fact]
    public void The_map_opened_during_the_golden_tools_scene_keeps_its_view_when_the_scene_ends()
    {
        using var farm = new FarmFixture();
        farm.Run(1);
        farm.Player.SuperFarmerAnim();
        farm.Run(0.5f);
        farm.Hands.Tap("Map");

        farm.Run(4);
        Assert.True(MiniMapController.Instance.IsActive);
        Assert.Equal(CameraPresets.MiniMap.Offset.Value, CameraRig.Instance.Offset.LocalPosition);

        farm.Hands.Back();
        farm.Run(2);
        Assert.Equal(CameraPresets.Game.Offset.Value, CameraRig.Instance.Offset.LocalPosition);
        Assert.Equal(CameraPresets.Game.CameraDistance.Value, -CameraRig.Instance.Camera.Node.LocalPosition.Z, 0.001f);
    }
}
