/*
 * Wraps a buffer and a table position so that typed readers can fetch fields by id. Each getter
 * goes through Find, which yields null for an absent field, and nested tables are reached by
 * following stored offsets. Nothing here checks the layout, so FlatVerifier has to pass the bytes
 * first.
 */
using Google.FlatBuffers;

namespace Vorn.Sdk.LiveOps;

/// <summary>Reads the fields of one FlatBuffers table in place, by field id.</summary>
internal readonly struct FlatTable(ByteBuffer buffer, int position)
{
    private readonly Table _table = new(position, buffer);

    /// <summary>
    /// The buffer's first four bytes hold the root table's position.
    /// </summary>
    public static FlatTable Root(ByteBuffer buffer) => new(buffer, buffer.GetInt(0));

    /// <summary>Where a table's vtable keeps the offset of a field.</summary>
    public static short Slot(int field) => (short)(4 + 2 * field);

    public bool? GetBool(int field) => Find(field) is { } at ? buffer.Get(at) != 0 : null;

    public sbyte? GetSbyte(int field) => Find(field) is { } at ? buffer.GetSbyte(at) : null;

    public int? GetInt(int field) => Find(field) is { } at ? buffer.GetInt(at) : null;

    public long? GetLong(int field) => Find(field) is { } at ? buffer.GetLong(at) : null;

    public double? GetDouble(int field) => Find(field) is { } at ? buffer.GetDouble(at) : null;

    public string? GetString(int field) => Find(field) is { } at ? _table.__string(at) : null;

    public string GetRequiredString(int field) =>
        GetString(field) ?? throw new InvalidDataException("A required text of the segmentation file is missing.");

    public FlatTable? GetTable(int field) => Find(field) is { } at ? Follow(at) : null;

    /// <summary>The tables of a vector; an absent vector is empty.</summary>
    public IEnumerable<FlatTable> GetTables(int field)
    {
        int offset = _table.__offset(Slot(field));
        int count = offset == 0 ? 0 : _table.__vector_len(offset);
        // Elements are four-byte offsets, each relative to its own place: element 2 sits 8 bytes
        // past the vector's start.
        for (int i = 0; i < count; i++)
            yield return Follow(_table.__vector(offset) + i * sizeof(int));
    }

    /// <summary>
    /// The vtable offset is relative to the table, and 0 means absent: position 100 with offset 8
    /// gives 108.
    /// </summary>
    private int? Find(int field) => _table.__offset(Slot(field)) is not 0 and var offset ? position + offset : null;

    private FlatTable Follow(int at) => new(buffer, _table.__indirect(at));
}
