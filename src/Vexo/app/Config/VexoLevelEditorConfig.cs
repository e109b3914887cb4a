using Vexo.Engine.Ioc;

namespace Vexo.App.Config;

/// <summary>The level editor's configuration, applied in editor mode in place of the tutorial's; it binds nothing
/// until the level editor exists.</summary>
public sealed class VexoLevelEditorConfig : IConfig
{
    public void Configure()
    {
    }
}
