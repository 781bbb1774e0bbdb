/*
 * Measures the drawing of the busiest field during a harvest and then behind each of three
 * screens, and sets the harvest against a bare raylib scene. MeasureGame comes first, because the
 * bare scene copies the harvest's median triangle count, its number of frames and the window's
 * size. It also disposes of the farm on return, which leaves BareScene free to open its own
 * window.
 */
using System.Text.Json.Nodes;

namespace Tillhaven.Playtest;

/// <summary>What the busiest view costs to draw, with and without screens, against a <see cref="BareScene"/>.</summary>
public static class DrawBenchmark
{
    private const float WarmUpSeconds = 3;
    private const float HarvestSeconds = 8;
    private const float ScreenSeconds = 1.5f;

    private static readonly string[] Screens = ["Map", "Settings", "Shop"];

    public static List<JsonObject> Run()
    {
        var harvest = new Measurement();
        var (views, size) = MeasureGame(harvest);
        var (triangles, frames) = ((int)harvest.Median(Measurement.Triangles), harvest[Measurement.DrawTime].Count);
        // The unsmoothed run has to precede the smoothed one, since the smoothing stays on once it
        // is set.
        double plain = BareScene.TimeFrame(size, triangles, frames, isSmoothed: false);
        double smoothed = BareScene.TimeFrame(size, triangles, frames, isSmoothed: true);
        // The ratios are game over bare scene: a harvest median of 6 ms against 3 ms gives 2.
        views.Add(new JsonObject
        {
            ["view"] = "bare raylib",
            ["draw_ms"] = smoothed,
            ["unsmoothed_draw_ms"] = plain,
            ["harvest_to_bare"] = Math.Round(harvest.Median(Measurement.DrawTime) / smoothed, 2),
            ["harvest_to_unsmoothed"] = Math.Round(harvest.Median(Measurement.DrawTime) / plain, 2),
        });
        return views;
    }

    private static (List<JsonObject> Views, Vector2 Size) MeasureGame(Measurement harvest)
    {
        using var farm = new BenchFarm(hasWindow: true);
        var field = farm.GoToBusiestField();
        // Takes the same path as the measured harvest but drops each figure, which keeps the costs
        // of the first frames out.
        BenchFarm.Harvest(field, WarmUpSeconds, () => new Measurement().AddStep(farm.Session));
        BenchFarm.Harvest(field, HarvestSeconds, () => harvest.AddStep(farm.Session));
        List<JsonObject> views = [Describe("harvest", harvest)];
        views.AddRange(Screens.Select(button => MeasureScreen(farm, button)));
        return (views, Screen.Size);
    }

    private static JsonObject MeasureScreen(BenchFarm farm, string button)
    {
        new Interruptions(farm.Hands).Dismiss();
        farm.Hands.Wait(ScreenSeconds);
        farm.Hands.Tap(button);
        farm.Hands.Wait(ScreenSeconds);
        var measurement = new Measurement();
        // These second Hands record each frame they step, so the tap and the opening of the
        // screen, done with the farm's own, stay out of the figures.
        new Hands(() => measurement.AddStep(farm.Session)).Wait(ScreenSeconds);
        farm.Hands.Back();
        return Describe(button, measurement);
    }

    private static JsonObject Describe(string view, Measurement measurement)
    {
        var figures = measurement.ToJson();
        figures.Insert(0, "view", view);
        figures["resident_mb"] = BenchFarm.ResidentMegabytes;
        return figures;
    }
}
