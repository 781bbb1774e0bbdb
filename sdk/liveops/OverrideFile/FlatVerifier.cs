using System.Buffers.Binary;

namespace Vorn.Sdk.LiveOps;

/// <summary>
/// Checks that every table, vtable, field, string and vector that the readers of an override file follow lies inside
/// the file and is aligned, before anything reads it. The library's own verifier takes a vtable beyond the first
/// 32 KB for an empty one, printing an exception each time, and so lets most of a larger file through unchecked.
/// </summary>
internal sealed class FlatVerifier(byte[] bytes)
{
    // The library's bounds: far more than a backend writes, and a limit on the work for a file that names one table
    // over and over.
    public const int MostTables = 1_000_000;
    private const int MostDepth = 64;

    private int _tables;
    private int _depth;

    /// <summary>Verifies the root table; the file identifier is the caller's to check.</summary>
    public bool VerifyBuffer(Func<FlatVerifier, uint, bool> verifyRoot) =>
        TryFollow(0, out uint root) && verifyRoot(this, root);

    public bool VerifyTableStart(uint table)
    {
        if (++_tables > MostTables || ++_depth > MostDepth || !IsInside(table, sizeof(int), sizeof(int)))
            return false;

        long vtable = VtableOf(table);
        if (!IsInside(vtable, 2 * sizeof(ushort), sizeof(ushort)))
            return false;

        int vtableLength = ReadShort(vtable);
        return vtableLength >= 2 * sizeof(ushort)
            && vtableLength % sizeof(ushort) == 0
            && IsInside(vtable, vtableLength, sizeof(ushort))
            && IsInside(table, ReadUShort(vtable + sizeof(ushort)), 1);
    }

    public bool VerifyTableEnd()
    {
        _depth--;
        return true;
    }

    public bool VerifyField(uint table, short slot, int size, int alignment, bool required) =>
        FieldAt(table, slot) is { } at ? IsInside(at, size, alignment) : !required;

    public bool VerifyString(uint table, short slot, bool required)
    {
        if (FieldAt(table, slot) is not { } at)
            return !required;

        if (!TryFollow(at, out uint text) || !IsInside(text, sizeof(int), sizeof(int)))
            return false;

        // Counted in long from the start: a length read as unsigned would otherwise come round to a byte before it.
        long end = (long)text + sizeof(int) + (uint)ReadInt(text);
        return IsInside(end, 1, 1) && bytes[end] == 0;
    }

    public bool VerifyTable(uint table, short slot, Func<FlatVerifier, uint, bool> verify, bool required) =>
        FieldAt(table, slot) is { } at ? TryFollow(at, out uint target) && verify(this, target) : !required;

    public bool VerifyVectorOfTables(uint table, short slot, Func<FlatVerifier, uint, bool> verify, bool required)
    {
        if (FieldAt(table, slot) is not { } at)
            return !required;

        if (!TryFollow(at, out uint vector) || !IsInside(vector, sizeof(int), sizeof(int)))
            return false;

        long count = (uint)ReadInt(vector);
        if (!IsInside(vector + sizeof(int), count * sizeof(int), sizeof(int)))
            return false;

        for (long element = vector + sizeof(int); element < vector + sizeof(int) * (count + 1); element += sizeof(int))
        {
            if (!TryFollow(element, out uint target) || !verify(this, target))
                return false;
        }

        return true;
    }

    private long VtableOf(uint table) => table - (long)ReadInt(table);

    /// <summary>
    /// Where a field of a table whose start was verified lies, or none when the table lacks it. The offsets in a vtable
    /// are read as the readers read them, as signed numbers.
    /// </summary>
    private long? FieldAt(uint table, short slot)
    {
        long vtable = VtableOf(table);
        int offset = slot < ReadShort(vtable) ? ReadShort(vtable + slot) : 0;
        return offset == 0 ? null : table + offset;
    }

    /// <summary>Follows the forward offset stored at a position, to a position inside the file.</summary>
    private bool TryFollow(long at, out uint target)
    {
        target = 0;
        if (!IsInside(at, sizeof(int), sizeof(int)))
            return false;

        long to = at + (uint)ReadInt(at);
        target = (uint)Math.Min(to, uint.MaxValue);
        return to < bytes.Length;
    }

    private bool IsInside(long position, long length, int alignment) =>
        position >= 0 && length >= 0 && position + length <= bytes.Length && position % alignment == 0;

    private int ReadInt(long position) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan((int)position));

    private short ReadShort(long position) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan((int)position));

    private ushort ReadUShort(long position) => BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan((int)position));
}
