using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// Draws a sprite with borders as a nine-slice quad mesh on the object's mesh renderer, outside any canvas, so that a
/// stretchable piece can be resized cheaply and drawn with shared materials: the tint goes into the vertex colours
/// and the sprite's texture into a property block ("_MainTex"). The borders and padding are sprite pixels turned into
/// local units by <see cref="PixelMultiplier"/> alone; borders wider than the rectangle shrink to fit it.
/// </summary>
public sealed partial class FastSprite : Component
{
    private const string MainTexture = "_MainTex";
    private const int QuadCount = 9;
    private const int VertexCount = QuadCount * 4;
    private const int IndexCount = QuadCount * 6;

    // The x and y cuts and the u and v cuts of a build, shared by all instances: builds run one at a time.
    private static readonly Vector2[] s_VertScratch = new Vector2[4];
    private static readonly Vector2[] s_UVScratch = new Vector2[4];

    private Sprite? _sprite;
    private Color _color = Color.White;
    private Vector2 _size = new(100f, 100f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private float _pixelMultiplier = 1f;

    [NotCloned]
    private MeshRenderer? _meshRenderer;

    [NotCloned]
    private MeshFilter? _meshFilter;

    [NotCloned]
    private Mesh? _mesh;

    // Build buffers, reused by every build; the mesh is handed these arrays, so a rebuild allocates nothing.
    [NotCloned]
    private readonly Vector3[] _vertices = new Vector3[VertexCount];

    [NotCloned]
    private readonly Vector2[] _uvs = new Vector2[VertexCount];

    [NotCloned]
    private readonly Color[] _colors = new Color[VertexCount];

    [NotCloned]
    private readonly int[] _triangles = new int[IndexCount];

    [NotCloned]
    private MaterialPropertyBlock? _mpb;

    [NotCloned]
    private int _currentVert;

    /// <summary>Raised after every change of <see cref="Size"/>.</summary>
    public event Action? OnResize;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (!ReferenceEquals(_sprite, value))
            {
                _sprite = value;
                Render();
            }
        }
    }

    /// <summary>The tint, written into every vertex.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                Render();
            }
        }
    }

    /// <summary>The size of the drawn rectangle in local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size != value)
            {
                _size = value;
                Render();
                OnResize?.Invoke();
            }
        }
    }

    /// <summary>The local origin as a fraction of the size; (0.5, 0.5) centres the rectangle on it.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot != value)
            {
                _pivot = value;
                Render();
            }
        }
    }

    /// <summary>Local units per sprite pixel of border and padding. Stored only: the mesh follows at the next
    /// rebuild, so a caller sets it before the size.</summary>
    public float PixelMultiplier
    {
        get => _pixelMultiplier;
        set => _pixelMultiplier = value;
    }

    /// <summary>The mesh this component builds and owns (none before its first build).</summary>
    public Mesh? Mesh => _mesh;

    /// <summary>Rebuilds the mesh and hands the sprite's texture to the renderer.</summary>
    public void Render()
    {
        _mpb ??= new MaterialPropertyBlock();
        if (_meshRenderer is null)
        {
            _meshRenderer = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
            _meshFilter = GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();
        }

        if (_mesh is null)
        {
            _mesh = new Mesh($"{Name} (FastSprite)");
            _meshFilter!.SharedMesh = _mesh;
        }

        _currentVert = 0;
        GenerateSlicedSprite();
        if (_sprite is not null)
        {
            _mpb.SetTexture(MainTexture, _sprite.Texture);
        }

        _meshRenderer.SetPropertyBlock(_mpb);
        _mesh.Clear();
        _mesh.Vertices = _vertices;
        _mesh.Uv = _uvs;
        _mesh.Colors = _colors;
        _mesh.Triangles = _triangles;
    }

    protected override void Awake() => Render();

    protected override void OnDestroy()
    {
        if (_mesh is not null)
        {
            Destroy(_mesh);
            _mesh = null;
        }
    }
}
