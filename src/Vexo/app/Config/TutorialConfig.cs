using Vexo.Engine.Ioc;

namespace Vexo.App.Config;

/// <summary>The tutorial's configuration, applied when editor mode is off; it binds nothing until the tutorial
/// exists.</summary>
public sealed class TutorialConfig : IConfig
{
    public void Configure()
    {
    }
}
