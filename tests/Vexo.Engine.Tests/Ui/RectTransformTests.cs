/*
 * Checks how a rectangle's place and size follow from its anchors, pivot, size delta and anchored
 * position, and that these stay in step when something else changes. Tests set properties and read
 * the results at once, with no host step between. Most put a child in a 200 x 100 parent, whose
 * corners explain the expected numbers. Others cover reparenting, copying, the swap of a plain
 * transform, change messages and the way back from screen to local points.
 */
using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

public sealed class RectTransformTests : SceneTestBase
{
    /// <summary>A 200 x 100 parent with a centred pivot: its rectangle runs from (-100, -50) to (100, 50).</summary>
    private static RectTransform MakeParent()
    {
        var parent = new SceneObject("parent").AddComponent<RectTransform>();
        parent.SizeDelta = new Vector2(200, 100);
        return parent;
    }

    private static RectTransform MakeChild(Transform parent, string name = "child") =>
        new SceneObject(name, parent).AddComponent<RectTransform>();

    /// <summary>
    /// The size is the parent's size times the anchor span, plus the size delta: in the fourth row
    /// 200 - 20 = 180 and 100 - 10 = 90. The local rectangle is laid around the pivot, and the
    /// position is the anchor point plus the anchored position: in the second row (-100, -50) +
    /// (10, 5) = (-90, -45).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> Placements => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> local rect, local position
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(40, 20), new(5, 6), new Rect(-20, -10, 40, 20), new(5, 6) },
        { new(0, 0), new(0, 0), new(0, 0), new(40, 20), new(10, 5), new Rect(0, 0, 40, 20), new(-90, -45) },
        { new(1, 1), new(1, 1), new(1, 1), new(40, 20), Vector2.Zero, new Rect(-40, -20, 40, 20), new(100, 50) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-20, -10), Vector2.Zero, new Rect(-90, -45, 180, 90), Vector2.Zero },
        // Stretched across, the anchor point moves with the pivot along the span.
        { new(0, 0.5f), new(1, 0.5f), new(0, 0.5f), new(0, 30), new(3, 0), new Rect(0, -15, 200, 30), new(-97, 0) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Placement_FollowsAnchorsPivotSizeDeltaAndAnchoredPosition(Vector2 anchorMin, Vector2 anchorMax,
        Vector2 pivot, Vector2 sizeDelta, Vector2 anchored, Rect expectedRect, Vector2 expectedPosition)
    {
        var child = MakeChild(MakeParent().Transform);

        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;

        Assert.Equal(expectedRect, child.Rect);
        Assert.Equal(new Vector3(expectedPosition, 0), child.LocalPosition);
    }

    [Fact]
    public void Offsets_MoveOneCornerEach_AndReadBackAsSet()
    {
        var child = MakeChild(MakeParent().Transform);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        // An off-centre pivot, so that an offset which wrongly moved with the pivot would show.
        child.Pivot = new Vector2(0.25f, 0.75f);

        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -5);

        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -5), child.OffsetMax);
        // The corners become (-100 + 10, -50 + 20) = (-90, -30) and (100 - 30, 50 - 5) = (70, 45),
        // which are 160 x 75 apart. In the corner array, 0 is the lower left and 2 the upper
        // right.
        Assert.Equal(new Vector2(160, 75), child.Rect.Size);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        Assert.Equal(new Vector3(-90, -30, 0), corners[0]);
        Assert.Equal(new Vector3(70, 45, 0), corners[2]);
    }

    [Fact]
    public void ParentResize_StretchedChildFollows_AndIsToldOncePerChange()
    {
        var parent = MakeParent();
        var child = MakeChild(parent.Transform);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = new Vector2(1, 0);
        child.Pivot = Vector2.Zero;
        child.SizeDelta = new Vector2(0, 10);
        var grandchild = MakeChild(child.Transform, "grandchild");
        grandchild.AnchorMin = grandchild.AnchorMax = Vector2.One;
        grandchild.AnchoredPosition = Vector2.Zero;
        // The probes are added after the set-up, so the changes made so far are not counted.
        var childProbe = child.SceneObject.AddComponent<RectProbe>();
        var pointProbe = grandchild.SceneObject.AddComponent<RectProbe>();
        var disabled = child.SceneObject.AddComponent<RectProbe>();
        disabled.Enabled = false;

        parent.SizeDelta = new Vector2(300, 100);
        // The same size again: it must send no second message.
        parent.SizeDelta = new Vector2(300, 100);

        Assert.Equal(new Rect(0, 0, 300, 10), child.Rect);
        // The child hangs on the parent's lower-left corner, which moves from x -100 to -150 as
        // the parent widens about its centre.
        Assert.Equal(new Vector3(-150, -50, 0), child.LocalPosition);
        Assert.Equal(1, childProbe.Changes);
        Assert.Equal(0, disabled.Changes);
        // A fixed-size child keeps its size but is re-placed at its parent's moved corner.
        Assert.Equal(0, pointProbe.Changes);
        // The child's pivot is its lower-left corner, so its upper-right corner, where the
        // grandchild is anchored, is at (300, 10).
        Assert.Equal(new Vector3(300, 10, 0), grandchild.LocalPosition);
    }

    [Fact]
    public void LocalPositionAndReparenting_KeepTheAnchoredPositionInStep()
    {
        var parent = MakeParent();
        var child = MakeChild(parent.Transform);
        child.AnchorMin = child.AnchorMax = Vector2.Zero;

        child.LocalPosition = new Vector3(-80, -40, 3);
        // Measured from the parent's lower-left corner: (-80, -40) - (-100, -50) = (20, 10).
        Assert.Equal(new Vector2(20, 10), child.AnchoredPosition);

        var other = new SceneObject("other").AddComponent<RectTransform>();
        other.SizeDelta = new Vector2(50, 50);
        other.LocalPosition = new Vector3(1000, 0, 0);
        child.Transform.SetParent(other, worldPositionStays: true);

        Assert.Equal(new Vector3(-80, -40, 3), child.Position);
        // The new parent's lower-left corner is at (975, -25), so the unchanged world place gives
        // -80 - 975 = -1055 and -40 + 25 = -15.
        Assert.Equal(new Vector2(-1055, -15), child.AnchoredPosition);
        child.AnchoredPosition = Vector2.Zero;
        Assert.Equal(new Vector3(975, -25, 3), child.Position);
    }

    /// <summary>
    /// Adding the image swaps the object's transform for a new one. A reference taken before is out
    /// of date, so the test reads node.Transform again and checks that parent and child both link
    /// to the new one.
    /// </summary>
    [Fact]
    public void UiComponent_ReplacesThePlainTransform_KeepingParentChildrenAndPlace()
    {
        var root = new SceneObject("root");
        var node = new SceneObject("node", root.Transform);
        node.Transform.LocalPosition = new Vector3(4, 5, 6);
        var leaf = new SceneObject("leaf", node.Transform);

        var image = node.AddComponent<Image>();

        var rect = Assert.IsType<RectTransform>(node.Transform);
        Assert.Same(rect, image.RectTransform);
        Assert.Same(root.Transform, rect.Parent);
        Assert.Same(rect, leaf.Transform.Parent);
        Assert.Equal(new Vector3(4, 5, 6), rect.LocalPosition);
        // The root has no rectangle to offset from, so the anchored position equals the local X
        // and Y.
        Assert.Equal(new Vector2(4, 5), rect.AnchoredPosition);
    }

    /// <summary>
    /// The copy takes over the anchors and the size delta, not the resulting size: the same -10
    /// gives 190 x 90 in the old parent and 40 x 20 in the new one.
    /// </summary>
    [Fact]
    public void Instantiate_CopiesTheRectangle_AndLaysTheCopyOutInItsNewParent()
    {
        var child = MakeChild(MakeParent().Transform);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.SizeDelta = new Vector2(-10, -10);
        var other = new SceneObject("other").AddComponent<RectTransform>();
        other.SizeDelta = new Vector2(50, 30);

        var copy = (RectTransform)SceneObject.Instantiate(child.SceneObject, other).Transform;

        Assert.Equal(new Rect(-95, -45, 190, 90), child.Rect);
        Assert.Equal(new Rect(-20, -10, 40, 20), copy.Rect);
        Assert.Equal(Vector2.One, copy.AnchorMax);
    }

    /// <summary>
    /// The point lies (-20, 10) from the rectangle. Turning it back by 90 degrees gives (10, 20),
    /// and halving for the scale gives (5, 10).
    /// </summary>
    [Fact]
    public void ScreenPointToLocalPoint_UndoesPlaceRotationAndScale()
    {
        var rect = new SceneObject("r").AddComponent<RectTransform>();
        rect.LocalPosition = new Vector3(200, 300, 0);
        rect.LocalEulerAngles = new Vector3(0, 0, 90);
        rect.LocalScale = new Vector3(2, 2, 1);

        Assert.True(rect.ScreenPointToLocalPointInRectangle(new Vector2(180, 310), null, out var local));
        // Compared with a tolerance, since the rotation does not come out exact in floats.
        Assert.True(Vector2.Distance(new Vector2(5, 10), local) < 1e-3f, local.ToString());

        // A scale of zero cannot be undone, so the call reports failure instead of a point.
        rect.LocalScale = Vector3.Zero;
        Assert.False(rect.ScreenPointToLocalPointInRectangle(new Vector2(180, 310), null, out _));
    }

    /// <summary>
    /// Counts the messages that its object's rectangle has changed size, so tests can tell one
    /// message from several or none.
    /// </summary>
    private sealed class RectProbe : Component
    {
        public int Changes { get; private set; }

        protected internal override void OnRectTransformDimensionsChange() => Changes++;
    }
}
