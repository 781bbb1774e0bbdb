/*
 * Decodes the player's bit arrays into the positions that ConfigResolver matches against segments,
 * and keeps variant ids as text.
 */
namespace Vorn.Sdk.LiveOps;

/// <summary>What decides which overrides apply to the player.</summary>
internal sealed class UserSegmentation(string? segmentBitArray, string? testSegmentBitArray, string[]? variantIds)
{
    public UserSegmentation(ConfigResponseData data)
        : this(data.SegmentBitArray, data.TestSegmentBitArray, data.VariantIds)
    {
    }

    /// <summary>
    /// Null text gives no positions; malformed text throws FormatException from the constructor.
    /// </summary>
    public int[] SegmentIdsForUser { get; } = SegmentBits.Decode(segmentBitArray);

    public int[] TestSegmentIdsForUser { get; } = SegmentBits.Decode(testSegmentBitArray);

    public string[] VariantIds { get; } = variantIds ?? [];
}
