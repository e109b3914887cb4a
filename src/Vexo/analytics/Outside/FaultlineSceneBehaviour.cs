using Vexo.Analytics.Sdk;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Analytics.Outside;

/// <summary>Starts the crash-report SDK with the device id when it is created; without a key it does nothing.</summary>
public sealed class FaultlineSceneBehaviour : Component
{
    public const string AppKeySetting = "FaultlineSceneBehaviour.AppKey";

    /// <summary>The crash-report service's application key.</summary>
    public string? AppKey { get; set; }

    public ICrashReportSdk Sdk { get; set; } = new LoggingCrashReportSdk();

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(AppKey))
        {
            return;
        }

        try
        {
            Sdk.Initialize(AppKey, Application.DeviceUniqueIdentifier);
        }
        catch (Exception e)
        {
            Log.Error("FaultlineSceneBehaviour: the SDK was not initialised: " + e.Message);
            throw;
        }
    }
}
