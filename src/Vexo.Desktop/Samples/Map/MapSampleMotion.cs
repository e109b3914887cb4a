using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Desktop.Samples.Map;

/// <summary>Moves the map sample: the river's shared water material scrolls, the terrain's ground stages blend back
/// and forth, and in the stress run the camera sways and the spheres bob.</summary>
internal sealed class MapSampleMotion : Component
{
    private Vector2 _waterOffset;

    public Camera? Camera { get; set; }

    public Material? Terrain { get; set; }

    public Material? Water { get; set; }

    public List<Transform> Bobbing { get; set; } = [];

    protected override void Update()
    {
        var t = Time.TimeSinceStart;
        var dt = Time.DeltaTime;
        if (Water is not null)
        {
            // Each component past 1 keeps its sign and its fraction, as the conveyor arrows do.
            _waterOffset += new Vector2(0.35f, 0.05f) * dt;
            _waterOffset = new Vector2(Wrap(_waterOffset.X), Wrap(_waterOffset.Y));
            Water.MainTextureOffset = _waterOffset;
        }

        Terrain?.SetFloat(MeshRenderer.ConvertProgressProperty, 1.5f + (1.5f * MathF.Sin(t * 0.6f)));
        if (Camera is not null)
        {
            Camera.Transform.Position = MapSample.CameraPosition + new Vector3(MathF.Sin(t * 0.7f) * 2f, 0, MathF.Cos(t * 0.5f));
        }

        for (var i = 0; i < Bobbing.Count; i++)
        {
            var p = Bobbing[i].Position;
            Bobbing[i].Position = p with { Y = MapSample.Height(p.X, p.Z) + 0.4f + (0.3f * MathF.Abs(MathF.Sin((t * 2f) + i))) };
        }
    }

    private static float Wrap(float v) => MathF.Abs(v) > 1f ? v % 1f : v;
}
