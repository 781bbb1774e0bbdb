namespace Vorn.Sdk.LiveOps;

/// <summary>Reads a set of segments from base64url text, where position 0 is the first byte's highest bit.</summary>
internal static class SegmentBits
{
    private const int HighestBit = 0x80;

    /// <exception cref="FormatException">The text is not base64url.</exception>
    public static int[] Decode(string? text)
    {
        string standard = (text ?? "").Replace('-', '+').Replace('_', '/');
        byte[] bytes =
            Convert.FromBase64String(standard + (standard.Length % 4) switch { 2 => "==", 3 => "=", _ => "" });
        return [.. Enumerable.Range(0, bytes.Length * 8).Where(bit => (bytes[bit / 8] & HighestBit >> bit % 8) != 0)];
    }
}
