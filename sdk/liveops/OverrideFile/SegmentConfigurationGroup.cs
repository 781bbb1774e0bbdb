/*
 * Presents what a segment sets in one group: the group's identity, the values for everyone in the
 * segment, and the values per variant. Segment.Verify reaches Verify here, which goes on into the
 * three nested kinds of table.
 */
using static Vorn.Sdk.LiveOps.FlatTable;

namespace Vorn.Sdk.LiveOps;

/// <summary>A segment's values for one group, in the override file.</summary>
internal readonly struct SegmentConfigurationGroup(FlatTable table)
{
    private const int InfoField = 0;
    private const int ConfigField = 1;
    private const int VariantsField = 2;

    /// <summary>
    /// Null when the table has no info. The converter then leaves out the whole group, with its
    /// values and variants.
    /// </summary>
    public ConfigurationGroupInfo? Info => table.GetTable(InfoField) is { } info ? new(info) : null;

    public IEnumerable<KeyValue> Config => table.GetTables(ConfigField).Select(entry => new KeyValue(entry));

    public IEnumerable<ConfigurationVariant> Variants =>
        table.GetTables(VariantsField).Select(variant => new ConfigurationVariant(variant));

    public static bool Verify(FlatVerifier verifier, uint table) =>
        verifier.VerifyTableStart(table)
        && verifier.VerifyTable(table, Slot(InfoField), ConfigurationGroupInfo.Verify, required: false)
        && verifier.VerifyVectorOfTables(table, Slot(ConfigField), KeyValue.Verify, required: false)
        && verifier.VerifyVectorOfTables(table, Slot(VariantsField), ConfigurationVariant.Verify, required: false)
        && verifier.VerifyTableEnd();
}
