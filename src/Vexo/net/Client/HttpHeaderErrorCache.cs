using System.ComponentModel;
using System.Reflection;

namespace Tarvisk.NetworkClient;

/// <summary>Code to text of the older table, filled on first use.</summary>
public static class HttpHeaderErrorCache
{
    private static readonly Lock SyncRoot = new();
    private static Dictionary<int, string>? _cache;

    /// <summary>The text of a code; a code missing from the table is an error.</summary>
    public static string Get(int code)
    {
        lock (SyncRoot)
        {
            _cache ??= Fill();
            return _cache.TryGetValue(code, out var text) ? text : throw new KeyNotFoundException($"No text for the status {code}.");
        }
    }

    public static void ClearCache()
    {
        lock (SyncRoot)
        {
            _cache = new Dictionary<int, string>();
        }
    }

    public static void ResetCache()
    {
        lock (SyncRoot)
        {
            _cache = Fill();
        }
    }

#pragma warning disable CS0618 // the older table is this cache's whole content
    private static Dictionary<int, string> Fill() => typeof(HttpRequestHeaderError)
#pragma warning restore CS0618
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.GetCustomAttribute<DescriptionAttribute>() != null)
        .ToDictionary(f => (int)f.GetRawConstantValue()!, f => f.GetCustomAttribute<DescriptionAttribute>()!.Description);
}
