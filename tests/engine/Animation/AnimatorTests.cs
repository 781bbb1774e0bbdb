/*
 * Plays clips on a small model, with an arm resting at x = 0 and a leg at y = 5, and reads the
 * nodes' positions after a given number of frames. Most tests go through Animate, which puts the
 * states on the model and steps once; the first state given then plays without being asked to. The
 * Listener on the model counts clip events and holds a number that a clip can drive. Two tests
 * look at curves alone.
 */
namespace Tillhaven.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private const float Tolerance = 0.02f;

    private readonly TestRuntime _run = new();
    private readonly Node _model = new("Model");
    private readonly Node _arm;
    private readonly Node _leg;
    private readonly Listener _listener;

    public AnimatorTests()
    {
        _arm = _model.AddChild("Arm");
        _leg = _model.AddChild("Leg", new Vector3(0, 5, 0));
        _listener = _model.Add(new Listener());
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void SmoothKeysAreMetAndNeverOvershot()
    {
        // The steep rise to 9 followed by an almost flat stretch is where a plain spline would
        // swing above 10. The times run from -0.05 to 1.04, so both ends are tried beyond the keys
        // as well.
        Curve curve = [(0, 0), (0.1f, 9), (0.8f, 10), (1, 2)];

        Assert.Equal(9, curve.At(0.1f));
        Assert.All(Enumerable.Range(-5, 110), i => Assert.InRange(curve.At(i / 100f), 0, 10));
    }

    [Fact]
    public void AFormulaGivesWhatItsKeysGivenOneByOneWould()
    {
        var formula = Curve.Of(time => MathF.Sin(7 * time) + time * time, samples: 37);
        var byHand = Curve.Linear([.. formula]);
        List<float> times = [.. Enumerable.Range(-10, 3_720).Select(i => i / 3_700f)];
        // A wrong choice of segment would show right at a key, so each key's time is tried along
        // with the nearest float on either side. The results must be equal to the bit, hence no
        // tolerance.
        foreach (var (time, _) in formula)
            times.AddRange([float.BitDecrement(time), time, float.BitIncrement(time)]);

        Assert.All(times, time => Assert.Equal(byHand.At(time), formula.At(time)));
    }

    [Fact]
    public void AnUpperLayerOverridesOnlyWhatItKeys()
    {
        var animator = Animate(
            new("Stand", AnimationClip.Loop(1).Move("Arm", x: 2).Move("Leg", y: 1).Move("Missing", y: 1)),
            new("Reach", AnimationClip.Loop(1).Move("Arm", x: 10)) { Layer = 1 });

        animator.SetLayerWeight(1, 0.5f);
        _run.Step();

        // The arm is keyed in both layers: 2 + (10 - 2) * 0.5 = 6. The leg is keyed in the lower
        // one alone and keeps its full move, added to its rest: 5 + 1 = 6. The key for a node that
        // the model lacks does no harm.
        Assert.Equal((6, 6), (_arm.LocalPosition.X, _leg.LocalPosition.Y));
    }

    [Fact]
    public void ACrossFadeTakesItsShareOfTheOldStateAndReturnsUnkeyedNodesToRest()
    {
        var animator = Animate(
            new("Up", AnimationClip.Loop(2).Move("Leg", y: 4)), new("Out", AnimationClip.Loop(9).Move("Arm", x: 2)));

        // The 0.5 is a share of the old state's length, not seconds: half of Up's 2 seconds is 1
        // second, or 60 frames. After 30 frames the leg has lost half its move, 5 + 4 / 2 = 7, and
        // the arm has gained half of its 2.
        animator.CrossFade("Out", 0.5f);
        _run.Step(30);
        Assert.Equal(7, _leg.LocalPosition.Y, Tolerance);
        Assert.Equal(1, _arm.LocalPosition.X, Tolerance);

        _run.Step(31);
        Assert.Equal((2, 5), (_arm.LocalPosition.X, _leg.LocalPosition.Y));
    }

    /// <summary>
    /// Between two thresholds the clips are mixed by distance: speed 3 lies a quarter of the way
    /// from 2 to 6, so 10 + 20 / 4 = 15. Beyond the ends the outer clip plays alone. Both strides
    /// carry the event, yet three loops of one second raise it 3 times, not 6.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(3, 15, 3)]
    [InlineData(5, 25, 3)]
    [InlineData(9, 30, 3)]
    public void ABlendMixesItsNeighboursAndRaisesEachEventOnce(float speed, float expected, int events)
    {
        var animator = Animate(new AnimationState("Move", "Speed", (0, Held(0)), (2, Stride(10)), (6, Stride(30))));

        animator.SetFloat("Speed", speed);
        _run.Run(3);

        Assert.Equal(expected, _arm.LocalPosition.X, Tolerance);
        Assert.Equal(events, _listener.Calls);

        static AnimationClip Stride(float x) => Held(x).At<Listener>(0.5f, listener => listener.Calls++);
    }

    /// <summary>
    /// Cast does not list Bite, so the trigger stays set until Wait, which does, is entered. The
    /// second event, at the clip's very end, must still be raised on the way out.
    /// </summary>
    [Fact]
    public void ATriggerWaitsForTheStateThatListensForIt()
    {
        var cast = AnimationClip.Once(1).At<Listener>(0, listener => listener.Calls++).At<Listener>(1, l => l.Calls++);
        var animator = Animate(
            new("Cast", cast) { Next = "Wait" },
            new("Wait", Held(0)) { Triggers = { ["Bite"] = "Pull" } },
            new("Pull", Held(1)));

        animator.SetTrigger("Bite");
        _run.Run(0.9f);
        Assert.Equal(1, _listener.Calls);
        Assert.Equal(0, _arm.LocalPosition.X, Tolerance);

        // The cast plays to its end, and the waiting state takes the trigger at once.
        _run.Run(0.2f);
        Assert.Equal(2, _listener.Calls);
        Assert.Equal(1, _arm.LocalPosition.X, Tolerance);
    }

    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.75f)]
    public void OnlyAnUnscaledAnimatorPlaysWhileGameTimeStands(bool isUnscaled, float expected)
    {
        var level = AnimatedProperty.Number<Listener>(owner => owner.Level, (owner, value) => owner.Level = value);
        var fill = new AnimationState("Fill", AnimationClip.Once(1).Key("", level, Curve.Linear((0, 0), (1, 1))));
        // Animate is not used here, as its step would play a frame before the time is stopped.
        // From 0.25, 30 frames of unscaled time add half a second and give 0.75.
        _model.Add(new Animator(new AnimationSet(fill)) { IsUnscaled = isUnscaled }).Play("Fill", from: 0.25f);
        _model.SetParent(null);

        Time.Scale = 0;
        _run.Step(30);

        Assert.Equal(expected, _listener.Level, Tolerance);
    }

    /// <summary>
    /// The arm rests at x = 0, so its position is the clip's x itself.
    /// </summary>
    private static AnimationClip Held(float x) => AnimationClip.Loop(1).Move("Arm", x);

    private Animator Animate(params AnimationState[] states)
    {
        var animator = _model.Add(new Animator(new AnimationSet(states)));
        _model.SetParent(null);
        _run.Step();
        return animator;
    }

    private sealed class Listener : Component
    {
        public int Calls { get; set; }

        public float Level { get; set; }
    }
}
