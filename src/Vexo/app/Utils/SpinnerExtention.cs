using Vexo.Ui.Toolkit;

namespace Vexo.App.Utils;

/// <summary>The busy spinner on the layer a view lives on; nothing for a view on no layer.</summary>
public static class SpinnerExtention
{
    public static void AddSpinner(this ViewBase view)
    {
        if (view.Layer is { } layer)
        {
            SpinnerUtils.AddSpinner(layer.Name);
        }
    }

    public static void RemoveSpinner(this ViewBase view)
    {
        if (view.Layer is { } layer)
        {
            SpinnerUtils.RemoveSpinner(layer.Name);
        }
    }
}
