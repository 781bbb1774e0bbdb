using System.IO.Compression;
using System.Text;

namespace Tillhaven.Game;

/// <summary>A save as the cloud keeps it: its JSON text in UTF-8, as a zlib stream.</summary>
public static class SaveBlob
{
    /// <summary>The most that a blob may inflate to, which is far beyond any real save.</summary>
    public const int MostBytes = 16 << 20;

    private const int ChunkBytes = 16 << 10;

    public static byte[] Compress(string json)
    {
        using var blob = new MemoryStream();
        using (var deflater = new ZLibStream(blob, CompressionLevel.SmallestSize))
            deflater.Write(Encoding.UTF8.GetBytes(json));

        return blob.ToArray();
    }

    /// <summary>
    /// The save in a blob, or nothing if it holds none, or holds a value that would take its default: the copy would
    /// take the farm's place with it, and then go up over the cloud's own.
    /// </summary>
    public static GenericGameSave<FarmSave>? Read(byte[] blob)
    {
        var save = Inflate(blob) is { } json ? JSONUtils.FromWholeJson<GenericGameSave<FarmSave>>(json) : null;

        // A blank farm reads as a save, but every save that was uploaded has a world.
        return save is { GameSave.WorldSaves.Count: > 0 } ? save : null;
    }

    private static string? Inflate(byte[] blob)
    {
        using var inflater = new ZLibStream(new MemoryStream(blob), CompressionMode.Decompress);
        using var text = new MemoryStream();
        Span<byte> chunk = stackalloc byte[ChunkBytes];
        try
        {
            while (text.Length <= MostBytes && inflater.Read(chunk) is > 0 and int count)
                text.Write(chunk[..count]);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            return null;
        }

        return text.Length <= MostBytes ? Encoding.UTF8.GetString(text.ToArray()) : null;
    }
}
