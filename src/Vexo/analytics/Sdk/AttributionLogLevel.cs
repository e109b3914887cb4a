namespace Vexo.Analytics.Sdk;

/// <summary>The attribution SDK's log levels; Suppress silences it and must be allowed in the configuration.</summary>
public enum AttributionLogLevel
{
    Verbose,
    Debug,
    Info,
    Warn,
    Error,
    Assert,
    Suppress,
}
