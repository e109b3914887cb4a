namespace Vexo.Player.Social;

/// <summary>Reads values out of a parsed graph answer; a value of another kind than asked counts as missing.</summary>
internal static class GraphValues
{
    public static string? Text(IReadOnlyDictionary<string, object?>? map, string key) =>
        map != null && map.TryGetValue(key, out var value) && value is string text ? text : null;

    public static IReadOnlyDictionary<string, object?>? Map(IReadOnlyDictionary<string, object?>? map, string key) =>
        map != null && map.TryGetValue(key, out var value) ? value as IReadOnlyDictionary<string, object?> : null;

    public static IEnumerable<object?>? List(IReadOnlyDictionary<string, object?>? map, string key) =>
        map != null && map.TryGetValue(key, out var value) && value is not string and IEnumerable<object?> list ? list : null;

    /// <summary>The "code" of the answer's "error" object; null when there is none or it is not a whole number.</summary>
    public static long? ErrorCode(IReadOnlyDictionary<string, object?>? answer) =>
        Map(answer, "error") is { } error && error.TryGetValue("code", out var code)
            ? code switch
            {
                long l => l,
                int i => i,
                double d when d == Math.Floor(d) && Math.Abs(d) < long.MaxValue => (long)d,
                _ => null,
            }
            : null;
}
