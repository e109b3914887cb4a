namespace Vexo.Core;

public static class DictionaryExtention
{
    /// <summary>Replaces the value of an existing key or adds the key.</summary>
    public static void SetValue<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(map);
        map[key] = value;
    }
}
