/*
 * Checks the transform tree: composing local values into world values and back, changing parents
 * and sibling order, Euler angles, and lookup by path. The tests build small parent and child
 * pairs in the host's scene and compare vectors through AssertNear, because rotations leave small
 * rounding errors. Angles are in degrees.
 */
using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Tests.Scene;

public sealed class TransformTests : SceneTestBase
{
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Position_ThroughRotatedScaledParent_ComposesAndInverts()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);

        // Scale, rotation and translation apply in that order: (1, 0, 0) becomes (2, 0, 0), then
        // (0, 2, 0), then (10, 2, 0).
        AssertNear(new Vector3(10, 2, 0), child.Position);

        child.Position = new Vector3(10, -4, 0);
        // Setting the world position runs the steps backwards: minus the parent's offset gives (0,
        // -4, 0), turning back by 90 degrees gives (-4, 0, 0), and dividing by the scale gives
        // (-2, 0, 0).
        AssertNear(new Vector3(-2, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void MovingParent_AfterChildWasRead_UpdatesChildWorldPosition()
    {
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 1, 0);
        // This read matters: a world position remembered here must not survive the parent's move
        // below.
        _ = child.Position;

        parent.LocalPosition = new Vector3(5, 0, 0);

        AssertNear(new Vector3(6, 1, 0), child.Position);
    }

    /// <summary>
    /// With stays true the world position (3, 2) is kept and the local one becomes (3, 2) - (2, 1)
    /// = (1, 1). With false the local (3, 2) is kept and the world one becomes (5, 3).
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 1f, 3f, 2f)]
    [InlineData(false, 3f, 2f, 5f, 3f)]
    public void SetParent_WorldPositionStays_KeepsWorldOrLocal(bool stays, float localX, float localY, float worldX, float worldY)
    {
        var a = new SceneObject("a").Transform;
        a.LocalPosition = new Vector3(2, 1, 0);
        var child = new SceneObject("child").Transform;
        child.LocalPosition = new Vector3(3, 2, 0);

        child.SetParent(a, stays);

        AssertNear(new Vector3(localX, localY, 0), child.LocalPosition);
        AssertNear(new Vector3(worldX, worldY, 0), child.Position);
        Assert.Same(a, child.Parent);
        // An object with a parent must leave the scene's list of roots.
        Assert.DoesNotContain(child.SceneObject, Host.World.Scene.Roots);
    }

    [Fact]
    public void SetParent_ToOwnDescendant_Throws()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b", a).Transform;

        // b is below a, so accepting it as a's parent would close a loop in the tree.
        Assert.Throws<ArgumentException>(() => a.SetParent(b));
    }

    [Fact]
    public void SiblingIndex_Moves_ChangeChildOrder()
    {
        var p = new SceneObject("p").Transform;
        var x = new SceneObject("x", p).Transform;
        var y = new SceneObject("y", p).Transform;
        var z = new SceneObject("z", p).Transform;

        // The order goes from x, y, z to z, x, y and then to z, y, x, which leaves y at index 1.
        z.SetAsFirstSibling();
        x.SetAsLastSibling();

        Assert.Equal(new[] { "z", "y", "x" }, p.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(1, y.SiblingIndex);
    }

    /// <summary>
    /// Angles such as 270 and 350 must come back as given, not as -90 or -10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 45f)]
    [InlineData(350f, 0f, 0f)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);

        AssertNear(new Vector3(x, y, z), t.LocalEulerAngles, 1e-2f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(725.5f)]
    [InlineData(1440f)]
    [InlineData(-3000f)]
    public void ATurnAboutZAlone_IsTheGeneralTurn(float z)
    {
        var general = Quaternion.CreateFromYawPitchRoll(0f, 0f, z * MathF.PI / 180f);

        var turn = Rotations.FromEulerDegrees(new Vector3(0f, 0f, z));

        // The four components are compared, so the sign counts although q and -q are the same
        // turn. For 725.5 degrees the half angle is 362.75 and W is about 0.999; first reducing
        // the angle to 365.5 would give about -0.999 and fail.
        Assert.True(Vector4.Distance(new Vector4(general.X, general.Y, general.Z, general.W), new Vector4(turn.X, turn.Y, turn.Z, turn.W)) < 1e-5f,
            $"expected {general}, got {turn}");
    }

    [Fact]
    public void RotationZ_Positive_TurnsRightIntoUp()
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 90);

        AssertNear(Vector3.UnitY, t.TransformDirection(Vector3.UnitX));
    }

    [Fact]
    public void Find_ByPath_IncludesInactiveChildren()
    {
        var root = new SceneObject("root").Transform;
        var a = new SceneObject("a", root);
        var b = new SceneObject("b", a.Transform);
        a.SetActive(false);

        // A path search from a transform passes through inactive children. The scene-wide Find
        // returns null for b, which is inactive because of its parent a, but still finds root.
        Assert.Same(b.Transform, root.Find("a/b"));
        Assert.Null(root.Find("a/c"));
        Assert.Null(SceneObject.Find("b"));
        Assert.Null(SceneObject.Find("root/a/b"));
        Assert.Same(root.SceneObject, SceneObject.Find("root"));
    }
}
