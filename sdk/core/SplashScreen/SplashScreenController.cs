using System.Globalization;
using VornGames.Velkor;

namespace VornGames.SplashScreen;

/// <summary>Opens the next scene when the splash has played, and only then the kit's gate.</summary>
public sealed class SplashScreenController(SplashScreenAnimator animator) : Component
{
    private SceneLoad? _nextScene;

    /// <summary>Builds the next scene while the splash plays.</summary>
    public bool PreloadNextScene { get; init; }

    protected override void OnCreate()
    {
        animator.AnimationStarted += OnAnimationStarted;
        animator.AnimationCompleted += () => OnAnimationCompleted().Detach();
    }

    private static SceneLoad LoadNextScene() => Scenes.Load(Scenes.ActiveIndex + 1);

    // The splash starts before the kit has found its back ends, and until then an event would reach nobody.
    private static async Task Track(string name)
    {
        string time = Clock.Now.ToString(CultureInfo.InvariantCulture);
        await VornBridgeServices.Collected;
        Analytics.CustomEvent(name, new Dictionary<string, object?> { ["time"] = time });
    }

    private void OnAnimationStarted()
    {
        Track("splash_screen_started").Detach();
        if (!PreloadNextScene)
            return;

        _nextScene = LoadNextScene();
        _nextScene.MayOpen = false;
    }

    private async Task OnAnimationCompleted()
    {
        try
        {
            Track("splash_screen_ended").Detach();
            _nextScene ??= LoadNextScene();
            _nextScene.MayOpen = true;

            // The kit leaves the privacy scene only if it finds it open, and it may get there within this frame.
            await _nextScene.Completion;
        }
        finally
        {
            InitializationSemaphore.SetAnimationCompleted();
        }
    }
}
