using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Makes the camera on its object decide what it sees from a fixed position, while it still draws from its
/// real one: it moves there just before culling and back just before rendering.</summary>
public sealed class CameraPreCullAction : Component
{
    private Camera? _camera;
    private Vector3 _cachePosition;

    /// <summary>The world position visibility is decided from.</summary>
    public Vector3 PreCullPosition { get; set; }

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void OnEnable()
    {
        if (_camera is not null)
        {
            _camera.PreCull += OnPreCull;
            _camera.PreRender += OnPreRender;
        }
    }

    protected override void OnDisable()
    {
        if (_camera is not null)
        {
            _camera.PreCull -= OnPreCull;
            _camera.PreRender -= OnPreRender;
        }
    }

    private void OnPreCull(Camera camera)
    {
        _cachePosition = camera.Transform.Position;
        camera.Transform.Position = PreCullPosition;
    }

    private void OnPreRender(Camera camera) => camera.Transform.Position = _cachePosition;
}
