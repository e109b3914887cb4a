using Vexo.Engine.Scene;

namespace Vexo.Core.App;

/// <summary>The process-wide access point to the localisation manager and the view manager, and nothing else.
/// Main thread only.</summary>
public sealed class AppManager
{
    private static AppManager? _instance;

    private AppManager()
    {
        Localization = LocalizationFactory();
    }

    /// <summary>Makes the localisation manager of a new instance (an empty one, ready for a language to be loaded).</summary>
    public static Func<ILocalizationManager> LocalizationFactory { get; set; } = () => new Content.LocalizationManager();

    public ILocalizationManager Localization { get; set; }

    /// <summary>Null until <see cref="Init"/>.</summary>
    public IViewManager? ViewManager { get; private set; }

    public static AppManager GetInstance() => _instance ??= new AppManager();

    /// <summary>Takes the view-manager component of the root object and initialises it.</summary>
    public void Init(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var viewManager = root.GetComponent<IViewManager>()
            ?? throw new InvalidOperationException($"The root object '{root.Name}' has no view-manager component.");
        ViewManager = viewManager;
        viewManager.Init();
    }

    /// <summary>Forgets the instance; for tests and a fresh start.</summary>
    internal static void Reset() => _instance = null;
}
