using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>
/// Turns world-space triangles into surface triangles for one camera: into camera space, triangles beside the view
/// and back faces dropped when asked, cut at the near plane, projected (orthographic or perspective) to surface pixels, and, when asked, sorted
/// farthest first so that nearer faces of one mesh cover farther ones. The backend's triangles are flat (no depth
/// buffer): renderers are drawn farthest first and each mesh's faces in depth order. Texture coordinates are
/// interpolated across each drawn triangle as given (not corrected for perspective), so meshes seen up close should
/// be made of small triangles.
/// </summary>
internal sealed class WorldProjector
{
    private Matrix4x4 _worldToCamera;
    private bool _orthographic;
    private float _near;
    private float _far;
    private float _scaleX;
    private float _scaleY;
    private int _width;
    private int _height;
    private Vector3[] _view = new Vector3[64];
    private Vertex[] _vertices = new Vertex[192];
    private Face[] _faces = new Face[64];
    private int[] _indices = new int[192];
    private readonly Corner[] _clip = new Corner[4];

    public bool IsOrthographic => _orthographic;

    public void SetCamera(Camera camera, int width, int height)
    {
        _worldToCamera = camera.WorldToCameraMatrix;
        _orthographic = camera.Orthographic;
        _near = camera.NearClipPlane;
        _far = camera.FarClipPlane;
        var halfHeight = _orthographic ? camera.OrthographicSize : MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        _scaleY = 1f / halfHeight;
        _scaleX = 1f / (halfHeight * camera.Aspect);
        _width = width;
        _height = height;
    }

    public Vector3 ToCamera(Vector3 world) => Vector3.Transform(world, _worldToCamera);

    /// <summary>A camera-space point in surface pixels (y down).</summary>
    public Vector2 ToSurface(Vector3 view)
    {
        var d = _orthographic ? 1f : view.Z;
        return new Vector2(((view.X * _scaleX / d * 0.5f) + 0.5f) * _width, (0.5f - (view.Y * _scaleY / d * 0.5f)) * _height);
    }

    /// <summary>Surface pixels per world unit at a distance in front of the camera.</summary>
    public float PixelsPerUnitAt(float depth) => _height * 0.5f * _scaleY / (_orthographic ? 1f : depth);

    /// <summary>Whether a distance lies between the near and far planes.</summary>
    public bool IsInDepthRange(float depth) => depth >= _near && depth <= _far;

    /// <summary>Draws triangles given in world space.</summary>
    /// <param name="uvTransform">Texture scale (x, y) and offset (z, w) applied to every coordinate.</param>
    /// <param name="colors">One colour per vertex, or none (white); each is multiplied by <paramref name="tint"/>.</param>
    public void Draw(IRenderBackend backend, Texture texture, BlendMode blend, ReadOnlySpan<Vector3> world, ReadOnlySpan<Vector2> uv,
        ReadOnlySpan<Color> colors, Color tint, ReadOnlySpan<int> triangles, Vector4 uvTransform, bool cullBack, bool sortByDepth)
    {
        var n = world.Length;
        if (_view.Length < n)
        {
            Array.Resize(ref _view, Math.Max(n, _view.Length * 2));
        }

        for (var i = 0; i < n; i++)
        {
            _view[i] = ToCamera(world[i]);
        }

        var vertexCount = 0;
        var faceCount = 0;
        for (var k = 0; k + 2 < triangles.Length; k += 3)
        {
            int a = triangles[k], b = triangles[k + 1], c = triangles[k + 2];
            Vector3 va = _view[a], vb = _view[b], vc = _view[c];
            if ((va.Z < _near && vb.Z < _near && vc.Z < _near) || (va.Z > _far && vb.Z > _far && vc.Z > _far) || IsBesideView(va, vb, vc))
            {
                continue;
            }

            if (cullBack)
            {
                var normal = Vector3.Cross(vb - va, vc - va);
                var facing = _orthographic ? normal.Z < 0f : Vector3.Dot(normal, va) < 0f;
                if (!facing)
                {
                    continue;
                }
            }

            var ca = MakeCorner(a, va, uv, colors, tint, uvTransform);
            var cb = MakeCorner(b, vb, uv, colors, tint, uvTransform);
            var cc = MakeCorner(c, vc, uv, colors, tint, uvTransform);
            var corners = ClipNear(ca, cb, cc);
            for (var f = 1; f + 1 < corners; f++)
            {
                EnsureRoom(vertexCount + 3, faceCount + 1);
                _vertices[vertexCount] = Project(_clip[0]);
                _vertices[vertexCount + 1] = Project(_clip[f]);
                _vertices[vertexCount + 2] = Project(_clip[f + 1]);
                _faces[faceCount++] = new Face(_clip[0].View.Z + _clip[f].View.Z + _clip[f + 1].View.Z, vertexCount);
                vertexCount += 3;
            }
        }

        if (faceCount == 0)
        {
            return;
        }

        if (sortByDepth && faceCount > 1)
        {
            Array.Sort(_faces, 0, faceCount, FaceComparer.Instance);
        }

        for (var f = 0; f < faceCount; f++)
        {
            var first = _faces[f].First;
            _indices[(f * 3)] = first;
            _indices[(f * 3) + 1] = first + 1;
            _indices[(f * 3) + 2] = first + 2;
        }

        backend.DrawTriangles(texture, _vertices.AsSpan(0, vertexCount), _indices.AsSpan(0, faceCount * 3), blend);
    }

