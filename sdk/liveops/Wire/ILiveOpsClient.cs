namespace Vorn.Sdk.LiveOps;

/// <summary>The two exchanges with the live-ops backend.</summary>
internal interface ILiveOpsClient
{
    /// <exception cref="LiveOpsRequestException">Every failure.</exception>
    Task<LiveOpsConfigResponse> GetConfig(PostConfigRequestBody payload, CancellationToken cancellationToken);

    /// <exception cref="HttpRequestExecutionException">The download failed.</exception>
    Task<byte[]> GetRawCdnFile(string cdnFileUrl, CancellationToken cancellationToken);
}
