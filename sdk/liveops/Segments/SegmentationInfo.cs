/*
 * Holds the backend's answer on where the player belongs, both as received and in decoded form.
 * The decoded lists are worked out during construction, from the bit arrays and variant ids.
 * Equality is written out because a record would compare its lists by reference, and two equal
 * answers would then look different.
 */
using System.Globalization;

namespace Vorn.Sdk.LiveOps;

/// <summary>The segments, test segments and variants that the backend has put the player in.</summary>
public sealed record SegmentationInfo(
    IReadOnlyList<string> VariantIds,
    IReadOnlyList<string> SegmentNames,
    string SegmentBitArray,
    IReadOnlyList<string> TestSegmentNames,
    string TestSegmentBitArray,
    IReadOnlyList<AnalyticsEventPredicate> SegmentationEventPredicates)
{
    public SegmentationInfo()
        : this([], [], "", [], "", [])
    {
    }

    /// <summary>
    /// Text that cannot be decoded makes the constructor throw FormatException. "oA" is the byte
    /// 0xA0, so it gives positions 0 and 2.
    /// </summary>
    public IReadOnlyList<int> Segments { get; } = SegmentBits.Decode(SegmentBitArray);

    public IReadOnlyList<int> TestSegments { get; } = SegmentBits.Decode(TestSegmentBitArray);

    /// <summary>Those variant ids that are numbers.</summary>
    public IReadOnlyList<int> Variants { get; } = [.. VariantIds.Select(ParseVariant).OfType<int>()];

    /// <summary>
    /// Order counts in the lists. The decoded ones are left out, as they follow from what is
    /// compared.
    /// </summary>
    public bool Equals(SegmentationInfo? other) =>
        other != null
        && VariantIds.SequenceEqual(other.VariantIds)
        && SegmentNames.SequenceEqual(other.SegmentNames)
        && SegmentBitArray == other.SegmentBitArray
        && TestSegmentNames.SequenceEqual(other.TestSegmentNames)
        && TestSegmentBitArray == other.TestSegmentBitArray
        && SegmentationEventPredicates.SequenceEqual(other.SegmentationEventPredicates);

    public override int GetHashCode() => HashCode.Combine(SegmentBitArray, TestSegmentBitArray);

    /// <summary>
    /// "12" gives 12; "b7" gives null, which OfType drops.
    /// </summary>
    private static int? ParseVariant(string id) =>
        int.TryParse(id, CultureInfo.InvariantCulture, out int number) ? number : null;
}
