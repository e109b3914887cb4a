/*
 * Holds the start-up sequence until one bundle loader reports success. Execute creates the loader
 * and starts it; its progress reports reach Progress through Continue, which either ends the
 * command or schedules another attempt. Failures loop from OnError through a timer back to the
 * same loader, so only OnAssetsLoaded releases the command.
 */
using System.Globalization;
using Vexo.Analytics.Service;
using Vexo.App;
using Vexo.App.Startup;
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Core.Timing;
using Vexo.Engine;
using Vexo.Engine.Ioc;

namespace Vexo.Commands;

/// <summary>
/// Start-up step 4: sets up the asset bundles of this version and platform. A failure is logged, reported once to
/// analytics and tried again after 5 seconds, for as long as it takes; the preloader stays meanwhile.
/// </summary>
public sealed class LoadAssetBundleCommand : Command
{
    public const float RetrySeconds = 5f;
    public const string ErrorEvent = "BundleLoading Error";

    private AssetBundleLoader? _loader;

    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    [Inject]
    public BuildSettings BuildSettings { get; set; } = null!;

    public override void Execute()
    {
        // Loading ends in a later callback, so the command must be held before the loader starts;
        // the matching Release is in OnAssetsLoaded.
        Retain();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Device info: SystemMemorySize({0}) GraphicsMemorySize({1}) ScreenHeight({2})",
            SystemInfo.SystemMemorySize, SystemInfo.GraphicsMemorySize, Screen.Height));
        _loader = AssetBundleLoader.ForStart(BuildSettings.ContentRoot);
        _loader.LoadFromCacheOrDownload(OnProgress);
    }

    private void OnProgress(LoadingProgress progress) => Continue(() => Progress(progress));

    public void Progress(LoadingProgress progress)
    {
        // The error is tested first, so a report carrying both an error and IsLoaded counts as a
        // failure; one with neither is an intermediate step and changes nothing.
        if (!string.IsNullOrEmpty(progress.ErrorMessage))
        {
            OnError(progress.ErrorMessage);
        }
        else if (progress.IsLoaded)
        {
            OnAssetsLoaded();
        }
    }

    public void OnError(string error)
    {
        Log.Error(error);
        Analytics.CustomEvent(ErrorEvent, new AnalyticParams { { "Error", error }, { "Type", 1 } });
        TimeoutUtils.AddTimeout(OnRetryTime, RetrySeconds);
    }

    private void OnRetryTime() => Continue(OnViewClosed);

    /// <summary>
    /// Needs the loader Execute made; before that the field is null and this throws.
    /// </summary>
    public void OnViewClosed() => _loader!.LoadFromCacheOrDownload(OnProgress);

    public void OnAssetsLoaded()
    {
        Analytics.LoadingStep(2);
        Release();
    }
}
