/*
 * Exercises the reader of the segment-override file with files that the helper Write builds in
 * memory. A file goes through new Overrides, then VerifyOverrides, and is handed to
 * SegmentsConfigsConverter.Convert once it has been found sound, an order every converting test
 * keeps. Sample is the shared good file; Mutate damages copies of it, so its bytes stay the same
 * for all tests. The last test stands apart and checks how SegmentBits.Decode numbers bits.
 */
using System.Buffers.Binary;
using Newtonsoft.Json;
using Vorn.Sdk.LiveOps;
using static Vorn.Sdk.Tests.OverrideFile;

namespace Vorn.Sdk.Tests;

/// <summary>Reading the segment-override file, and refusing one that does not keep to its layout.</summary>
public sealed class OverrideFileTests
{
    /// <summary>
    /// The text "t" is given twice and the number "l" has no value, so that the reading test
    /// settles both cases: the later text wins but keeps the place of the first, and the missing
    /// number reads as 0.
    /// </summary>
    private static readonly byte[] Sample = Write(
        segments:
        [
            Segment(
                3,
                new OverrideFile.Table(null, new[] { Text("nameless", "group") }),
                Group(
                    "general",
                    [Text("t", "old"), Bool("b", true), Long("l", null), Double("d", 2), Text("t", "né")],
                    Variant("v1", Json("j", """{"at": "2026-01-01T00:00:00"}""")))),
        ],
        testSegments: [Segment(1, Group("shop", [Long("l", long.MaxValue)]))]);

    // Enough segments to put the tables written first beyond the first 32 KB of the file, as in a live game's.
    private static readonly OverrideFile.Table[] ManySegments =
        [.. Enumerable.Range(10, 400).Select(bit => Segment(bit, Group($"g{bit}", [Text("name", $"segment {bit}")])))];

    [Fact]
    public void EveryKindOfValueIsRead()
    {
        var file = new Overrides(Sample);
        Assert.True(file.VerifyOverrides());

        // Single also shows that the test segment with bit 1 stays out of RegularSegments, and the
        // next line that the table with null in place of a name yields no group.
        var segment = Assert.Single(SegmentsConfigsConverter.Convert(file).RegularSegments);
        var group = Assert.Single(segment.ConfigGroups);
        Assert.Equal((3, "general", "general-type"), (segment.BitPosition, group.Id, group.Type));
        Assert.Equal("""{"t":"né","b":true,"l":0,"d":2.0}""", JsonConvert.SerializeObject(group.DefaultValue));
        Assert.Equal(
            """[{"VariantId":"v1","Value":{"j":{"at":"2026-01-01T00:00:00"}}}]""",
            JsonConvert.SerializeObject(group.VariantValues));
    }

    [Fact]
    public void AFileOutsideTheSchemaIsRefused()
    {
        // Each file breaks one thing: no bytes at all, a wrong identifier, every byte moved on by
        // a four-byte length, or a variant without an id. The last is tried alone, after a sound
        // variant, and before and after many segments, so a check that stops early or looks at the
        // first entries alone would fail.
        byte[][] files =
        [
            [],
            Write([], identifier: "SAVE"),
            [.. BitConverter.GetBytes(Sample.Length), .. Sample],
            Write([Segment(0, Group("general", [], Variant(null)))]),
            Write([Segment(0), Segment(0, Group("general", [], Variant("v"), Variant(null)))]),
            Write([Segment(0, Group("general", [], Variant(null))), .. ManySegments]),
            Write([.. ManySegments, Segment(0, Group("general", [], Variant(null)))]),
        ];

        Assert.All(files, file => Assert.False(new Overrides(file).VerifyOverrides()));
        // The counterparts: an empty list and the many segments by themselves pass, so the
        // refusals above come from the missing id and not from the size.
        Assert.True(new Overrides(Write([])).VerifyOverrides());
        Assert.True(new Overrides(Write(ManySegments)).VerifyOverrides());
    }

    [Fact]
    public void AMutatedFileIsRefusedOrRead()
    {
        // The seed is fixed, so a failing round comes again on the next run.
        var random = new Random(4);
        int read = 0;
        for (int i = 0; i < 20_000; i++)
        {
            var file = new Overrides(Mutate(random));
            if (!file.VerifyOverrides())
                continue;

            // Sound in its layout, a file may still hold a value that makes no sense, but nothing worse.
            var failure = Record.Exception(() => SegmentsConfigsConverter.Convert(file));
            // Any other exception, such as an index out of range, means the check let a broken
            // layout through. The message carries the bytes in hex so that the file can be
            // rebuilt.
            Assert.True(
                failure is null or JsonException or InvalidDataException or ArgumentException { ParamName: "entry" },
                $"{failure}\n{Convert.ToHexString(file.Bytes)}");
            read += failure == null ? 1 : 0;
        }

        // Guards the test itself: were nearly all files refused, or nearly all read, the mutations
        // would prove little.
        Assert.InRange(read, 1000, 19_000);
    }

    /// <summary>A negative length, read as a huge one, must not come round to a byte of the file.</summary>
    [Fact]
    public void ATextOfNegativeLengthIsRefused()
    {
        byte[] file = Write([Segment(0, Group("general", []))]);
        // The four bytes just before a text hold its length, so stepping back by the size of an
        // int from the first letter finds them.
        int length = file.AsSpan().IndexOf("general-type"u8) - sizeof(int);

        // Taken as unsigned, -4 is 4294967292; added in 32 bits to the start of the text, it lands
        // four bytes before it, inside the file again.
        Assert.All(Enumerable.Range(1, 16), bytesShort =>
        {
            byte[] mutated = [.. file];
            BinaryPrimitives.WriteInt32LittleEndian(mutated.AsSpan(length), -bytesShort);
            Assert.False(new Overrides(mutated).VerifyOverrides());
        });
    }

    /// <summary>
    /// Position 0 is the highest bit of the first byte, so 15 is the lowest bit of the second. The
    /// cases also cover "-" and "_" as digits, and text with and without the closing "=".
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("AQ", new[] { 7 })]
    [InlineData("gAE", new[] { 0, 15 })]
    [InlineData("_w", new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData("-AA=", new[] { 0, 1, 2, 3, 4 })]
    public void BitArraysCountFromTheHighestBit(string text, int[] positions) =>
        Assert.Equal(positions, SegmentBits.Decode(text));

    private static byte[] Mutate(Random random)
    {
        int[] extremes = [0, -1, -4, 4, int.MaxValue, int.MinValue, 0x40000000, Sample.Length];
        // One file in ten is cut short, but keeps at least four bytes, so that there is a whole
        // word to edit below.
        byte[] bytes = random.Next(10) == 0 ? Sample[..random.Next(4, Sample.Length)] : [.. Sample];
        for (int edits = random.Next(1, 4); edits > 0; edits--)
        {
            // Picks a word at a multiple of four. With 11 bytes the start is 0 or 4, which leaves
            // room for the four bytes read or written.
            var word = bytes.AsSpan(random.Next(bytes.Length / 4) * 4);
            switch (random.Next(3))
            {
                case 0:
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                    break;
                case 1:
                    BitConverter.TryWriteBytes(word, random.Pick(extremes));
                    break;
                default:
                    // An offset or a length a little out, as a file cut or spliced wrongly holds.
                    BitConverter.TryWriteBytes(word, BitConverter.ToInt32(word) + random.Next(-16, 17));
                    break;
            }
        }

        return bytes;
    }
}
