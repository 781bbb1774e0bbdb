/*
 * Wraps the raw bytes of an override file, checks them, and gives access to the two segment lists.
 * VerifyOverrides must have returned true before either list is read, since reading follows
 * offsets stored in the bytes. The buffer shares the array it is given, so the array must not
 * change after the check.
 */
using System.Security.Cryptography;
using Google.FlatBuffers;
using static Vorn.Sdk.LiveOps.FlatTable;

namespace Vorn.Sdk.LiveOps;

/// <summary>An override file (see overrides.fbs). Its segments may be read once it has been verified.</summary>
internal sealed class Overrides(byte[] bytes)
{
    public const string FileIdentifier = "OVRD";

    /// <summary>
    /// Four bytes of root offset, then four of identifier.
    /// </summary>
    private const int HeaderLength = 8;
    private const int SegmentsField = 0;
    private const int TestSegmentsField = 1;

    private readonly ByteBuffer _buffer = new(bytes);

    public ReadOnlySpan<byte> Bytes => bytes;

    public IEnumerable<Segment> Segments => SegmentsOf(SegmentsField);

    public IEnumerable<Segment> TestSegments => SegmentsOf(TestSegmentsField);

    /// <summary>Whether the file's MD5 digest is this hexadecimal text, in either case.</summary>
    public bool Md5Match(string? md5Hash) =>
        Convert.ToHexString(MD5.HashData(bytes)).Equals(md5Hash, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The length comes first, as looking for the identifier in a shorter array would read past its
    /// end.
    /// </summary>
    public bool VerifyOverrides() =>
        bytes.Length >= HeaderLength
        && Table.__has_identifier(_buffer, FileIdentifier)
        && new FlatVerifier(bytes).VerifyBuffer(Verify);

    private static bool Verify(FlatVerifier verifier, uint table) =>
        verifier.VerifyTableStart(table)
        && verifier.VerifyVectorOfTables(table, Slot(SegmentsField), Segment.Verify, required: false)
        && verifier.VerifyVectorOfTables(table, Slot(TestSegmentsField), Segment.Verify, required: false)
        && verifier.VerifyTableEnd();

    /// <summary>
    /// Segments are wrapped while the caller enumerates, and wrapped anew on each enumeration.
    /// </summary>
    private IEnumerable<Segment> SegmentsOf(int field) =>
        Root(_buffer).GetTables(field).Select(table => new Segment(table));
}
