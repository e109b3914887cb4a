namespace Tarvisk.Core.Types;

/// <summary>An event parameter of the statistics channel: a numeric key and a text value.</summary>
public class KeyValuePair : KeyValuePairBase<int, string?>
{
    public KeyValuePair(int key, string? value)
        : base(key, value)
    {
    }
}
