/*
 * Reads one variant's id and its key-value entries in place, once Verify has bounds-checked the
 * table and, through KeyValue.Verify, each entry.
 */
using static Vorn.Sdk.LiveOps.FlatTable;

namespace Vorn.Sdk.LiveOps;

/// <summary>A variant's values for one group, in the override file.</summary>
internal readonly struct ConfigurationVariant(FlatTable table)
{
    private const int IdField = 0;
    private const int ConfigField = 1;

    public string Id => table.GetRequiredString(IdField);

    /// <summary>
    /// Lazy: each enumeration walks the buffer again, and an absent vector gives no entries.
    /// </summary>
    public IEnumerable<KeyValue> Config => table.GetTables(ConfigField).Select(entry => new KeyValue(entry));

    public static bool Verify(FlatVerifier verifier, uint table) =>
        verifier.VerifyTableStart(table)
        && verifier.VerifyString(table, Slot(IdField), required: true)
        && verifier.VerifyVectorOfTables(table, Slot(ConfigField), KeyValue.Verify, required: false)
        && verifier.VerifyTableEnd();
}
