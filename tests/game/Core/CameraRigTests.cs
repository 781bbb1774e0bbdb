/*
 * Tests a bare CameraRig, hung under the scene root without a farm, against worked numbers for its
 * follow speed, its presets and its angle steps.
 */
namespace Tillhaven.Game.Tests;

public sealed class CameraRigTests : IDisposable
{
    /// <summary>
    /// Field initializers run in the order written, so the runtime exists before the rig is built.
    /// </summary>
    private readonly TestRuntime _runtime = new();
    private readonly CameraRig _rig = CameraPresets.BuildRig();

    public CameraRigTests() => Scenes.Root.AddChild(_rig.Node);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void It_follows_no_faster_than_its_limit_even_while_time_stands_still()
    {
        var target = Scenes.Root.AddChild("Target");
        _rig.Init(target);
        Time.Scale = 0;
        target.Position = new Vector3(50, 0, 0);

        _runtime.Run(1);
        // The limit is 20 units a second: 20 of the 50 are covered after one second, and the other
        // 30 take 1.5, within the 1.6 run next.
        Assert.Equal(20, _rig.Node.Position.X, tolerance: 0.01f);
        _runtime.Run(1.6f);

        Assert.Equal(target.Position, _rig.Node.Position);
    }

    [Fact]
    public void An_instant_preset_cuts_the_one_under_way_and_a_frozen_rig_takes_none()
    {
        _rig.SetCameraPreset(new CameraRig.CameraPreset(yaw: 90, pitch: 10, height: 5, distance: 30));
        _runtime.Run(0.5f);

        _rig.SetCameraPreset(new CameraRig.CameraPreset(yaw: 0, pitch: 30, height: 1, distance: 10), 0);
        _rig.SetFreeze(true);
        _rig.SetCameraPreset(CameraPresets.Game);
        _runtime.Run(1);

        // The instant preset gives a height of 1 + 10 × sin 30° = 6 and a depth of -10 × cos 30° =
        // -8.66. Neither the cut move nor the preset sent to the frozen rig may show in it.
        Assert.InRange(Vector3.Distance(new Vector3(0, 6, -8.66f), _rig.Camera.Node.Position), 0, 0.01);
    }

    [Fact]
    public void An_angle_is_stepped_the_shorter_way() =>
        Assert.Equal(8.5f, CameraRig.MoveAngleToward(10, 350, angularSpeed: 90, relative: false), tolerance: 1e-4f);
}
