using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;

namespace Vexo.Desktop.Tests;

/// <summary>A headless host for building a sample as the window does, with the process-wide state a new process has
/// (an earlier sample's loaded links would otherwise answer for this one's world).</summary>
internal static class SampleHost
{
    public static HeadlessHost Fresh()
    {
        AppManager.Reset();
        BindManager.Reset();
        ResourcesCache.Reset();
        ObjectPool.Reset();
        AudioManager.Reset();
        return new HeadlessHost();
    }
}
