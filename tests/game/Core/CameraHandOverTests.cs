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

    [Fact]
    public void A_visitor_that_runs_into_the_farmer_at_a_trial_spot_leaves_the_camera_docked_there()
    {
        using var farm = Ranch.Start();
        farm.StandOn("bike", x: -2.9f);
        farm.Step(3);
        farm.Chase(farm.Parcel("bike").Node, until: () => UIController.Instance.IsPopupOpened);
        farm.Run(1);
        var docked = CameraRig.Instance.Target;

        var spot = farm.Player.Node.Position + new Vector3(1.2f, 0, 0);
        var pig = farm.Game.PigTemplate.Instantiate(spot, Quaternion.Identity, farm.Parcel("bike").Node.Parent);
        pig.CashBonus = 10;
        pig.Flee(fromHuman: true);
        farm.Run(3);

        Assert.Same(docked, CameraRig.Instance.Target);
        Assert.False(UIController.Instance.AdScreen.IsOpened);
        Assert.Equal(10, pig.CashBonus);
    }
}
