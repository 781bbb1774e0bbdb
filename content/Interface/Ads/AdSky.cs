/*
 * Decorates an ad's sky image with a turning sunburst and four swaying clouds. Decorate builds the
 * elements from the Clouds table, and a single shared animation set, built from the same table,
 * moves them by name. Its animator runs on unscaled time, so the sky keeps moving when game time
 * is slowed or stopped.
 */
namespace Tillhaven.Content;

/// <summary>The sunburst and the drifting clouds behind a house ad's scene.</summary>
internal static class AdSky
{
    private const float LoopSeconds = 14;
    /// <summary>
    /// The turn starts over after this angle, so the ray pattern has to look the same every 60
    /// degrees.
    /// </summary>
    private const float RayDegrees = 60;

    private static readonly (float X, float Y, float Size)[] Clouds =
        [(-330, 650, 330), (250, 720, 230), (400, 430, 280), (-440, 240, 190)];

    private static Sprite Cloud => field ??= Sprite.FromSvg("AdCloud", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <g fill="#fff">
            <rect x="2" y="50" width="96" height="24" rx="12"/>
            <circle cx="27" cy="52" r="14"/><circle cx="50" cy="46" r="20"/><circle cx="73" cy="54" r="13"/>
          </g>
        </svg>
        """);

    /// <summary>
    /// The names here must match those given in Decorate, "Sunburst" and "Cloud0" to "Cloud3". A
    /// cloud sways by a fifth of its size: 66 for the first, 38 for the last.
    /// </summary>
    private static AnimationSet Drift => field ??= new(new AnimationState("Drift", Clouds.Index().Aggregate(
        AnimationClip.Loop(LoopSeconds).Turn("Sunburst", roll: Curve.Linear((0, 0), (1, -RayDegrees))),
        (clip, cloud) => clip.Move($"Cloud{cloud.Index}", x: Curve.Wave(cloud.Item.Size / 5, lag: cloud.Index / 3f)))));

    public static void Decorate(Image sky)
    {
        var decor = sky.AddElement("Decor");
        decor.AddElement("Sun").CenteredOn(Anchor.Center, y: 200)
            .AddImage("Sunburst", ThemeSprites.Rays, Theme.Paper.WithAlpha(0.6f)).Sized(1700);
        foreach (var (index, (x, y, size)) in Clouds.Index())
        {
            decor.AddElement("CloudSpot").CenteredOn(Anchor.Center, x, y)
                .AddImage($"Cloud{index}", Cloud, Theme.Paper).Sized(size);
        }

        decor.Node.Add(new Animator(Drift) { IsUnscaled = true });
    }
}
