namespace Tillhaven.Content;

/// <summary>The blue buttons that play a video.</summary>
public static class VideoButtons
{
    private const float BadgeSize = 88;

    extension(Component parent)
    {
        /// <summary>A button with the string of this key, which counts down while it waits for its video.</summary>
        public RVLoadingButton AddVideoButton(string name, string key, string placement)
        {
            var root = parent.AddElement(name).Sized(ButtonWidgets.Width, ButtonWidgets.Height);
            var face = root.AddButtonFace(Theme.Video);
            var row = face.AsLabelRow();
            var play = row.AddIcon("video", BadgeSize);
            var loader = row.AddImage("Loader", ThemeSprites.Disc, Theme.Video.Deepen()).Sized(BadgeSize).Hidden();
            var arc = loader.AddImage("Arc", ThemeSprites.Ring, Theme.Paper).Filling(Space.Tiny / 2);
            (arc.FillMode, arc.Fill) = (FillMode.Clockwise, 0.7f);
            arc.Node.Add(new Spinner { RotationSpeed = 240 });
            row.AddButtonLabel($"{name}Label", key, Theme.Video);

            return root.Node.Add(new RVLoadingButton
            {
                Placement = placement,
                ButtonImage = face,
                PlayImage = play.Node,
                RVLoader = loader.Node,
                RVLoaderText = loader.AddLabel("Countdown", TextStyle.Tag.On(Theme.Video)).Filling(),
            });
        }

        /// <summary>A button whose click comes after a video, and which is grey while there is none.</summary>
        public AdButton AddAdButton(string name, string key, string placement, bool isInterstitial = false) => parent
            .AddButton(new AdButton { AdName = placement, ShowIV = isInterstitial }, name, key, Theme.Video, "video")
            .With(button => button.AdImage = button.Node.Find("video")?.Get<Image>());
    }
}
