/*
 * Checks the camera's conversions between world, screen and viewport points, its picking rays and
 * its frustum planes. Tests build a camera with MapCamera, convert a point or cast a ray, and
 * compare the result with geometry worked out by hand or with the inverse conversion. Screen
 * points are in pixels of a 540 x 960 surface counted from the lower left, and their Z is the
 * depth along the camera's forward direction.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Physics;
using PhysicsQueries = Vexo.Engine.Physics.Physics;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;

namespace Vexo.Engine.Tests.Drawing;

public sealed class CameraTests : SceneTestBase
{
    private static Camera MapCamera(Vector3 position, Vector3 euler, bool orthographic = false)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = 40f;
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        return camera;
    }

    /// <summary>
    /// Compares by distance with a tolerance, since the rotations and projections leave rounding
    /// errors that exact equality would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void RayThroughTheScreenCentre_OfACameraTurnedDown_HitsTheGroundBoxBelowIt()
    {
        // Pitched 45 degrees down from (0, 10, -10), the camera looks along (0, -1, 1) and meets
        // height 0 at the origin. The box is 1 high and centred at -0.5, so its top face lies at
        // that height.
        var camera = MapCamera(new Vector3(0, 10, -10), new Vector3(45, 0, 0));
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);

        var ray = camera.ScreenPointToRay(new Vector3(270, 480, 0));

        Assert.True(PhysicsQueries.Raycast(ray, out var hit, 100f));
        AssertNear(Vector3.Zero, hit.Point);
        AssertNear(Vector3.UnitY, hit.Normal);
        AssertNear(Vector3.Normalize(new Vector3(0, -1, 1)), ray.Direction);
        // The ray starts on the near plane, not at the camera's position.
        AssertNear(new Vector3(0, 10, -10) + (ray.Direction * camera.NearClipPlane), ray.Origin);
    }

    [Theory]
    [InlineData(40f, 60f)]
    [InlineData(500f, 900f)]
    public void Rays_OfAPerspectiveCamera_RunFromItThroughThePoint(float x, float y)
    {
        var camera = MapCamera(new Vector3(1, 8, -6), new Vector3(30, 20, 0));
        // A second point under the same pixel, 50 deep. The line from the camera to it gives the
        // expected direction without using the ray code.
        var far = camera.ScreenToWorldPoint(new Vector3(x, y, 50f));

        var ray = camera.ScreenPointToRay(new Vector3(x, y, 0));

        AssertNear(Vector3.Normalize(far - camera.Transform.Position), ray.Direction);
    }

    [Fact]
    public void ScreenPoints_AboveTheCentre_LookFarther_ForTheMapRigTurnedAround()
    {
        var camera = MapCamera(new Vector3(0, 10, 10), new Vector3(45, 180, 0));

        var centre = camera.ScreenToWorldPoint(new Vector3(270, 480, 10));
        var up = camera.ScreenToWorldPoint(new Vector3(270, 900, 10));

        // Turned to look along −z and down: higher on the screen is farther along −z.
        Assert.True(up.Z < centre.Z, $"{up} lies beyond {centre}");
        AssertNear(new Vector3(0, 10, 10) + (camera.Forward * 10f), centre);
    }

    [Theory]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(false, 45f, 180f, 0f)]
    [InlineData(false, 30f, 20f, 15f)]
    [InlineData(true, 0f, 0f, 30f)]
    [InlineData(true, 60f, 10f, 0f)]
    public void WorldToScreenToWorld_RoundTrips(bool orthographic, float x, float y, float z)
    {
        var camera = MapCamera(new Vector3(1, 8, -6), new Vector3(x, y, z), orthographic);
        // The offset moves the point off the view axis, so that a swapped or mirrored axis would
        // show in the round trip.
        var world = camera.Transform.Position + (camera.Forward * 12f) + new Vector3(0.7f, -1.3f, 0.4f);

        var screen = camera.WorldToScreenPoint(world);
        var viewport = camera.WorldToViewportPoint(world);

        AssertNear(world, camera.ScreenToWorldPoint(screen));
        AssertNear(world, camera.ViewportToWorldPoint(viewport));
        // The viewport is the screen divided by the surface size, while the depth passes through
        // unscaled.
        AssertNear(new Vector3(screen.X / 540f, screen.Y / 960f, screen.Z), viewport);
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void UnitBox_JustOutsideTheLeftPlane_IsInViewWhenItReachesIn(float outside, bool inView)
    {
        var camera = MapCamera(Vector3.Zero, Vector3.Zero);
        var planes = camera.CalculateFrustumPlanes();
        // A point on the left plane at depth 10, then moved straight out along the plane's normal.
        var onPlane = camera.ViewportToWorldPoint(new Vector3(0f, 0.5f, 10f));
        // The normal of plane 0, the left one, points into the view, so subtracting it moves the
        // centre out.
        var centre = onPlane - (planes[0].Normal * outside);

        // Bounds takes half sizes here, so the box is 1 wide. The left plane's normal is about
        // (0.98, 0, 0.20), which gives the box a reach of 0.5 * (0.98 + 0.20) = 0.59 towards the
        // plane: 0.4 outside still touches the view, 0.6 does not.
        Assert.Equal(inView, Camera.TestPlanesAabb(planes, new Bounds(centre, new Vector3(0.5f))));
    }

    [Fact]
    public void FrustumPlanes_KeepTheNearAndFarLimits()
    {
        var camera = MapCamera(Vector3.Zero, Vector3.Zero);
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 50f;
        var planes = camera.CalculateFrustumPlanes();
        var small = new Vector3(0.1f);

        Assert.True(Camera.TestPlanesAabb(planes, new Bounds(new Vector3(0, 0, 25), small)));
        // The box reaches from 0.4 to 0.6, wholly before the near plane at 1. The next one starts
        // at 50.9, past the far plane at 50, and the last lies behind the camera.
        Assert.False(Camera.TestPlanesAabb(planes, new Bounds(new Vector3(0, 0, 0.5f), small)));
        Assert.False(Camera.TestPlanesAabb(planes, new Bounds(new Vector3(0, 0, 51), small)));
        Assert.False(Camera.TestPlanesAabb(planes, new Bounds(new Vector3(0, 0, -5), small)));
    }
}
