namespace Vexo.Analytics.Sdk;

/// <summary>The crash-report service's SDK.</summary>
public interface ICrashReportSdk
{
    void Initialize(string appKey, string userId);
}
