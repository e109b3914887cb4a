using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Core;

/// <summary>Makes its camera show one world unit per screen pixel.</summary>
public class Ortho2DCamera : Component
{
    public Camera? Camera;

    /// <summary>Sets the half-height of the view to half the screen's pixel height (our cameras are all orthographic).</summary>
    public void CheckCamera()
    {
        if (Camera is null)
        {
            return;
        }

        Camera.OrthographicSize = Camera.PixelHeight * 0.5f;
    }

    protected override void Start()
    {
        base.Start();
        CheckCamera();
    }
}
