namespace Vorn.Sdk.LiveOps;

/// <summary>Reads a set of segments from base64url text, where position 0 is the first byte's highest bit.</summary>
internal static class SegmentBits
{
    private const int HighestBit = 0x80;

    // A character of the text names six positions, set or not, and costs its share of every decoding and of every
    // batch of analytics, which carries the text whole; each set one costs four bytes more in every copy of the
    // player's segments, at every launch from the cache. No override file holds more segments than its verifier reads
    // tables, so a text that names more positions is a backend gone wrong, which must not be able to fill the device's
    // memory. A file may still number a segment past a million; an answer that puts the player in it is refused.
    private const int MostPositions = FlatVerifier.MostTables;
    private const int MostTextLength = (MostPositions / 8 + 2) / 3 * 4;

    /// <exception cref="FormatException">
    /// The text is not base64url, or names more positions than a file holds segments.
    /// </exception>
    public static int[] Decode(string? text)
    {
        if (text?.Length > MostTextLength)
            throw new FormatException("The bit array names more segments than an override file can hold.");

        string standard = (text ?? "").Replace('-', '+').Replace('_', '/');
        byte[] bytes =
            Convert.FromBase64String(standard + (standard.Length % 4) switch { 2 => "==", 3 => "=", _ => "" });
        return [.. Enumerable.Range(0, bytes.Length * 8).Where(bit => (bytes[bit / 8] & HighestBit >> bit % 8) != 0)];
    }
}
