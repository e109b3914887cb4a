/*
 * Carries the settings for IAttributionSdk.Start: the token, environment and suppress permission
 * are fixed at construction, the rest stay settable.
 */
namespace Vexo.Analytics.Sdk;

/// <summary>How the attribution SDK starts.</summary>
public sealed class AttributionConfig
{
    public AttributionConfig(string appToken, AttributionEnvironment environment, bool allowSuppressLogLevel)
    {
        AppToken = appToken;
        Environment = environment;
        AllowSuppressLogLevel = allowSuppressLogLevel;
    }

    public string AppToken { get; }

    public AttributionEnvironment Environment { get; }

    public bool AllowSuppressLogLevel { get; }

    /// <summary>
    /// Info unless changed; Suppress also needs AllowSuppressLogLevel, which only the constructor
    /// can set.
    /// </summary>
    public AttributionLogLevel LogLevel { get; set; } = AttributionLogLevel.Info;

    public bool SendInBackground { get; set; }

    public bool EventBuffering { get; set; }

    public bool LaunchDeferredDeeplink { get; set; }
}
