/*
 * Checks figures made by a SkinsLoader inside a running TestRuntime: the fallback for unknown ids,
 * the release of templates, the footing, the water effect and the pose with a fish. Wear puts a
 * figure under the scene's root, and the tests then advance time with Step or Run before they look
 * at it. xUnit makes a new instance for each test, so no figure or loader is shared between them.
 */
namespace Tillhaven.Content.Tests;

public sealed class SkinTests : IDisposable
{
    private readonly TestRuntime _run = new();
    /// <summary>
    /// Field initialisers run in the order of the text, so the runtime exists before the loader
    /// joins the scene.
    /// </summary>
    private readonly SkinsLoader _loader = Scenes.Root.AddChild(CharacterTemplates.Loader()).Require<SkinsLoader>();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The last case differs from the real id only in its capitals, so ids must be matched by case.
    /// </summary>
    [Theory]
    [InlineData("../Data/CornData")]
    [InlineData("")]
    [InlineData("baseplayer")]
    public void AnIdThatIsNotShippedGivesTheDefaultSkin(string id)
    {
        Assert.Equal("BasePlayer", Wear(id).ID);
        Assert.True(_run.HasLogged("There is no skin"));
    }

    [Fact]
    public void ATemplateStaysLoadedUntilItsLastFigureIsReleased()
    {
        var (first, second) = (Wear(), Wear());
        object? template = Loaded();

        _loader.ReleaseSkin(first);
        // Same compares references: the template must not even have been reloaded while the second
        // figure lives.
        Assert.Same(template, Loaded());

        _loader.ReleaseSkin(second);
        // The template and the figures are expected to be gone only after a step has passed.
        _run.Step();
        Assert.NotSame(template, Loaded());
        Assert.False(first.IsAlive() || second.IsAlive());

        static object? Loaded() => Resources.Load<object>("Skins/BasePlayer");
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7.5f)]
    public void APlantedFootStaysWhereItIs(float speed)
    {
        var skin = Wear();
        var foot = skin.Node.Require(Joints.Foot(Side.Right));
        var slips = new List<float>();
        // The animator is told 6 in every case while the node moves at 0.5 to 7.5, so the feet
        // must follow the real movement and not this number.
        skin.Animator.SetFloat(HumanAnimation.Speed, 6);

        for (int frame = 0; frame < 240; frame++)
        {
            var before = foot.Position;
            skin.Node.Position += Vector3.UnitZ * speed * Time.Delta;
            _run.Step();
            // Frames 0 to 30 are left out. The foot counts as planted only if it is on the ground
            // both before and after the step.
            if (frame > 30 && Math.Max(before.Y, foot.Position.Y) < 1e-4f)
                slips.Add(Vector3.Distance(before, foot.Position) / Time.Delta);
        }

        // A foot that never lands would leave nothing to average.
        Assert.NotEmpty(slips);
        // The mean slip may be a tenth of the speed: 0.3 at speed 3.
        Assert.InRange(slips.Average() / speed, 0, 0.1f);
    }

    [Fact]
    public void WaterThatIsWantedAgainWhileItFadesOutKeepsRunning()
    {
        var water = Wear().FX_Water;
        int stops = 0;
        water.OnDeactivated += () => stops++;

        water.Desactive();
        // The test calls Desactive three times but expects two stops, so this repeat must not
        // raise the event again.
        water.Desactive();
        _run.Run(0.1f);
        water.Active();
        _run.Run(1);
        Assert.False(water.Systems[0].Particles.IsEmpty);

        water.Desactive();
        _run.Run(1);
        Assert.Equal((false, 2), (water.Systems[0].IsPlaying, stops));
    }

    [Fact]
    public void AFishShownOffAfterItsCatchIsHeldClearOfTheFace()
    {
        var skin = Wear();
        var (hand, eyes) = (skin.Node.Require(Joints.Hand(Side.Left)), skin.Node.Require(Joints.Eyes));
        skin.Animator.Play(HumanAnimation.Store);

        // The fish hangs in the hand for a second before it is tucked away. A sardine's tail, slanting up from
        // below the hand, reaches the cheek of a face less than 0.85 away.
        float nearest = float.MaxValue;
        for (float seconds = 0; seconds < 1; seconds += Time.Delta)
        {
            _run.Step();
            nearest = Math.Min(nearest, Vector3.Distance(hand.Position, eyes.Position));
        }

        Assert.True(nearest > 0.85f, $"The hand comes within {nearest:0.00} of the eyes.");
    }

    private HumanSkin Wear(string id = "BasePlayer") => _loader.InstantiateSkin(id, Scenes.Root);
}
