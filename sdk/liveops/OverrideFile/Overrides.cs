using System.Security.Cryptography;
using Google.FlatBuffers;
using static Vorn.Sdk.LiveOps.FlatTable;

namespace Vorn.Sdk.LiveOps;

/// <summary>An override file (see overrides.fbs). Its segments may be read once it has been verified.</summary>
internal sealed class Overrides(byte[] bytes)
{
    public const string FileIdentifier = "OVRD";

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

    public bool VerifyOverrides()
    {
        // The library's verifier accepts any identifier, and throws on some offsets instead of refusing them.
        try
        {
            return bytes.Length >= HeaderLength
                && Table.__has_identifier(_buffer, FileIdentifier)
                && new Verifier(_buffer).VerifyBuffer(FileIdentifier, sizePrefixed: false, Verify);
        }
        catch (Exception refusal) when (refusal is OverflowException or ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    private static bool Verify(Verifier verifier, uint table) =>
        verifier.VerifyTableStart(table)
        && verifier.VerifyVectorOfTables(table, Slot(SegmentsField), Segment.Verify, required: false)
        && verifier.VerifyVectorOfTables(table, Slot(TestSegmentsField), Segment.Verify, required: false)
        && verifier.VerifyTableEnd(table);

    private IEnumerable<Segment> SegmentsOf(int field) =>
        Root(_buffer).GetTables(field).Select(table => new Segment(table));
}
