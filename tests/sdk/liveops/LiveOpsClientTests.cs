/*
 * Sends one configuration request straight through LiveOpsClient to a loopback server that refuses
 * it. The refusal is then read in two places: the exception held by the task, and the report
 * raised through RequestCompleted.
 */
using Vorn.Sdk.LiveOps;

namespace Vorn.Sdk.Tests;

/// <summary>How the wire layer describes a refusal, to its caller and in the report of the request.</summary>
public sealed class LiveOpsClientTests : IDisposable
{
    private readonly TestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The backend's words are used only when the body has the expected shape: an extra member, a
    /// missing status or an empty body leaves just the code. 418 has no name in HttpStatusCode, so
    /// it appears as a number.
    /// </summary>
    [Theory]
    [InlineData(400, """{"status": "error", "message": "bad token"}""", "BadRequest, Status error Message: bad token")]
    [InlineData(500, "", "InternalServerError")]
    [InlineData(500, """{"status": "error", "message": "m", "extra": 1}""", "InternalServerError")]
    [InlineData(418, """{"message": "no status"}""", "418")]
    public void ARefusalIsDescribedByItsStatusAndTheBackendsOwnWords(int status, string body, string description)
    {
        using var server = new LoopbackServer(_ => Reply.Json(body, status));
        var client = new LiveOpsClient(new LiveOpsClientConfig { LiveOpsHost = server.Address }, new RecordingLogger());
        List<CompletedRequestInfo> reports = [];
        client.RequestCompleted += reports.Add;
        // Throws after the first handler has recorded the report; the task must still fail with
        // the refusal and not with this exception.
        client.RequestCompleted += _ => throw new InvalidOperationException("A report that fails changes nothing.");

        var fetch = client.GetConfig(
            new PostConfigRequestBody(ApplicationInfo.Active)
            {
                TokenId = "",
                DebugParameter = new LiveOpsDebugParameter(false),
                CurrentConfigGroups = [],
                UserId = "player",
                Attributes = new Dictionary<string, object?>(),
                EnvironmentName = null,
            },
            CancellationToken.None);
        _runtime.RunUntil(() => fetch.IsCompleted);

        // A faulted task wraps its error in an AggregateException, so the refusal is the inner
        // one.
        var failure = Assert.IsType<LiveOpsRequestException>(fetch.Exception?.InnerException);
        Assert.Equal($"Server returned code: {description}.", failure.Message);
        var report = Assert.Single(reports);
        Assert.Equal(("player", "/api/v4/config"), (report.UserId, report.RequestPath));
        Assert.StartsWith($"Error code {status}: StatusCode: {status}", report.Error);
    }
}
