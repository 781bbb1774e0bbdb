/*
 * Shows the clipper and moves it with the pointer. AddTo hangs the component on the model's node,
 * and LateUpdate then sets the node's place and turn afresh from the camera, the pointer and two
 * eased values, _distance and _lean.
 */
namespace Tillhaven.Content;

/// <summary>The electric clipper, which is held with its teeth at the pointer and trembles while it cuts.</summary>
internal sealed class Clipper : Component, ILateUpdatable
{
    private const float CuttingDistance = 1.6f;
    private const float RaisedDistance = 1.45f;
    private const float Eagerness = 14;
    private const float Tremble = 0.004f;
    private const float MostLean = 30;

    private float _distance = RaisedDistance;
    private float _lean;

    /// <summary>Its teeth are at the origin and its back looks toward -z.</summary>
    private static Mesh Model => field ??= Group(
        Lathe(8, Palette.Red, (0.12f, -1.25f), (0.2f, -1.12f), (0.19f, -0.8f), (0.27f, -0.45f), (0.25f, -0.28f))
            .Scale(1, 1, 0.7f),
        Lathe(8, Palette.Ink, (0.05f, -1.45f), (0.09f, -1.24f)),
        Box(0.56f, 0.22f, 0.2f, Palette.Steel, 0.04f).At(y: -0.24f),
        Cone(0.045f, 0.22f, Palette.White, 4).Row(7, x: 0.08f).At(y: -0.15f),
        Box(0.14f, 0.22f, 0.08f, Palette.Cream, 0.02f).At(0, -0.56f, -0.16f),
        Box(0.24f, 0.035f, 0.05f, Palette.Ink).Row(3, y: 0.08f).At(0, -0.96f, -0.125f))
        .Scale(0.2f)
        .ToMesh(skyward: 0.3f);

    public static void AddTo(Node parent) => parent.AddModel("Clipper", Model).Node.Add(new Clipper());

    public void LateUpdate()
    {
        // The part of the gap to the target that is closed in this frame, about 0.23 at 60 frames
        // a second.
        float share = Eagerness * Time.Delta;
        // Pointer travel in inches times 600, so a twentieth of an inch in one frame already gives
        // the full lean of 30 degrees.
        float sweep = Math.Clamp(Input.PointerDelta.X / Screen.DotsPerInch * 600, -MostLean, MostLean);
        _distance = float.Lerp(_distance, Input.IsPointerDown ? CuttingDistance : RaisedDistance, share);
        _lean = float.Lerp(_lean, sweep, share);

        var camera = CameraRig.Instance.Camera;
        // The tremble goes into the position only and not into _distance, so it does not build up
        // from frame to frame.
        var tremble = Input.IsPointerDown ? Dice.Effects.OnUnitSphere() * Tremble : Vector3.Zero;
        Node.Position = camera.ScreenToWorld(Input.Pointer, _distance) + tremble;
        Node.Rotation = camera.Node.Rotation * Rotations.FromAngles(25, 0, 20 - _lean);
    }
}
