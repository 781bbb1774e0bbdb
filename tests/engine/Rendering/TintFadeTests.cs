/*
 * Checks a renderer's built-in tint fade against a linear tween with the same colours, length and
 * delay, frame by frame, and checks that a fade raises a single change and can be stopped by
 * setting the tint.
 */
namespace Tillhaven.Engine.Tests;

public sealed class TintFadeTests : IDisposable
{
    private static readonly Color Wet = new(0.3f, 0.2f, 0.1f);
    private static readonly Color Dry = new(0.8f, 0.6f, 0.4f);

    private readonly TestRuntime _run = new();
    private readonly MeshRenderer _soil = Scenes.Root.AddChild("Soil").Add(new MeshRenderer(ParticleShapes.Disc));

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(5, 1, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0.5f, 0.25f)]
    public void A_fade_shows_in_every_frame_what_a_linear_tween_would(float seconds, float delay, float timeScale)
    {
        _soil.Tint = Wet;
        var tweened = Wet;
        Time.Scale = timeScale;
        _soil.FadeTint(Dry, seconds, delay);
        Tween.Value(Wet, Dry, seconds, color => tweened = color).Ease(Ease.Linear).After(delay);

        // Game time is stretched by the scale: 2.5 seconds at a quarter speed need ten seconds'
        // worth of frames. The two extra let both sides settle.
        int frames = (int)MathF.Ceiling((seconds + delay) / timeScale * Time.FramesPerSecond) + 2;
        for (int frame = 0; frame < frames; frame++)
        {
            Assert.True(Vector4.Distance(tweened.ToVector(), _soil.Tint.ToVector()) < 1e-6f, $"Frame {frame}");
            Assert.Equal(tweened != Dry, _soil.IsFading);
            _run.Step();
        }

        Assert.Equal((Dry, false), (_soil.Tint, _soil.IsFading));
    }

    [Fact]
    public void A_fade_is_told_of_once_and_ends_where_the_tint_is_set()
    {
        int changes = 0;
        MeshRenderer.Changed += _ => changes++;
        _soil.FadeTint(Dry, 2);
        _run.Run(1);
        Assert.Equal(1, changes);

        var halfway = _soil.Tint;
        // Setting the tint to the value it already shows must still end the fade, without raising
        // another change.
        _soil.Tint = halfway;
        _run.Run(2);

        Assert.Equal((halfway, false, 1), (_soil.Tint, _soil.IsFading, changes));
    }
}
