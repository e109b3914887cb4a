namespace Vexo.Analytics.Marketing;

/// <summary>
/// The maker's install-referrer plug-in. It exists only in the Android build; on the desktop there is no referrer
/// and nobody to call back.
/// </summary>
public static class ReferralTracker
{
    public static string? GetReferrer() => null;

    /// <summary>Asks the plug-in to call <paramref name="methodName"/> on the object <paramref name="objectName"/>
    /// once the referrer is known.</summary>
    public static void Listen(string objectName, string methodName)
    {
    }
}
