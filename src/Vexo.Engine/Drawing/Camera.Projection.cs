using System.Numerics;

namespace Vexo.Engine.Drawing;

public sealed partial class Camera
{
    /// <summary>World space to the camera's own: x right, y up, z forward, the camera at the origin (scale ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    public Matrix4x4 CameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>Camera space to clip space: x and y from −1 to 1 (y up), depth from 0 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2f * _orthographicSize * Aspect, 2f * _orthographicSize, _near, _far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(_fieldOfView * MathF.PI / 180f, Aspect, _near, _far);

    /// <summary>World space straight to clip space.</summary>
    public Matrix4x4 WorldToClipMatrix => WorldToCameraMatrix * ProjectionMatrix;

    /// <summary>The camera's forward axis in the world.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Transform.Rotation);

    /// <summary>A world point in screen pixels; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        if (!IsFlat)
        {
            return ViewportToScreenPoint(WorldToViewportPoint(world));
        }

        // A shift and a scale, computed as the flat drawing computes it, so both agree to the last bit.
        var c = Transform.Position;
        var k = PixelsPerUnit;
        return new Vector3(((world.X - c.X) * k) + (PixelWidth * 0.5f), ((world.Y - c.Y) * k) + (PixelHeight * 0.5f), world.Z - c.Z);
    }

    /// <summary>A screen point (z: the distance in front of the camera) back in the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        if (!IsFlat)
        {
            return ViewportToWorldPoint(ScreenToViewportPoint(screen));
        }

        var c = Transform.Position;
        var k = PixelsPerUnit;
        return new Vector3(((screen.X - (PixelWidth * 0.5f)) / k) + c.X, ((screen.Y - (PixelHeight * 0.5f)) / k) + c.Y, screen.Z + c.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, WorldToCameraMatrix);
        var (halfWidth, halfHeight) = HalfExtentsAt(v.Z);
        return new Vector3((v.X / halfWidth * 0.5f) + 0.5f, (v.Y / halfHeight * 0.5f) + 0.5f, v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(viewport.Z);
        var v = new Vector3((viewport.X - 0.5f) * 2f * halfWidth, (viewport.Y - 0.5f) * 2f * halfHeight, viewport.Z);
        return Vector3.Transform(v, CameraToWorldMatrix);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    /// <summary>The ray from a screen point (pixels from the lower-left) into the scene, along the camera's view: an
    /// orthographic camera's starts on the camera's plane and runs along its forward axis; a perspective camera's
    /// starts on the near plane and runs away from the camera through the point.</summary>
    public Physics.Ray ScreenPointToRay(Vector3 screen)
    {
        if (Orthographic)
        {
            return new Physics.Ray(ScreenToWorldPoint(screen with { Z = 0f }), Forward);
        }

        var near = ScreenToWorldPoint(screen with { Z = _near });
        return new Physics.Ray(near, near - Transform.Position);
    }

    /// <summary>The six planes of the view (left, right, bottom, top, near, far), their normals pointing inward.</summary>
    public Plane[] CalculateFrustumPlanes()
    {
        var planes = new Plane[6];
        CalculateFrustumPlanes(planes);
        return planes;
    }

    /// <summary>Fills six planes (left, right, bottom, top, near, far) with inward normals.</summary>
    public void CalculateFrustumPlanes(Span<Plane> planes)
    {
        if (planes.Length < 6)
        {
            throw new ArgumentException("Six planes are needed.", nameof(planes));
        }

        // The planes are sums of the clip matrix's columns (row vectors times the matrix).
        var m = WorldToClipMatrix;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Make(w + x);
        planes[1] = Make(w - x);
        planes[2] = Make(w + y);
        planes[3] = Make(w - y);
        planes[4] = Make(z);
        planes[5] = Make(w - z);
    }

    /// <summary>Whether an axis-aligned box lies inside the planes or crosses them (it may be counted in when it only
    /// passes near a corner).</summary>
    public static bool TestPlanesAabb(ReadOnlySpan<Plane> planes, Bounds bounds)
    {
        foreach (var plane in planes)
        {
            var n = plane.Normal;
            // The box corner farthest along the normal: when even it is behind the plane, the box is outside.
            var far = bounds.Center + new Vector3(
                n.X >= 0 ? bounds.Extents.X : -bounds.Extents.X,
                n.Y >= 0 ? bounds.Extents.Y : -bounds.Extents.Y,
                n.Z >= 0 ? bounds.Extents.Z : -bounds.Extents.Z);
            if (Vector3.Dot(n, far) + plane.D < 0f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the camera is orthographic and unturned, so the world maps to the surface by a shift and a scale.</summary>
    internal bool IsFlat
    {
        get
        {
            var q = Transform.Rotation;
            return Orthographic && MathF.Abs(q.X) < 1e-6f && MathF.Abs(q.Y) < 1e-6f && MathF.Abs(q.Z) < 1e-6f;
        }
    }

    internal void RaisePreCull() => PreCull?.Invoke(this);

    internal void RaisePreRender() => PreRender?.Invoke(this);

    /// <summary>Half the view's width and height at a distance in front of the camera.</summary>
    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float distance)
    {
        var halfHeight = Orthographic ? _orthographicSize : distance * MathF.Tan(_fieldOfView * MathF.PI / 360f);
        return (halfHeight * Aspect, halfHeight);
    }

    private static Plane Make(Vector4 p) => Plane.Normalize(new Plane(p.X, p.Y, p.Z, p.W));
}
