/*
 * Reads a group's id and optional type straight from the file's bytes, after Verify has checked
 * the same two fields through the same slots.
 */
using static Vorn.Sdk.LiveOps.FlatTable;

namespace Vorn.Sdk.LiveOps;

/// <summary>Names the group that an entry of the override file overrides.</summary>
internal readonly struct ConfigurationGroupInfo(FlatTable table)
{
    private const int IdField = 0;
    private const int TypeField = 1;

    public string Id => table.GetRequiredString(IdField);

    public string? Type => table.GetString(TypeField);

    /// <summary>
    /// VerifyTableEnd runs last to undo the depth that VerifyTableStart added.
    /// </summary>
    public static bool Verify(FlatVerifier verifier, uint table) =>
        verifier.VerifyTableStart(table)
        && verifier.VerifyString(table, Slot(IdField), required: true)
        && verifier.VerifyString(table, Slot(TypeField), required: false)
        && verifier.VerifyTableEnd();
}
