namespace Vorn.Sdk.LiveOps;

/// <summary>Keeps the last accepted response for the next launch. Neither operation throws.</summary>
internal interface ILiveOpsResponseCache
{
    /// <returns>Whether all of it was written.</returns>
    Task<bool> Save(ConfigResponseData configResponse, Overrides? nullableOverrides);

    Task<StoredResponse> Load();

    /// <summary>Removes a stored response that has proved unusable, so that no later launch reads it again.</summary>
    Task Forget();
}
