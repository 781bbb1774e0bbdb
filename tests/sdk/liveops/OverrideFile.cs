/*
 * Builds the binary files that the override tests serve. The factory methods describe the content
 * as nested Table objects in which a field's position is its id in the schema; Write then turns
 * the tree into bytes. Building goes from the leaves up, because a FlatBuffers table can refer
 * only to what has already been written.
 */
using Google.FlatBuffers;

namespace Vorn.Sdk.Tests;

/// <summary>
/// Writes override files as a backend would, with the FlatBuffers builder and the schema's field ids.
/// </summary>
public static class OverrideFile
{
    /// <summary>
    /// With ForceDefaults a field equal to its default is still written, so a zero stays distinct
    /// from a field left out. FlatBuffers accepts only identifiers of four characters.
    /// </summary>
    public static byte[] Write(Table[] segments, Table[]? testSegments = null, string identifier = "OVRD")
    {
        var builder = new FlatBufferBuilder(256) { ForceDefaults = true };
        builder.Finish(new Table(segments, testSegments).WriteTo(builder), identifier);
        return builder.SizedByteArray();
    }

    public static Table Segment(int bitPosition, params Table[] groups) => new(bitPosition, groups);

    /// <summary>
    /// The id and a type derived from it form a table of their own in field 0: general gives
    /// general and general-type.
    /// </summary>
    public static Table Group(string id, Table[] values, params Table[] variants) =>
        new(new Table(id, $"{id}-type"), values, variants);

    public static Table Variant(string? id, params Table[] values) => new(id, values);

    public static Table Text(string key, string value) => new(key, value);

    /// <summary>
    /// Field 0 is the key, 1 to 4 are places for text, bool, long and double, and 5 tells which
    /// applies. The cast matters: a plain 1 would be boxed as an int and written at the wrong
    /// width.
    /// </summary>
    public static Table Bool(string key, bool value) => new(key, null, value, null, null, (sbyte)1);

    /// <summary>
    /// A null value leaves field 3 out but keeps the kind, which makes an entry that announces a
    /// long and has none.
    /// </summary>
    public static Table Long(string key, long? value) => new(key, null, null, value, null, (sbyte)2);

    public static Table Double(string key, double value) => new(key, null, null, null, value, (sbyte)3);

    public static Table Json(string key, string text) => new(key, text, null, null, null, (sbyte)4);

    /// <summary>A table's fields by id; null leaves one out.</summary>
    public sealed class Table(params object?[] fields)
    {
        public int WriteTo(FlatBufferBuilder builder)
        {
            // Strings, vectors and inner tables have to be finished before StartTable, as
            // FlatBuffers does not allow nesting. Each offset keeps the index of its field.
            int[] offsets = Array.ConvertAll(fields, field => WriteReferenced(builder, field));
            builder.StartTable(fields.Length);
            for (int id = 0; id < fields.Length; id++)
            {
                switch (fields[id])
                {
                    case bool flag:
                        builder.AddBool(id, flag);
                        break;
                    case sbyte small:
                        builder.AddSbyte(id, small);
                        break;
                    case int whole:
                        builder.AddInt(id, whole);
                        break;
                    case long large:
                        builder.AddLong(id, large);
                        break;
                    case double number:
                        builder.AddDouble(id, number);
                        break;
                    // Reached by strings, tables and arrays of tables, since the scalars are taken
                    // above. Null matches no case, so the field stays absent.
                    case not null:
                        builder.AddOffset(id, offsets[id], 0);
                        break;
                }
            }

            return builder.EndTable();
        }

        /// <summary>
        /// Scalars and null get 0, which WriteTo does not use for them; tables recurse through
        /// WriteTo.
        /// </summary>
        private static int WriteReferenced(FlatBufferBuilder builder, object? field) => field switch
        {
            string text => builder.CreateString(text).Value,
            Table table => table.WriteTo(builder),
            Table[] tables => builder
                .CreateVectorOfTables(Array.ConvertAll(tables, table => new Offset<int>(table.WriteTo(builder)))).Value,
            _ => 0,
        };
    }
}
