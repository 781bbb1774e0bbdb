/*
 * Lays a progress bar with a caption and a turning sunflower over the title backdrop. The bar
 * starts empty and is handed to LoadingScreen, together with the name of the farm scene.
 */
namespace Tillhaven.Content;

/// <summary>The title with a progress bar, on show while the kit finishes starting and the farm is built.</summary>
public static class LoadingScene
{
    public const string Name = "LoadingScene";

    private const float BarWidth = 720;
    private const float BarHeight = 64;
    private const float SpinnerSize = 132;
    /// <summary>
    /// One full turn takes 360 / 120 = 3 seconds. The sign sets only the direction.
    /// </summary>
    private const float SpinnerDegreesPerSecond = -120;

    public static void Build(Node root)
    {
        var canvas = TitleBackdrop.Build(root);
        var meter = canvas.AddBar("Progress", Theme.Confirm, Theme.Panel)
            .Sized(BarWidth, BarHeight).At(Anchor.Bottom, 20, 120);
        meter.Bar.Fill = 0;
        meter.AddCaption("Loading", TextStyle.Number).Wide(BarWidth).CenteredOn(Anchor.Top, -20, 56);
        meter.AddImage("Spinner", Sprite.Icon("Title/sunflower")).Sized(SpinnerSize).CenteredOn(Anchor.Left, -20)
            .Node.Add(new LoadingSpinner { RotSpeed = SpinnerDegreesPerSecond });
        root.AddChild("LoadingScreen").Add(new LoadingScreen { LoadingBar = meter.Bar, GameScene = FarmScene.Name });
    }
}
