using Vexo.Core;

namespace Vexo.Analytics.Sdk;

/// <summary>The crash-report SDK of the desktop build: it logs that it started, never the key or the user id.</summary>
public sealed class LoggingCrashReportSdk : ICrashReportSdk
{
    public void Initialize(string appKey, string userId)
    {
        ArgumentException.ThrowIfNullOrEmpty(appKey);
        Log.Info("Crash report SDK: " + nameof(Initialize));
    }
}
