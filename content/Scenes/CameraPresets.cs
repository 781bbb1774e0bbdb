using static Tillhaven.Game.CameraRig;

namespace Tillhaven.Content;

/// <summary>The game camera's rig, and the poses that it takes.</summary>
public static class CameraPresets
{
    /// <summary>From the south and well above, with two to three parcels across the window.</summary>
    public static CameraPreset Game { get; } = new(yaw: 0, pitch: 50, height: 0.5f, distance: 19);

    /// <summary>Low beside a cow, level with the udder.</summary>
    public static CameraPreset MiniGameCow { get; } = new(yaw: 0, pitch: 6, height: 0, distance: 3.3f);

    /// <summary>Across a corner of the parcel, so that it looks between whatever stands on the next ones.</summary>
    public static CameraPreset MiniGameTree { get; } = new(yaw: -45, pitch: 23, height: 2.6f, distance: 9.8f);

    /// <summary>Low and close on the farmer, who stands above the popup.</summary>
    public static CameraPreset RainAngle { get; } = new(yaw: 10, pitch: 36, height: 0.2f, distance: 14, seconds: 1.5f);

    /// <summary>Just under the surface, facing the bridge. The fishing spot supplies the yaw.</summary>
    public static CameraPreset Fishing { get; } = new(yaw: 0, pitch: 0, height: -2.05f, distance: 16);

    /// <summary>Aimed below the pets, so that they stand above the popup's cards.</summary>
    public static CameraPreset TrialPet { get; } = new(yaw: 0, pitch: 26, height: -0.6f, distance: 11, seconds: 0.8f);

    /// <summary>From high enough, and from the side, to look over the lamps and plants in front of the stand.</summary>
    public static CameraPreset BikeTrial { get; } =
        new(yaw: -20, pitch: 32, height: -0.4f, distance: 11, seconds: 0.8f);

    /// <summary>Up the last strip of land, toward the seaplane.</summary>
    public static CameraPreset FinalSection { get; } =
        new(yaw: 0, pitch: 36, height: 0.5f, distance: 19, offset: new Vector3(0, 0, 3));

    /// <summary>Aimed far to the south of the farmer, who then stands above the map's panel.</summary>
    public static CameraPreset MiniMap { get; } =
        new(yaw: 0, pitch: 50, height: 0.5f, distance: 17, offset: new Vector3(0, 0, -11.5f), seconds: 0.35f);

    /// <summary>Close on the ferry that has just come in.</summary>
    public static CameraPreset EndTraveling { get; } =
        new(yaw: -20, pitch: 34, height: 0, distance: 14, offset: new Vector3(0.8f, 0, -6));

    public static CameraRig BuildRig()
    {
        var root = new Node("CameraRig");
        var offset = root.AddChild("Offset");
        var yaw = offset.AddChild("Yaw");
        var pitch = yaw.AddChild("Pitch");
        var camera = pitch.AddChild("GameCamera")
            .Add(new Camera { Layers = LayerMask.All.Without(Layers.MiniMap), Background = Palette.DeepWater });
        return root.Add(new CameraRig { Offset = offset, YRotation = yaw, xRotation = pitch, Camera = camera });
    }
}
