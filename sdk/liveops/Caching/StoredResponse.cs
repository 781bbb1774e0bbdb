namespace Vorn.Sdk.LiveOps;

/// <summary>A response and its override file, as they are kept together. Either may be missing or damaged.</summary>
internal readonly record struct StoredResponse(ConfigResponseData? Data, Overrides? Overrides)
{
    /// <summary>Whether the override file is the one that the response names, or there is neither.</summary>
    public bool BelongTogether =>
        Data?.CdnFileUrl == null ? Overrides == null : Overrides?.Md5Match(Data.CdnFileMd5Hash) == true;

    /// <summary>
    /// Checks and decodes all of it. Nothing is cached or used before it has passed here, so what is accepted cannot
    /// fail later, in this launch or the next.
    /// </summary>
    public LiveOpsResponse Decode(ConfigSource source)
    {
        if (Data?.ConfigGroups is not { } groups || groups.Any(group => group is null))
            throw new InvalidDataException("The configuration groups are missing.");

        if ((Data.CdnFileUrl == null) != (Overrides == null))
            throw new InvalidDataException("The response and the segmentation file do not belong together.");

        if (!BelongTogether)
            throw new InvalidDataException("Hash does not match remote file.");

        if (Overrides?.VerifyOverrides() == false)
            throw new InvalidDataException("Segmentation file data do not match Overrides layout.");

        Data.ToSegmentationInfo();
        return new LiveOpsResponse(
            Data, Overrides == null ? null : SegmentsConfigsConverter.Convert(Overrides), source);
    }
}
