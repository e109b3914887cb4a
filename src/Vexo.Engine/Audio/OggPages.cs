namespace Vexo.Engine.Audio;

/// <summary>Walks the pages of an Ogg file to tell a whole stream from a cut or damaged one; the decoder alone would
/// play a truncated file up to its break without a word.</summary>
internal static class OggPages
{
    private const int HeaderSize = 27;
    private const byte EndOfStream = 0x04;

    /// <summary>Null when every page is whole and the last one ends its stream; otherwise why not.</summary>
    public static string? Check(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 4 || !bytes[..4].SequenceEqual("OggS"u8))
        {
            return "not an Ogg file";
        }

        var offset = 0;
        var ended = false;
        while (offset < bytes.Length)
        {
            var rest = bytes[offset..];
            if (rest.Length < HeaderSize || !rest[..4].SequenceEqual("OggS"u8))
            {
                return $"the file is damaged or cut at byte {offset}";
            }

            int segments = rest[26];
            if (rest.Length < HeaderSize + segments)
            {
                return $"the file is cut inside the page at byte {offset}";
            }

            var body = 0;
            foreach (var lacing in rest.Slice(HeaderSize, segments))
            {
                body += lacing;
            }

            if (rest.Length < HeaderSize + segments + body)
            {
                return $"the file is cut inside the page at byte {offset}";
            }

            ended = (rest[5] & EndOfStream) != 0;
            offset += HeaderSize + segments + body;
        }

        return ended ? null : "the file ends before its last page (cut short)";
    }
}
