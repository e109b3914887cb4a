/*
 * Checks the hit flag and distance that a raycast against the horizontal plane y = 2 gives for
 * rays ahead of, behind and parallel to it.
 */
using System.Numerics;
using Vexo.Engine.Physics;

namespace Vexo.Engine.Tests.Physics;

public sealed class GroundPlaneTests
{
    private static readonly GroundPlane s_ground = new(Vector3.UnitY, new Vector3(0f, 2f, 0f));

    /// <summary>
    /// From height 10 a straight drop covers 8 units; the slanted (0, -1, -1) covers 8·√2 ≈
    /// 11.3137, so the distance is in world units although that direction is not of unit length.
    /// </summary>
    [Theory]
    // ray origin, direction → meets in front, distance
    [InlineData(0f, 10f, 0f, 0f, -1f, 0f, true, 8f)]
    [InlineData(3f, 10f, 1f, 0f, -1f, -1f, true, 11.3137f)]
    [InlineData(0f, 10f, 0f, 0f, 1f, 0f, false, -8f)]
    [InlineData(0f, 10f, 0f, 1f, 0f, 0f, false, 0f)]
    public void Raycast_GivesTheDistanceAlongTheRay_NegativeBehindAndZeroWhenParallel(
        float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float distance)
    {
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));

        Assert.Equal(hit, s_ground.Raycast(ray, out var enter));
        Assert.Equal(distance, enter, 3);
        if (hit)
        {
            Assert.Equal(2f, ray.GetPoint(enter).Y, 4);
        }
    }
}
