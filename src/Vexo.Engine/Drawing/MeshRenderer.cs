using System.Numerics;
using Vexo.Core;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Drawing;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> with its material: the main texture ("_MainTex", white
/// when none) with its scale and offset, times the vertex colours and the tint. The terrain stage shaders draw
/// "_MainTex" before a stage opens, "_SecondTex" after, and blend the two while "_ConvertProgress" runs from 0 to 3.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public const string SecondTextureProperty = "_SecondTex";
    public const string ConvertProgressProperty = "_ConvertProgress";

    [NotCloned]
    private Vector3[] _world = [];

    [NotCloned]
    private Shader? _warnedShader;

    [NotCloned]
    private StageBlend? _stageBlend;

    /// <summary>Whether faces turned away from the camera are left out (true unless set).</summary>
    public bool CullBackFaces { get; set; } = true;

    /// <summary>Whether the mesh's faces are drawn farthest first (true unless set); a flat or convex mesh can skip it.</summary>
    public bool SortFaces { get; set; } = true;

    public override Bounds Bounds
    {
        get
        {
            var matrix = Transform.LocalToWorldMatrix;
            if (GetComponent<MeshFilter>()?.SharedMesh is not { IsDestroyed: false } mesh)
            {
                return new Bounds(matrix.Translation, Vector3.Zero);
            }

            var b = mesh.Bounds;
            Span<Vector3> corners = stackalloc Vector3[8];
            for (var i = 0; i < 8; i++)
            {
                var sign = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
                corners[i] = Vector3.Transform(b.Center + (b.Extents * sign), matrix);
            }

            return Bounds.FromPoints(corners);
        }
    }

    internal override void Draw(DrawContext context)
    {
        if (GetComponent<MeshFilter>()?.SharedMesh is not { IsDestroyed: false } mesh || mesh.Triangles.Length == 0)
        {
            return;
        }

        var shader = DrawShader;
        if (!shader.IsSupported)
        {
            if (!ReferenceEquals(_warnedShader, shader))
            {
                _warnedShader = shader;
                Log.Warning($"The shader {shader.Name} of '{Name}' cannot be drawn here; the mesh is left out.");
            }

            return;
        }

        var vertices = mesh.Vertices;
        if (_world.Length != vertices.Length)
        {
            _world = new Vector3[vertices.Length];
        }

        var matrix = Transform.LocalToWorldMatrix;
        for (var i = 0; i < vertices.Length; i++)
        {
            _world[i] = Vector3.Transform(vertices[i], matrix);
        }

        var tint = Tinted(Color.White);
        var main = TextureOf(Material.MainTextureProperty) is { IsDestroyed: false } t ? t : context.WhiteTexture;
        if (shader.Effect != ShaderEffect.TerrainStageBlend)
        {
            Pass(context, mesh, main, tint);
            return;
        }

        var progress = shader.FixedConvertProgress ?? FloatOf(ConvertProgressProperty);
        var second = TextureOf(SecondTextureProperty) is { IsDestroyed: false } s ? s : main;
        if (progress <= 0f || progress >= 3f)
        {
            Pass(context, mesh, progress <= 0f ? main : second, tint);
        }
        else if (StageBlend.CanBlend(main, second))
        {
            Pass(context, mesh, (_stageBlend ??= new StageBlend()).Blend(main, second, progress), tint);
        }
        else
        {
            Pass(context, mesh, main, tint);
            Pass(context, mesh, second, tint.WithAlpha(tint.A * (progress / 3f)));
        }
    }

    private void Pass(DrawContext context, Mesh mesh, Texture texture, Color tint) =>
        context.Projector.Draw(context.Backend, texture, Blend, _world, mesh.Uv, mesh.Colors, tint, mesh.Triangles,
            MainTextureTransform(), CullBackFaces, SortFaces && !context.Projector.IsOrthographic);
}
