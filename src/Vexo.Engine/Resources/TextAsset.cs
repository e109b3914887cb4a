using System.Text;

namespace Vexo.Engine.Resources;

/// <summary>A packed file read as text or bytes.</summary>
public sealed class TextAsset : EngineObject
{
    private readonly byte[] _bytes;
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        _bytes = bytes;
    }

    public ReadOnlySpan<byte> Bytes => _bytes;

    /// <summary>The bytes as UTF-8 text, without a leading byte-order mark.</summary>
    public string Text => _text ??= new UTF8Encoding(false).GetString(StripBom(_bytes));

    public byte[] ToArray() => _bytes.ToArray();

    private static ReadOnlySpan<byte> StripBom(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes[3..] : bytes;
}
