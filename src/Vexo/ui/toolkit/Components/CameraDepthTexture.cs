using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Makes a camera render a depth texture for the water-bend shader, where the device and the shader allow;
/// otherwise it says why and leaves the camera as it is.</summary>
public sealed class CameraDepthTexture : Component
{
    public const string ShaderName = "Custom/Bend/Bend(Water)";

    /// <summary>The camera to configure.</summary>
    public Camera? CurrentCamera { get; set; }

    protected override void Start()
    {
        var shader = Shader.Find(ShaderName);
        if (!SystemInfo.SupportsImageEffects)
        {
            Log.Info("System doesn't support image effects");
            return;
        }

        if (shader is not { IsSupported: true })
        {
            Log.Info("Shader " + (shader?.Name ?? ShaderName) + " is not supported");
            return;
        }

        if (CurrentCamera is { IsDestroyed: false } camera)
        {
            camera.DepthTextureMode |= DepthTextureMode.Depth;
        }
    }
}
