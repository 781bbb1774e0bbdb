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

        var played = Stopwatch.StartNew();
        Assert.True(new Hands(session.Step).TryReachFarm());

        // A frame that waited for the servers took two of real time, and the game played at half its speed. A machine
        // too busy to keep up also falls behind, by about half as much again at a load of a hundred.
        Assert.InRange(played.Elapsed.TotalSeconds, 0, Time.UnscaledElapsed * 1.8);
    }
}
