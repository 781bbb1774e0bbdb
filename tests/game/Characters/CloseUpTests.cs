namespace Tillhaven.Game.Tests;

/// <summary>The close-ups that swoop down beside the farmer keep the camera out of the figure.</summary>
public sealed class CloseUpTests : IDisposable
{
    private readonly FarmFixture _farm = Ranch.Start();

    public void Dispose() => _farm.Dispose();

    // The zoom onto a find comes down behind a farmer who reaches it from the camera's side, nearest of all to the
    // tallest hat and to a farmer who rides up to it.
    [Theory]
    [InlineData(0, 1.5f, false, SkinsLoader.DefaultSkinID)]
    [InlineData(0, -1.5f, false, SkinsLoader.DefaultSkinID)]
    [InlineData(1.5f, 0, false, SkinsLoader.DefaultSkinID)]
    [InlineData(-1.5f, 0, false, SkinsLoader.DefaultSkinID)]
    [InlineData(0, 6, true, "Wizard")]
    public void TheZoomOntoAFindNeverPassesThroughTheFarmer(float east, float north, bool onBike, string skin)
    {
        _farm.Player.ChangeSkin(skin);
        _farm.StandOn("lawn", -east / 2, -north / 2);
        _farm.Run(1);
        _farm.Player.SetBikeState(onBike);
        var find = DropFindBesideTheFarmer(east, north);
        _farm.Run(1);

        _farm.Chase(find.Node, until: () => _farm.Player.IsFreeze);

        AssertCameraKeepsOutOfTheFarmer(seconds: 1);
    }

    // The farmer comes back beside the udder while the camera is still down there with it.
    [Fact]
    public void TheCameraRisingFromTheCowNeverPassesThroughTheFarmer()
    {
        var game = _farm.Begin("cow");
        _farm.Play(game, progress: 0.5f);
        game.EndMiniGame();

        AssertCameraKeepsOutOfTheFarmer(seconds: 2);
    }

    private BonusItemDrop DropFindBesideTheFarmer(float east, float north)
    {
        var spot = _farm.Player.Node.Position + new Vector3(east, 0, north);
        var world = WorldController.Instance.CurrentWorld.Node;
        return GameController.Instance.RareDrops[0].Instantiate(spot, Quaternion.Identity, world);
    }

    private void AssertCameraKeepsOutOfTheFarmer(float seconds)
    {
        var camera = CameraRig.Instance.Camera;
        for (int frame = 0; frame < Hands.FramesIn(seconds); frame++)
        {
            _farm.Step();
            var eye = camera.Node.Position;
            var inside = _farm.Player.Node.GetAllInChildren<MeshRenderer>()
                .FirstOrDefault(part => part.IsRunning && part.Bounds.Grown(camera.Near).Contains(eye));
            Assert.True(inside is null, $"Frame {frame} of the close-up is drawn from inside {inside?.Node.Name}.");
        }
    }
}
