using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Core.Timing;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.App.Utils;

/// <summary>
/// The busy spinner of a view layer, shown around a purchase, a share or a server request: at most one per layer,
/// a copy of the "ViewSpinner" template of the shared components. Main thread only.
/// </summary>
public static class SpinnerUtils
{
    private static readonly Dictionary<SceneObject, SceneObject> Spinners = new();

    /// <summary>The number of layers showing a spinner.</summary>
    public static int Count => Spinners.Count(s => s.Value.IsAlive());

    /// <summary>Shows the spinner on the layer, unless it shows one already.</summary>
    public static void AddSpinner(string layerId) => Add(Layer(layerId));

    internal static void Add(ViewLayer viewLayer)
    {
        var layer = viewLayer.SceneObject;
        if (Spinners.TryGetValue(layer, out var shown) && shown.IsAlive())
        {
            return;
        }

        var template = ResourcesCache.GetObject<Template>(AssetsNames.GuiComponentsSection, AssetsNames.ViewSpinner);
        if (template is null)
        {
            return;
        }

        Spinners[layer] = template.Instantiate(layer.Transform);
    }

    /// <summary>Shows the spinner on the layer once the delay (real time) has passed, unless a removal comes first.</summary>
    public static void AddSpinner(string layerId, float delay)
    {
        TimeoutUtils.Initialize();
        TimeoutUtils.AddTimeout(AddDelayed, delay, layerId);
    }

    /// <summary>Cancels every delayed spinner (of any layer) and takes the layer's spinner away.</summary>
    public static void RemoveSpinner(string layerId) => Remove(Layer(layerId));

    internal static void Remove(ViewLayer viewLayer)
    {
        TimeoutUtils.RemoveTimeout<string>(AddDelayed);
        var layer = viewLayer.SceneObject;
        if (Spinners.Remove(layer, out var spinner))
        {
            EngineObject.Destroy(spinner);
        }
    }

    /// <summary>Forgets every spinner; for tests and a fresh start (delayed ones end with their world).</summary>
    internal static void Reset() => Spinners.Clear();

    private static void AddDelayed(string layerId) => AddSpinner(layerId);

    private static ViewLayer Layer(string layerId) =>
        AppManager.GetInstance().ViewManager is ViewManager manager
            ? manager.GetLayerById(layerId)
            : throw new InvalidOperationException("The spinner needs the game's view manager.");
}
