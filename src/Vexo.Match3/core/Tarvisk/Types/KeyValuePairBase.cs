/*
 * Mutable base for typed key and value pairs; equality stays by reference, and a null part prints
 * as nothing, as in "[5, ]".
 */
namespace Tarvisk.Core.Types;

public abstract class KeyValuePairBase<TKey, TValue>
{
    protected KeyValuePairBase(TKey key, TValue value)
    {
        Key = key;
        Value = value;
    }

    public TKey Key { get; set; }

    public TValue Value { get; set; }

    public override string ToString() => "[" + Key + ", " + Value + "]";
}
