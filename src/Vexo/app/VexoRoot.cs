using Vexo.App.Config;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Device;
using Vexo.Engine.Ioc;

namespace Vexo.App;

/// <summary>
/// The root object the application is composed from. At its creation it builds the injection context, applies the
/// configurations in their fixed order and launches; at quit it has the context dispatch the quit signal. Its
/// scene object is the context view and carries the view manager.
/// </summary>
public sealed class VexoRoot : ContextView
{
    private readonly List<IConfig> _applied = new();

    /// <summary>Scene data: whether the level editor's configuration replaces the tutorial's. Honoured only inside
    /// the engine's editor or in the web player; elsewhere the root clears it before reading it.</summary>
    public bool IsEditorModeEnabled { get; set; }

    /// <summary>Whether the program runs inside the engine's editor; a test stands in for it.</summary>
    internal Func<bool> IsInsideEditor { get; set; } = () => Application.IsEditor;

    /// <summary>The platform the program runs on; a test stands in for it.</summary>
    internal Func<RuntimePlatform> Platform { get; set; } = () => Application.Platform;

    /// <summary>The configurations applied, in order.</summary>
    internal IReadOnlyList<IConfig> AppliedConfigurations => _applied;

    /// <summary>Whether waking launches the game's start-up; without it the view manager is only handed over.</summary>
    internal bool StartsGame { get; set; } = true;

    /// <summary>Configurations applied after the game's own, before the launch.</summary>
    internal IReadOnlyList<IConfig> LaterConfigurations { get; set; } = [];

    protected override void Awake()
    {
        var context = new VexoContext(SceneObject, ContextStartupFlags.ManualLaunch);
        Context = context;
        Apply(context, new VexoConfig(), new VexoMatch3Config());
        if (!IsInsideEditor() && Platform() != RuntimePlatform.WebGL)
        {
            IsEditorModeEnabled = false;
        }

        Apply(context, new PromoConfig());
        Apply(context, IsEditorModeEnabled ? new VexoLevelEditorConfig() : new TutorialConfig());
        if (LaterConfigurations.Count > 0)
        {
            Apply(context, [.. LaterConfigurations]);
        }

        if (StartsGame)
        {
            context.Launch();
        }
        else
        {
            AppManager.GetInstance().Init(SceneObject);
        }
    }

    protected override void OnApplicationQuit()
    {
        if (Context is null)
        {
            return;
        }

        ((VexoContext)Context).OnApplicationClose();
    }

    private void Apply(VexoContext context, params IConfig[] configs)
    {
        context.Configurate(configs);
        _applied.AddRange(configs);
    }
}
