namespace Tillhaven.Game;

/// <summary>The states and parameters of the animators of animals and pets.</summary>
public static class AnimalAnimation
{
    public const string Idle = "Idle A";
    public const string IdleB = "Idle B";
    public const string IdleC = "Idle C";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Munch = "Munch/Peck";
    public const string Jump = "Jump";
    public const string Clicked = "Clicked";
    public const string Spin = "Spin/Splash";

    /// <summary>Over the ground, in units a second.</summary>
    public const string Speed = "Speed";

    /// <summary>Of a bird above the ground.</summary>
    public const string Height = "Height";

    private const float FadeSeconds = 0.2f;

    // In seconds: as a share of a long idle, the fade would lag behind the feet.
    public static void FadeTo(this Animator animator, string state, float seconds = FadeSeconds) =>
        animator.CrossFadeSeconds(state, seconds);
}
