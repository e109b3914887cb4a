using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Core.Timing;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.App;

/// <summary>One busy spinner per view layer, made from the "ViewSpinner" template of the "GuiComponents" section.
/// Main thread only.</summary>
public static class SpinnerUtils
{
    public const string Section = "GuiComponents";
    public const string SpinnerName = "ViewSpinner";

    private static readonly Dictionary<SceneObject, SceneObject> s_spinners = new();

    /// <summary>Shows the spinner on the layer unless it already has one.</summary>
    public static void AddSpinner(string layerId)
    {
        var layer = FindLayer(layerId);
        if (layer == null)
        {
            return;
        }

        if (s_spinners.TryGetValue(layer.SceneObject, out var shown) && !shown.IsDestroyed)
        {
            return;
        }

        var template = ResourcesCache.GetObject<Template>(Section, SpinnerName);
        if (template == null)
        {
            return;
        }

        var spinner = template.Instantiate(layer.Transform);
        spinner.Name = SpinnerName;
        s_spinners[layer.SceneObject] = spinner;
    }

    /// <summary>Shows the spinner after <paramref name="delaySeconds"/> of real time, unless removed before.</summary>
    public static void AddSpinner(string layerId, float delaySeconds) => TimeoutUtils.AddTimeout(AddDelayed, delaySeconds, layerId);

    /// <summary>Cancels every delayed spinner and removes the layer's spinner.</summary>
    public static void RemoveSpinner(string layerId)
    {
        TimeoutUtils.RemoveTimeout<string>(AddDelayed);
        var layer = FindLayer(layerId);
        if (layer != null && s_spinners.Remove(layer.SceneObject, out var spinner) && !spinner.IsDestroyed)
        {
            EngineObject.Destroy(spinner);
        }
    }

    /// <summary>Forgets every spinner; for tests.</summary>
    internal static void Reset() => s_spinners.Clear();

    private static void AddDelayed(string layerId) => AddSpinner(layerId);

    private static ViewLayer? FindLayer(string layerId)
    {
        if (AppManager.GetInstance().ViewManager is not ViewManager views)
        {
            Log.Error($"No view manager: the spinner of '{layerId}' is not shown.");
            return null;
        }

        return views.GetLayerById(layerId);
    }
}
