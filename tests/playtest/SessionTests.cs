using System.Diagnostics;
using System.Globalization;
using Tillhaven.Services;

namespace Tillhaven.Playtest.Tests;

/// <summary>The game as the playtest runs it, in this process.</summary>
[Collection(RendererTests.InProcess)]
public sealed class SessionTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tillhaven-session-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void In_real_time_servers_that_never_answer_hold_the_loading_screen_no_longer_than_the_game_counts()
    {
        using var server = new LoopbackServer(_ => Reply.Silence);
        var settings = new Settings { ConsentRequired = false };
        settings.LiveOpsHost = settings.MetricsEndpoint = server.Address;
        using var session = new Session(new SessionOptions
        {
            DataFolder = _folder.FullName,
            Now = DateTimeOffset.Parse(GameInstall.Morning, CultureInfo.InvariantCulture),
            Settings = settings,
            HasSplash = false,
            IsRealTime = true,
            Listener = _ => { },
        });

        // A machine too busy to keep up lengthens frames too, but not most of them by a frame and a half.
        var frames = new List<TimeSpan>();
        var frame = new Stopwatch();
        Assert.True(new Hands(() =>
        {
            frame.Restart();
            session.Step();
            frames.Add(frame.Elapsed);
        }).TryReachFarm());

        // A frame that waited for the servers took two, and the game played at half its speed.
        frames.Sort();
        Assert.InRange(frames[frames.Count / 2].TotalSeconds, 0, Time.UnscaledDelta * 1.5);
    }
}
