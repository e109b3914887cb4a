using Vexo.Engine.Scene;

namespace Vexo.Core;

/// <summary>Makes its camera show one world unit per screen pixel.</summary>
public class Ortho2DCamera : Component
{
    public IOrthographicCamera? Camera;

    public void CheckCamera()
    {
        if (Camera is null)
        {
            return;
        }

        Camera.Orthographic = true;
        Camera.OrthographicSize = Camera.PixelHeight * 0.5f;
    }

    protected override void Start()
    {
        base.Start();
        CheckCamera();
    }
}
