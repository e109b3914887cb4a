namespace Tarvisk.Core;

/// <summary>Recognises the gzip identification bytes (RFC 1952).</summary>
public static class GZipTool
{
    private const byte Id1 = 0x1F;
    private const byte Id2 = 0x8B;

    public static bool IsGZipHeader(byte[]? bytes) => bytes is { Length: >= 2 } && bytes[0] == Id1 && bytes[1] == Id2;

    /// <summary>Reads two bytes from the current position; the stream is left at position 0 in every case.</summary>
    public static bool IsGZipHeader(MemoryStream? stream)
    {
        if (stream == null)
        {
            return false;
        }

        try
        {
            return stream.Length >= 2 && stream.ReadByte() == Id1 && stream.ReadByte() == Id2;
        }
        finally
        {
            stream.Position = 0;
        }
    }
}
