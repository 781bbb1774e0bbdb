/*
 * Checks when a limb follows its target: while it can be seen or its shadow may be, and not
 * otherwise. The tests move the target, step a frame and ask whether the bones have turned. The
 * camera looks at the origin from 20 units away, so a limb placed there is in view and one 60
 * units aside is not.
 */
namespace Tillhaven.Engine.Tests;

public sealed class LimbTests : IDisposable
{
    /// <summary>
    /// Two bones reach 1 unit together, and both places of the target lie closer to the shoulder
    /// than that, about 0.67 and 0.54, so the limb can always get there.
    /// </summary>
    private const float BoneLength = 0.5f;

    private readonly TestRuntime _run = new();
    /// <summary>
    /// Needs the runtime, so it must stay below _run: field initializers run from top to bottom.
    /// </summary>
    private readonly Camera _camera = Scenes.Root.AddChild("Camera").Add(new Camera());

    public LimbTests()
    {
        // The angles are set first, because Forward on the next line depends on them.
        _camera.Node.Angles = new Vector3(50, 0, 0);
        _camera.Node.Position = -_camera.Node.Forward * 20;
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ALimbOutOfSightIsLeftUntilACameraTurnsToItEvenLateInTheFrame()
    {
        var limb = AddLimb(Vector3.Zero);
        _camera.IsEnabled = false;
        limb.Target.LocalPosition = new Vector3(0.3f, -0.4f, 0.2f);
        var left = limb.Lower.LocalRotation;
        _run.Step();
        Assert.Equal(left, limb.Lower.LocalRotation);

        // The camera is switched on in LateUpdate, after the ordinary updates, and the limb must
        // still be posed within that same step.
        Scenes.Root.AddChild("Director").Add(new Director { Camera = _camera });
        _run.Step();
        Assert.True(IsFollowing(limb), "The limb follows in the frame in which the camera comes back.");
    }

    [Theory]
    [InlineData(ShadowQuality.Soft, true)]
    [InlineData(ShadowQuality.Off, false)]
    public void ALimbOutOfSightFollowsWhileItsShadowMayBeInSight(ShadowQuality shadows, bool isFollowing)
    {
        var limb = AddLimb(new Vector3(60, 0, 0));
        // The sun is almost level: its light sinks 0.05 for each unit it travels, so from the
        // shoulder's height of 1 the shadow runs 20 units towards the view.
        Lighting.Current.SunDirection = new Vector3(-1, -0.05f, 0);
        Lighting.Current.Shadows = shadows;
        limb.Target.LocalPosition = new Vector3(0.3f, -0.4f, 0.2f);
        _run.Step();

        Assert.Equal(isFollowing, IsFollowing(limb));
    }

    // Reaching again changes nothing when the limb has followed its target already.
    private static bool IsFollowing(Limb limb)
    {
        // Reach poses the limb if it had lagged behind, so a second call would answer true
        // whatever the first one found.
        var (upper, lower) = (limb.Upper.LocalRotation, limb.Lower.LocalRotation);
        limb.Reach();
        return (upper, lower) == (limb.Upper.LocalRotation, limb.Lower.LocalRotation);
    }

    private static Limb AddLimb(Vector3 place)
    {
        var figure = Scenes.Root.AddChild("Figure", place + new Vector3(0, 1, 0));
        var shoulder = figure.AddChild("Shoulder");
        var limb = shoulder.Add(new Limb
        {
            Upper = shoulder.AddChild("Upper"),
            Lower = shoulder.AddChild("Lower"),
            Target = figure.AddChild("Hand", new Vector3(0, -0.6f, 0.3f)),
            BoneLength = BoneLength,
            Bend = Vector3.UnitZ,
        });
        // Settles the limb on its first target, so that what a test sees later comes from moving
        // the target.
        limb.Reach();
        return limb;
    }

    private sealed class Director : Component, ILateUpdatable
    {
        public required Camera Camera { get; init; }

        public void LateUpdate() => Camera.IsEnabled = true;
    }
}
