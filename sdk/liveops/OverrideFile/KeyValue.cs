/*
 * Reads one override entry from its FlatBuffers table, going back to the table at every property
 * access. The type field tells which value field counts, and SegmentsConfigsConverter makes the
 * choice. Verify runs earlier, as a callback of the enclosing group's Verify, and must have passed
 * before the properties are read.
 */
using static Vorn.Sdk.LiveOps.FlatTable;

namespace Vorn.Sdk.LiveOps;

/// <summary>Which field of a <see cref="KeyValue"/> holds its value.</summary>
internal enum ValueType : sbyte
{
    /// <summary>
    /// The file stores these numbers, so renumbering a member would change the meaning of existing
    /// files.
    /// </summary>
    String = 0,
    Bool = 1,
    Long = 2,
    Double = 3,
    JSON = 4,
}

/// <summary>One variable in the override file.</summary>
internal readonly struct KeyValue(FlatTable table)
{
    private const int KeyField = 0;
    private const int TextField = 1;
    private const int BoolField = 2;
    private const int LongField = 3;
    private const int DoubleField = 4;
    private const int ValueTypeField = 5;

    public string? Key => table.GetString(KeyField);

    public string? TextValue => table.GetString(TextField);

    public bool? BoolValue => table.GetBool(BoolField);

    public long? LongValue => table.GetLong(LongField);

    public double? DoubleValue => table.GetDouble(DoubleField);

    /// <summary>
    /// An absent type reads as 0, String. The cast checks no range: a stored 9 passes through and
    /// is refused by the converter's switch.
    /// </summary>
    public ValueType ValueType => (ValueType)(table.GetSbyte(ValueTypeField) ?? 0);

    /// <summary>
    /// Presence is optional throughout, so an entry without a key passes here and fails later, in
    /// the converter.
    /// </summary>
    public static bool Verify(FlatVerifier verifier, uint table) =>
        verifier.VerifyTableStart(table)
        && verifier.VerifyString(table, Slot(KeyField), required: false)
        && verifier.VerifyString(table, Slot(TextField), required: false)
        && verifier.VerifyField(table, Slot(BoolField), sizeof(bool), sizeof(bool), required: false)
        && verifier.VerifyField(table, Slot(LongField), sizeof(long), sizeof(long), required: false)
        && verifier.VerifyField(table, Slot(DoubleField), sizeof(double), sizeof(double), required: false)
        && verifier.VerifyField(table, Slot(ValueTypeField), sizeof(sbyte), sizeof(sbyte), required: false)
        && verifier.VerifyTableEnd();
}
