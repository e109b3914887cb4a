/*
 * Calls Reset on the static holders that a started game fills, one after another, so that
 * bindings, caches, pools and wrappers of one run are not found by the next. The database runner
 * goes first and Loom second: the runner's calls are carried out on a Loom thread, so it is reset
 * while Loom still stands.
 */
using TarviskCore.Net.DataBase;
using Vexo.Analytics;
using Vexo.Analytics.Marketing;
using Vexo.Analytics.Outside;
using Vexo.App;
using Vexo.Content.Notifications;
using Vexo.App.Device;
using Vexo.App.Security;
using Vexo.App.StandIns;
using Vexo.Content.Audio;
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Core.App;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Core.Threading;
using Vexo.Player.Social;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.App.Startup;

/// <summary>Puts the process-wide state back as a new process finds it, so that one test process can start the
/// game several times.</summary>
internal static class ProcessReset
{
    /// <summary>
    /// A static holder that a start fills and that is not listed here carries its values into the
    /// next run.
    /// </summary>
    public static void All()
    {
        SQLRunner.Reset();
        Loom.Reset();
        AppManager.Reset();
        BindManager.Reset();
        ResourcesCache.Reset();
        BundleLibrary.Reset();
        FileUtils.Reset();
        DeviceCapabilities.Reset();
        SocialWrapper.Reset();
        SpinnerUtils.Reset();
        AudioManager.Reset();
        ObjectPool.Reset();
        LazyActionManager.Reset();
        Vexo.Core.Timing.TimeoutUtils.Reset();
        ViewSounds.Reset();
        Pauser.Reset();
        BiAnalytics.Reset();
        TarviskAnalytics.Reset();
        DevToDevWrapper.Reset();
        LocalNotificationsWrapper.Reset();
        VexoLocalNotificationsUtil.Reset();
        GuiConfigFactory.Reset();
        SignatureVerificationUtil.Reset();
    }
}
