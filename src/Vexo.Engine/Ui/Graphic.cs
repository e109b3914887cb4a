using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// The base of what a canvas draws. A graphic describes itself as a mesh in <see cref="OnPopulateMesh"/> (by default
/// one quad over its rectangle in its colour); the canvas keeps the mesh and fills it again only after
/// <see cref="SetVerticesDirty"/> or a change of the rectangle. It draws while it is active and enabled and lies below
/// a canvas, with its alpha multiplied by the canvas groups above it. A plain graphic is never clipped by masks; see
/// <see cref="MaskableGraphic"/>.
/// </summary>
[RequireTransform(typeof(RectTransform))]
public abstract class Graphic : Component
{
    private Color _color = Color.White;
    private Material? _material;

    [NotCloned]
    private VertexHelper? _mesh;

    [NotCloned]
    private bool _verticesDirty = true;

    [NotCloned]
    private Rect _meshRect;

    [NotCloned]
    private UiVertex[]? _placedVertices;

    /// <summary>The colour the element is tinted with.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>Whether the element takes pointer hits.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The drawing settings (blend and tint), or null for plain alpha blending.</summary>
    public virtual Material? Material
    {
        get => _material;
        set
        {
            if (!ReferenceEquals(_material, value))
            {
                _material = value;
                SetMaterialDirty();
            }
        }
    }

    /// <summary>The texture the mesh samples: the graphic's picture, else the material's texture, else the canvas's
    /// plain white texture.</summary>
    public virtual Texture MainTexture => _material?.MainTexture is { IsDestroyed: false } texture
        ? texture
        : SceneObject.World.Canvases.WhiteTexture;

    /// <summary>The element's rectangle.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The nearest canvas at or above the element, or null.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>From the element's local space to screen pixels (y up), through its canvas's camera in camera mode.</summary>
    internal Matrix4x4 LocalToScreenMatrix =>
        Canvas is { } canvas ? Transform.LocalToWorldMatrix * canvas.WorldToScreenMatrix : Transform.LocalToWorldMatrix;

    /// <summary>The tint a control's state puts on the element, on top of its colour (white: none).</summary>
    public Color TransitionTint { get; private set; } = Color.White;

    /// <summary>Sets the control-state tint; it needs no new mesh.</summary>
    public void SetTransitionTint(Color tint) => TransitionTint = tint;

    /// <summary>Whether the mesh will be filled again before the next draw.</summary>
    public bool IsVerticesDirty => _verticesDirty;

    /// <summary>Whether the material changed since the last draw.</summary>
    public bool IsMaterialDirty { get; private set; } = true;

    /// <summary>Marks the mesh to be filled again before the next draw.</summary>
    public virtual void SetVerticesDirty() => _verticesDirty = true;

    /// <summary>Marks the element's layout sizes as changed, so the layout groups above it arrange again.</summary>
    public virtual void SetLayoutDirty()
    {
        if (!SceneObject.IsPrototype)
        {
            SceneObject.World.Layout.MarkDirty();
        }
    }

    /// <summary>Marks the drawing settings as changed.</summary>
    public virtual void SetMaterialDirty() => IsMaterialDirty = true;

    /// <summary>Marks the layout, the mesh and the material as changed.</summary>
    public void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>Fills the mesh now if it is dirty (the canvas does so before drawing).</summary>
    public void Rebuild()
    {
        var rect = RectTransform.Rect;
        if (!_verticesDirty && _mesh is not null && rect == _meshRect)
        {
            return;
        }

        _mesh ??= new VertexHelper();
        _mesh.Clear();
        _meshRect = rect;
        _verticesDirty = false;
        OnPopulateMesh(_mesh);
    }

    /// <summary>Describes the element as triangles in local space. The default is one quad over the rectangle.</summary>
    protected internal virtual void OnPopulateMesh(VertexHelper vh)
    {
        var r = RectTransform.Rect;
        vh.AddRect(r.Min, r.Max, Vector2.Zero, Vector2.One, Color);
    }

    /// <summary>Whether masks above the element clip it.</summary>
    protected internal virtual bool IsClipped => false;

    /// <summary>Hands the element's draws to the canvas batch, with the alpha of its canvas groups.</summary>
    internal virtual void Emit(CanvasBatch batch, float groupAlpha)
    {
        Rebuild();
        IsMaterialDirty = false;
        var mesh = _mesh!;
        if (mesh.CurrentIndexCount == 0)
        {
            return;
        }

        var texture = MainTexture;
        if (texture.IsDestroyed)
        {
            return;
        }

        var tint = (_material?.Color ?? Color.White) * TransitionTint;
        batch.AddMesh(texture, _material?.Blend ?? BlendMode.Alpha, PlacedOnMaterialTexture(mesh.Vertices, texture), mesh.Indices,
            Transform.LocalToWorldMatrix, tint.WithAlpha(tint.A * groupAlpha));
    }

    // The material's scale and offset apply only where its texture is the one drawn; the mesh itself keeps its own
    // coordinates, so a later change of the material needs no rebuild.
    private ReadOnlySpan<UiVertex> PlacedOnMaterialTexture(ReadOnlySpan<UiVertex> vertices, Texture texture)
    {
        if (_material is not { } material || !ReferenceEquals(material.MainTexture, texture)
            || (material.MainTextureScale == Vector2.One && material.MainTextureOffset == Vector2.Zero))
        {
            return vertices;
        }

        if (_placedVertices is null || _placedVertices.Length < vertices.Length)
        {
            _placedVertices = new UiVertex[vertices.Length];
        }

        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            _placedVertices[i] = v with { Uv = (v.Uv * material.MainTextureScale) + material.MainTextureOffset };
        }

        return _placedVertices.AsSpan(0, vertices.Length);
    }
}
