namespace Vexo.Engine.Bundles;

/// <summary>The names a bundle may hold and be stored under: entry paths that stay inside the bundle, and bundle
/// names that are plain file names.</summary>
internal static class BundleEntryNames
{
    /// <summary>Whether an entry path is relative, uses "/" only, and never climbs out ("..") or names a drive.</summary>
    public static bool IsSafeEntry(string name) =>
        name.Length > 0
        && !name.StartsWith('/')
        && !name.Contains('\\')
        && !name.Contains(':')
        && !name.Contains('\0')
        && name.Split('/').All(segment => segment.Length > 0 && segment is not ("." or ".."));

    /// <summary>Whether a bundle name can be a file name in the cache: letters, digits, ".", "_" and "-", not
    /// starting with a dot.</summary>
    public static bool IsSafeBundleName(string name) =>
        name.Length is > 0 and <= 200
        && name[0] != '.'
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');
}
