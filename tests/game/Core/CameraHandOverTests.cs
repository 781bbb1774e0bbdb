/*
 * Starts a scene that moves the camera, lets something else happen to the camera or the farmer,
 * and checks whose view stands when it is over. The tests drive a farm by taps, chases and seconds
 * played, then compare the CameraRig's target, offset or angles with what was there before or with
 * the CameraPresets.
 */
using Tillhaven.Services;
using static Tillhaven.Game.Tests.Archipelago;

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
        // Half a second leaves the scene under way, so the map opens in the middle of it; the four
        // seconds after the tap let the scene end under the open map.
        farm.Run(0.5f);
        farm.Hands.Tap("Map");

        farm.Run(4);
        Assert.True(MiniMapController.Instance.IsActive);
        Assert.Equal(CameraPresets.MiniMap.Offset.Value, CameraRig.Instance.Offset.LocalPosition);

        farm.Hands.Back();
        farm.Run(2);
        Assert.Equal(CameraPresets.Game.Offset.Value, CameraRig.Instance.Offset.LocalPosition);
        // The camera stands at a negative Z from its parent, so the sign is turned before the
        // comparison with the preset's distance.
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
        // Kept once the popup is open and the camera has had a second to settle; the same object
        // must still be the target after the collision.
        var docked = CameraRig.Instance.Target;

        var spot = farm.Player.Node.Position + new Vector3(1.2f, 0, 0);
        var pig = farm.Game.PigTemplate.Instantiate(spot, Quaternion.Identity, farm.Parcel("bike").Node.Parent);
        // A bonus still at 10 in the end shows that the meeting did not use it up.
        pig.CashBonus = 10;
        pig.Flee(fromHuman: true);
        farm.Run(3);

        Assert.Same(docked, CameraRig.Instance.Target);
        Assert.False(UIController.Instance.AdScreen.IsOpened);
        Assert.Equal(10, pig.CashBonus);
    }

    [Theory]
    [InlineData("rain")]
    [InlineData("find")]
    [InlineData("golden tools")]
    public void A_scene_that_ends_on_the_last_strip_gives_back_the_view_along_it_without_signs(string scene)
    {
        using var farm = Start();
        farm.Open("walk");
        farm.StandOn("walk");
        farm.Run(1);
        // Checked before the scene as well as after it, since the final view is expected for as
        // long as the farmer stands on the strip.
        Assert.True(WorldController.Instance.CurrentWorld.SectionFinal.IsInFinalSection);

        if (scene == "rain")
        {
            farm.Execute("StartRain");
            farm.Run(1);
            farm.Hands.Back();
        }
        else
        {
            var at = farm.Player.Node.Position + new Vector3(0, 0, 1.5f);
            var finds = scene == "find" ? farm.Game.RareDrops : farm.Game.SuperFarmerDrops;
            var find = finds[0].Instantiate(at, Quaternion.Identity);
            farm.Run(1);
            farm.Chase(find.Node, until: () => farm.Player.IsFreeze);

            // The golden tools turn the farmer into a super farmer on the spot.
            farm.WatchVideo(() => farm.Hands.Tap("Watch"), scene == "find" ? AdOutcome.Close : AdOutcome.Reward);
        }

        farm.Run(4);
        Assert.True(WorldController.Instance.CurrentWorld.SectionFinal.IsInFinalSection);
        var rig = CameraRig.Instance;
        Assert.Equal(CameraPresets.FinalSection.VerticalRotation.Value, rig.xRotation.LocalAngles.X, 0.01f);
        Assert.Equal(CameraPresets.FinalSection.Offset.Value, rig.Offset.LocalPosition);
        Assert.False(UIController.Instance.SignRoot.IsActive);
    }
}