    /// <summary>Whether the three corners lie beyond one side of the view (left, right, top or bottom), so that
    /// none of the triangle can be seen. A large mesh seen in part, such as a map's ground, would otherwise hand the
    /// rasterizer every triangle of it.</summary>
    private bool IsBesideView(Vector3 a, Vector3 b, Vector3 c)
    {
        // The sides of a perspective view are planes through the eye, |x · scale| = depth; of an orthographic view,
        // |x · scale| = 1.
        float da = _orthographic ? 1f : a.Z, db = _orthographic ? 1f : b.Z, dc = _orthographic ? 1f : c.Z;
        float ax = a.X * _scaleX, bx = b.X * _scaleX, cx = c.X * _scaleX;
        float ay = a.Y * _scaleY, by = b.Y * _scaleY, cy = c.Y * _scaleY;
        return (ax > da && bx > db && cx > dc) || (ax < -da && bx < -db && cx < -dc)
            || (ay > da && by > db && cy > dc) || (ay < -da && by < -db && cy < -dc);
    }

    private static Corner MakeCorner(int i, Vector3 view, ReadOnlySpan<Vector2> uv, ReadOnlySpan<Color> colors, Color tint, Vector4 st)
    {
        var t = i < uv.Length ? uv[i] : Vector2.Zero;
        var color = i < colors.Length ? colors[i] * tint : tint;
        return new Corner(view, new Vector2((t.X * st.X) + st.Z, (t.Y * st.Y) + st.W), color);
    }

    /// <summary>Cuts a triangle at the near plane into <see cref="_clip"/>; returns its corner count (0, 3 or 4).</summary>
    private int ClipNear(Corner a, Corner b, Corner c)
    {
        var count = 0;
        Span<Corner> input = [a, b, c];
        for (var i = 0; i < 3; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % 3];
            var pIn = p.View.Z >= _near;
            var qIn = q.View.Z >= _near;
            if (pIn)
            {
                _clip[count++] = p;
            }

            if (pIn != qIn)
            {
                var t = (_near - p.View.Z) / (q.View.Z - p.View.Z);
                _clip[count++] = new Corner(
                    Vector3.Lerp(p.View, q.View, t),
                    Vector2.Lerp(p.Uv, q.Uv, t),
                    Color.Lerp(p.Color, q.Color, t));
            }
        }

        return count;
    }

    private Vertex Project(in Corner corner) => new(ToSurface(corner.View), corner.Uv, corner.Color);

    private void EnsureRoom(int vertices, int faces)
    {
        if (vertices > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(vertices, _vertices.Length * 2));
        }

        if (faces > _faces.Length)
        {
            Array.Resize(ref _faces, Math.Max(faces, _faces.Length * 2));
            Array.Resize(ref _indices, _faces.Length * 3);
        }
    }

    private readonly record struct Corner(Vector3 View, Vector2 Uv, Color Color);

    /// <summary>A drawn triangle: three times its mean depth, and its first vertex.</summary>
    private readonly record struct Face(float Depth, int First);

    private sealed class FaceComparer : IComparer<Face>
    {
        public static readonly FaceComparer Instance = new();

        // Farthest first; equal depths keep the mesh's order.
        public int Compare(Face x, Face y)
        {
            var c = y.Depth.CompareTo(x.Depth);
            return c != 0 ? c : x.First.CompareTo(y.First);
        }
    }
}
