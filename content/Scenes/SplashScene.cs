/*
 * Shows the publisher's logo on its own canvas, with a long and a short cut of the same animation.
 * Each cut is a preset that names an animation state and shares one sound source, and the
 * controller starts from the animator that holds both.
 */
using VornGames.SplashScreen;

namespace Tillhaven.Content;

/// <summary>The publisher's logo, which puts itself together to the notes of its jingle.</summary>
public static class SplashScene
{
    public const string Name = InitializationSemaphore.SplashSceneName;

    private const float LongSeconds = 2.6f;
    private const float ShortSeconds = 1.6f;

    public static void Build(Node root)
    {
        var canvas = Canvas.Create("Splash");
        root.AddChild(canvas.Node);
        PublisherLogo.Lay(canvas);

        var sound = root.AddChild("Sound").Add(SoundBank.Source("Splash"));
        SplashScreenPreset longCut = new("Long", LongSeconds, sound), shortCut = new("Short", ShortSeconds, sound);
        // States are found by name, so each reveal is registered under its preset's State. The
        // same length constant goes to the preset and to the reveal, which keeps the two in step.
        var states = new AnimationSet(
            new("Waiting", PublisherLogo.Hidden),
            new(longCut.State, PublisherLogo.Reveal(LongSeconds)),
            new(shortCut.State, PublisherLogo.Reveal(ShortSeconds)));
        var animator = root.Add(new SplashScreenAnimator
        {
            Animator = canvas.Node.Add(new Animator(states) { IsUnscaled = true }),
            LongPreset = longCut,
            ShortPreset = shortCut,
        });
        root.Add(new SplashScreenController(animator) { PreloadNextScene = true });
    }
}
