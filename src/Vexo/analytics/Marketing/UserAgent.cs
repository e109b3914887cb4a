namespace Vexo.Analytics.Marketing;

public static class UserAgent
{
    /// <summary>The device's web user agent from the Android plug-in; none on the desktop.</summary>
    public static string? GetUserAgent() => null;
}
