/*
 * Presents a segment's table as a bit position and the groups that the segment sets. Overrides
 * passes Verify as the check for the elements of both its lists, and Verify in turn descends into
 * the groups.
 */
using static Vorn.Sdk.LiveOps.FlatTable;

namespace Vorn.Sdk.LiveOps;

/// <summary>A segment in the override file.</summary>
internal readonly struct Segment(FlatTable table)
{
    private const int BitPositionField = 0;
    private const int GroupsField = 1;

    /// <summary>
    /// An absent position reads as 0, which is a real position: the first bit of the player's
    /// array.
    /// </summary>
    public int BitPosition => table.GetInt(BitPositionField) ?? 0;

    public IEnumerable<SegmentConfigurationGroup> ConfigurationGroups =>
        table.GetTables(GroupsField).Select(group => new SegmentConfigurationGroup(group));

    public static bool Verify(FlatVerifier verifier, uint table) =>
        verifier.VerifyTableStart(table)
        && verifier.VerifyField(table, Slot(BitPositionField), sizeof(int), sizeof(int), required: false)
        && verifier.VerifyVectorOfTables(table, Slot(GroupsField), SegmentConfigurationGroup.Verify, required: false)
        && verifier.VerifyTableEnd();
}
