/*
 * Sends the kit's HTTP requests to a server on the loopback address and checks what comes back,
 * what the server saw and what was measured. A test sets `_server.Answer` first, then builds a
 * request and drives it with `_runtime.Finish`, or with Fail where an exception is expected.
 * Retries, redirects, timeouts, packed bodies and cancellation are told apart by the failure's
 * cause and its count of attempts, often set against the requests that reached the server. Tests
 * that measure put their own metrics service in `IMetricRecorderFactory.Default` before they build
 * the request.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Tests;

public sealed class HttpTests : IDisposable
{
    private readonly TestRuntime _runtime = new();
    private readonly LoopbackServer _server = new();

    /// <summary>
    /// Gives a new builder at each read, which is needed as a builder can be built only once.
    /// </summary>
    private IHttpRequestBuilder<HttpResponse> Post => HttpRequestBuilder.Post(_server.At("/events"));

    public void Dispose()
    {
        _server.Dispose();
        _runtime.Dispose();
    }

    /// <summary>
    /// Two retries make three attempts at a 503, with 7.75 seconds of pauses in all. A 404 and a
    /// 408 end after the first attempt although retries are left, and the 408 counts as a timeout
    /// in spite of having a status.
    /// </summary>
    [Theory]
    [InlineData(503, 2, HttpRequestFailureCause.NonSuccessStatusCode, 3, 7.75)]
    [InlineData(503, 0, HttpRequestFailureCause.NonSuccessStatusCode, 1, 0)]
    [InlineData(404, 2, HttpRequestFailureCause.NonSuccessStatusCode, 1, 0)]
    [InlineData(408, 2, HttpRequestFailureCause.Timeout, 1, 0)]
    public void OnlyServerErrorsAreRetriedAfterGrowingPauses(
        int status, int retries, HttpRequestFailureCause cause, int attempts, double pausedSeconds)
    {
        // Taken from the runtime's clock, on which the pauses run. With one attempt the first and
        // last arrival are the same, so the pause is zero.
        List<DateTimeOffset> arrivals = [];
        _server.Answer = _ =>
        {
            arrivals.Add(_runtime.Clock.GetUtcNow());
            return Reply.Error(status);
        };
        var failure = Fail(Post.SetRetries(retries).Build().ExecuteAsync());

        Assert.Equal((cause, attempts, status), (failure.Cause, failure.AttemptsMade, (int)failure.StatusCode));
        Assert.InRange((arrivals[^1] - arrivals[0]).TotalSeconds, pausedSeconds, pausedSeconds + 2);
    }

    [Fact]
    public void ARetrySendsTheSameCompressedBodyAndEachAttemptIsMeasured()
    {
        var metrics = new MemoryMetricsOutput();
        IMetricRecorderFactory.Default = new MetricsService([metrics], new RecordingLogger());
        // The list of requests is still empty while the first is being answered, so only that
        // answer breaks off and the retry gets a whole one.
        _server.Answer = _ => Reply.Ok with { IsCut = _server.Requests.Count == 0 };
        var request = Post.SetJsonRequestBody(new Counting()).SetCompression().SetRetries(1).Build();

        Assert.Equal(HttpStatusCode.OK, _runtime.Finish(request.ExecuteAsync()).StatusCode);
        // The property counts its own reads, so a body serialized again for the retry would say 2.
        Assert.Equal(["""{"Reads":1}""", """{"Reads":1}"""], _server.Requests.Select(seen => seen.Text));
        var headers = _server.Requests[1].Headers;
        Assert.Equal(("gzip", "application/json"), (headers["Content-Encoding"], headers["Content-Type"]));
        // Each line is a metric's name and then its labels. The attempt that broke off has a cause
        // and an exception in place of a status code, and no response size.
        Assert.Equal(
            [
                "sdk.http.request_size hostname method path",
                "sdk.http.response_time cause exception hostname method path",
                "sdk.http.request_size hostname method path",
                "sdk.http.response_time status_code hostname method path",
                "sdk.http.response_size status_code hostname method path",
            ],
            metrics.Events.Select(seen => string.Join(' ', seen.Labels.Select(l => l.Name).Prepend(seen.Metric.Name))));
        Assert.Equal(_server.Requests[0].Body.Length, metrics.Events[0].Value);
    }

    [Fact]
    public void EachAttemptHasItsOwnTimeout()
    {
        var metrics = new MemoryMetricsOutput();
        IMetricRecorderFactory.Default = new MetricsService([metrics], new RecordingLogger());
        _server.Answer = _ => Reply.Silence;
        // One second for each of two attempts. Were it shared between them, the second attempt
        // would have no time left and would not be measured at a full second.
        var request = Post.SetSingleRequestTimeout(TimeSpan.FromSeconds(1)).SetRetries(1).Build();
        var failure = Fail(request.ExecuteAsync());

        Assert.Equal((HttpRequestFailureCause.Timeout, 2), (failure.Cause, failure.AttemptsMade));
        Assert.Equal("Network request failed: Client side timeout.", failure.Message);
        Assert.Equal(2, _server.Requests.Count);
        // These are the only events, as a request without a body records no size and neither
        // attempt got an answer. Rounding to a tenth leaves room for the length of a frame.
        Assert.Equal(
            [("Timeout", 1.0), ("Timeout", 1.0)],
            metrics.Events.Select(seen => (seen.Labels[0].StringValue, Math.Round(seen.Value, 1))));
    }

    [Fact]
    public void AGzippedAnswerIsUnpackedAndMeasuredByItsText()
    {
        var metrics = new MemoryMetricsOutput();
        IMetricRecorderFactory.Default = new MetricsService([metrics], new RecordingLogger());
        const string Text = """{"Name": "Tillhaven", "Crops": ["wheat", "corn", "wheat", "corn", "wheat"]}""";
        var packed = new MemoryStream();
        // Disposing the gzip stream writes its last block, so this scope must end before the bytes
        // are taken.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            gzip.Write(Encoding.UTF8.GetBytes(Text));

        var headers = new Dictionary<string, string> { ["Content-Encoding"] = "gzip" };
        _server.Answer = _ => new Reply(200, packed.ToArray(), "application/json") { Headers = headers };
        var answer = _runtime.Finish(HttpRequestBuilder.Post<Farm>(_server.At("/farm")).Build().ExecuteAsync());
        var farm = answer.Response;

        Assert.Equal(("Tillhaven", 5, Text), (farm?.Name, farm?.Crops.Length, answer.ContentString));
        // The test asks for no packing itself: the kit offers it with the request.
        Assert.Equal("gzip, deflate", _server.Requests[0].Headers["Accept-Encoding"]);
        var size = Assert.Single(metrics.Events, seen => seen.Metric.Name == "sdk.http.response_size");
        // The size is that of the text after unpacking, not of the bytes that came over the wire.
        Assert.Equal(Encoding.UTF8.GetByteCount(Text), size.Value);
    }

    /// <summary>A date beyond the calendar fails as an argument, not as JSON, and is no more readable.</summary>
    [Theory]
    [InlineData("""{"At": "/Date(253402300800000)/"}""")]
    [InlineData("""{"At": "soon"}""")]
    [InlineData("""{"At": [1]}""")]
    public void AnAnswerThatDoesNotFitItsRecordIsAnUnsupportedPayload(string text)
    {
        _server.Answer = _ => Reply.Json(text);
        // A retry is allowed, yet one attempt is expected: the answer arrived whole, and asking
        // again is not tried.
        var request = HttpRequestBuilder.Post<Harvest>(_server.At("/harvest")).SetRetries(1).Build();
        var failure = Fail(request.ExecuteAsync());

        Assert.Equal((HttpRequestFailureCause.UnsupportedResponsePayload, 1), (failure.Cause, failure.AttemptsMade));
        Assert.StartsWith("Network request failed: Payload deserialization error: ", failure.Message);
    }

    [Fact]
    public void AnAnswerThatCannotBeUnpackedIsABrokenTransferAndIsTriedAgain()
    {
        var headers = new Dictionary<string, string> { ["Content-Encoding"] = "gzip" };
        // The header promises gzip but the body is plain JSON, so unpacking fails. Unlike JSON
        // that does not fit its record, this counts as a fault of the connection, and the one
        // retry makes two attempts.
        _server.Answer = _ => Reply.Json("""{"Name": "Tillhaven"}""") with { Headers = headers };
        var failure = Fail(HttpRequestBuilder.Post<Farm>(_server.At("/farm")).SetRetries(1).Build().ExecuteAsync());

        Assert.Equal((HttpRequestFailureCause.ConnectionError, 2), (failure.Cause, failure.AttemptsMade));
        Assert.True(failure.IsNetworkFailure);
    }

    [Fact]
    public void AnAnswerThatUnpacksToMoreThanTheKitEverReceivesIsABrokenTransfer()
    {
        var packed = new MemoryStream();
        // The memory stream is left open because its length is still read at the end.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Forty megabytes of zeros pack into less than one, which the last assertion confirms,
            // so a limit on the bytes received alone would let this answer through.
            var megabyte = new byte[1024 * 1024];
            for (int i = 0; i < 40; i++)
                gzip.Write(megabyte);
        }

        var headers = new Dictionary<string, string> { ["Content-Encoding"] = "gzip" };
        _server.Answer = _ => Reply.Bytes(packed.ToArray()) with { Headers = headers };
        var failure = Fail(Post.Build().ExecuteAsync());

        Assert.Equal((HttpRequestFailureCause.ConnectionError, 1), (failure.Cause, failure.AttemptsMade));
        Assert.True(packed.Length < 1024 * 1024);
    }

    /// <summary>
    /// After 301, 302 and 303 the POST is followed as a GET without its body, so the events would
    /// be lost although /moved answers OK. A 307 repeats both method and body, and so may succeed.
    /// </summary>
    [Theory]
    [InlineData(301, "GET")]
    [InlineData(302, "GET")]
    [InlineData(303, "GET")]
    [InlineData(307, "POST")]
    public void ARedirectThatLeavesTheBodyBehindIsNoSuccess(int status, string followedWith)
    {
        var moved = new Dictionary<string, string> { ["Location"] = $"{_server.At("/moved")}" };
        // The "with" belongs to the error reply only, so the OK from /moved carries no Location.
        _server.Answer = seen => seen.Path == "/moved" ? Reply.Ok : Reply.Error(status) with { Headers = moved };
        var request = Post.SetJsonRequestBody("""{"a": 1}""").SetRetries(2).Build().ExecuteAsync();

        if (followedWith == "POST")
        {
            Assert.Equal(HttpStatusCode.OK, _runtime.Finish(request).StatusCode);
            Assert.Equal("""{"a": 1}""", Assert.Single(_server.RequestsTo("/moved")).Text);
            return;
        }

        var failure = Fail(request);
        Assert.Equal((HttpRequestFailureCause.NonSuccessStatusCode, 1), (failure.Cause, failure.AttemptsMade));
        // A single request there also shows that the two retries went unused.
        Assert.Equal(followedWith, Assert.Single(_server.RequestsTo("/moved")).Method);
    }

    [Fact]
    public void AServerThatRedirectsToItselfGetsAFewRequestsAndTheRequestFails()
    {
        var self = new Dictionary<string, string> { ["Location"] = $"{_server.At("/events")}" };
        _server.Answer = _ => Reply.Error(307) with { Headers = self };
        var failure = Fail(Post.SetJsonRequestBody("""{"a": 1}""").SetRetries(2).Build().ExecuteAsync());

        Assert.Equal((HttpRequestFailureCause.NonSuccessStatusCode, 1), (failure.Cause, failure.AttemptsMade));
        Assert.Equal(HttpStatusCode.TemporaryRedirect, failure.StatusCode);
        // Several requests but one attempt: redirects are followed within an attempt and do not
        // count as retries. The upper bound keeps the chain far below the 50 redirects that
        // HttpClient follows by default.
        Assert.InRange(_server.Requests.Count, 2, 6);
    }

    /// <summary>
    /// A timeout may come from a live value: one longer than a timer can wait is as good as none, and one of nothing
    /// or less has run out before the attempt starts. Neither is a fault of the code that would fail every request.
    /// </summary>
    [Theory]
    [InlineData(60 * 24 * 60 * 60, null)]
    [InlineData(double.PositiveInfinity, null)]
    [InlineData(0, HttpRequestFailureCause.Timeout)]
    [InlineData(-5, HttpRequestFailureCause.Timeout)]
    public void ATimeoutThatNoTimerTakesIsKeptToAsNearAsItCanBe(double seconds, HttpRequestFailureCause? cause)
    {
        // TimeSpan.FromSeconds throws on infinity, so the largest TimeSpan takes its place. The 60
        // days are 5,184,000,000 milliseconds, more than the 4,294,967,294 that a .NET timer
        // accepts.
        var timeout = double.IsInfinity(seconds) ? TimeSpan.MaxValue : TimeSpan.FromSeconds(seconds);
        var request = Post.SetSingleRequestTimeout(timeout).Build().ExecuteAsync();

        if (cause == null)
        {
            Assert.Equal(HttpStatusCode.OK, _runtime.Finish(request).StatusCode);
            return;
        }

        var failure = Fail(request);
        // An attempt whose time had run out before it started is still counted as one.
        Assert.Equal((cause, 1), (failure.Cause, failure.AttemptsMade));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCallerCanCancelDuringAnAttemptOrBetweenTwo(bool duringAttempt)
    {
        // Silence keeps the first attempt open, while a 500 ends it and, with five retries left,
        // leads into the pause before the second.
        _server.Answer = _ => duringAttempt ? Reply.Silence : Reply.Error(500);
        using var cancellation = new CancellationTokenSource();
        var running = Post.SetRetries(5).Build().ExecuteAsync(cancellation.Token);
        // Waits for the moment that the row is about: the request has reached the server, or its
        // answer has been logged. Cancelling sooner could fall before the first attempt.
        _runtime.RunUntil(() => duringAttempt ? _server.Requests.Count > 0 : _runtime.HasLogged("HTTP response"));
        cancellation.Cancel();

        var failure = Fail(running);
        Assert.Equal((HttpRequestFailureCause.Cancellation, 1), (failure.Cause, failure.AttemptsMade));
    }

    [Fact]
    public void AnAmbiguousUserNameSendsNoCredentialsAndABuilderBuildsOnce()
    {
        // Basic authentication joins name and password with a colon, so "a:b" and "c" would be
        // read as user "a" with password "b:c". The request still goes out, only without the
        // header.
        var builder = Post.AddAuthorization(new BasicHttpAuthentication { Username = "a:b", Password = "c" });
        _runtime.Finish(builder.Build().ExecuteAsync());

        Assert.DoesNotContain("Authorization", _server.Requests[0].Headers.Keys);
        Assert.True(_runtime.HasLogged("Invalid username \"a:b\""));
        Assert.Throws<InvalidOperationException>(() => builder.SetRetries(1));
    }

    /// <summary>
    /// A client is replaced after a quarter of an hour, whatever the player does to the date, and after a sleep of the
    /// machine, which moves the date on while the steady clock stands still.
    /// </summary>
    [Theory]
    [InlineData(0, 14, false)]
    [InlineData(0, 16, true)]
    [InlineData(-60, 16, true)]
    [InlineData(60, 0, true)]
    [InlineData(10, 10, true)]
    [InlineData(10, 4, false)]
    public void AClientIsReplacedOnceItIsAQuarterOfAnHourOld(int dateMovedMinutes, int passedMinutes, bool isNew)
    {
        var first = HttpClientFactory.Instance.CreateClient("sdk-liveops");
        // Either clock can age the client. Moved back by 60 minutes, the date says nothing, but 16
        // on the steady clock are enough. Moved on by 10 with 10 more passing, the date alone
        // shows 20, while 10 and 4 make 14 and keep the client.
        _runtime.ChangeDate(TimeSpan.FromMinutes(dateMovedMinutes));
        _runtime.Clock.Advance(TimeSpan.FromMinutes(passedMinutes));

        Assert.Equal(isNew, !ReferenceEquals(first, HttpClientFactory.Instance.CreateClient("sdk-liveops")));
    }

    /// <summary>
    /// Assert.Throws wants this exact type, so Finish has to throw the request's own exception and
    /// not an AggregateException around it.
    /// </summary>
    private HttpRequestExecutionException Fail(Task request) =>
        Assert.Throws<HttpRequestExecutionException>(() => _runtime.Finish(request));

    private sealed record Farm(string Name, string[] Crops);

    private sealed record Harvest(DateTime At);

    private sealed class Counting
    {
        /// <summary>
        /// Gives 1 at the first read and one more at each later read, which makes every
        /// serialization of the object visible in its JSON.
        /// </summary>
        public int Reads => ++field;
    }
}
