using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>Makes the layout recompute its element's aspect-fitted size once, when it is created, by nudging the
/// fitter's ratio and setting it back.</summary>
public sealed class AspectRatioFix : Component
{
    protected override void Awake()
    {
        if (GetComponent<AspectRatioFitter>() is { } fitter)
        {
            var ratio = fitter.AspectRatio;
            fitter.AspectRatio = ratio * 1.001f;
            fitter.AspectRatio = ratio;
        }
    }
}
