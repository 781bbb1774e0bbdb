namespace VornGames.SplashScreen;

/// <summary>Plays the publisher's logo: at length on the first launch, and briefly ever after.</summary>
public sealed class SplashScreenAnimator : Component
{
    public event Action? AnimationStarted;

    public event Action? AnimationCompleted;

    public required Animator Animator { get; init; }

    public required SplashScreenPreset LongPreset { get; init; }

    public required SplashScreenPreset ShortPreset { get; init; }

    protected override void OnStart() =>
        StartRoutine(Play(FirstLaunchTracker.IsFirstLaunch ? LongPreset : ShortPreset));

    private IEnumerator<Wait> Play(SplashScreenPreset preset)
    {
        Guard.Raise(AnimationStarted);

        // A preloaded scene is built in the next frame, which would tear the picture from its sound.
        yield return Wait.Frame;
        yield return Wait.Frame;
        Animator.Play(preset.State);
        preset.Sound.Play();
        yield return Wait.RealSeconds(preset.Seconds);
        Guard.Raise(AnimationCompleted);
    }
}
