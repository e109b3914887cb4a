/*
 * Notes crash report start-ups as text, the key before the user id.
 */
using Vexo.Analytics.Sdk;

namespace Vexo.Tests.Analytics.Sdk;

internal sealed class RecordingCrashReportSdk : ICrashReportSdk
{
    public List<string> Calls { get; } = new();

    public void Initialize(string appKey, string userId) => Calls.Add($"Initialize {appKey} {userId}");
}
