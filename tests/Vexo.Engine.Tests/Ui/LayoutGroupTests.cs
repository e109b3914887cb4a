/*
 * Checks how layout groups and the aspect fitter place and size children. The constructor makes
 * the group's rectangle, and each test adds the component it needs, adds children in the order
 * they should be laid out, and steps the host. Layout happens in that step, so positions and sizes
 * are read after it. Expected values are offsets from the group's top-left corner, which a helper
 * works out from world corners.
 */
using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

/// <summary>Groups on a 400 x 300 rectangle at the canvas's lower-left corner; children are read back as their
/// offsets from the group's top-left corner (x right, y down).</summary>
public sealed class LayoutGroupTests : CanvasTestBase
{
    private readonly RectTransform _group;

    public LayoutGroupTests()
    {
        var canvas = MakeCanvas();
        _group = new SceneObject("group", canvas.Transform).AddComponent<RectTransform>();
        Place(_group, Vector2.Zero, new Vector2(400, 300));
    }

    /// <summary>
    /// New children go last, so the order of calls is the layout order. The size given is a
    /// starting size that a group may override.
    /// </summary>
    private RectTransform AddChild(float width, float height)
    {
        var child = new SceneObject($"child{_group.ChildCount}", _group).AddComponent<RectTransform>();
        child.SizeDelta = new Vector2(width, height);
        return child;
    }

    /// <summary>The child's top-left corner from the group's top-left corner, and its size.</summary>
    private (Vector2 TopLeft, Vector2 Size) Placed(RectTransform child)
    {
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        var groupTop = _group.Position.Y + _group.Rect.YMax;
        // Corner 1 is the top-left one. The group's own X serves as its left edge, which needs a
        // pivot at the left; the top is worked out from the rectangle, and the subtraction turns Y
        // downwards.
        return (new Vector2(corners[1].X - _group.Position.X, groupTop - corners[1].Y), child.Rect.Size);
    }

    /// <summary>
    /// Tops are at 10, 10 + 100 + 5 = 115 and 220. The last child ends at 320, beyond the 300 high
    /// group, so the children keep their heights and run over the bottom instead of being squeezed.
    /// </summary>
    [Fact]
    public void VerticalGroup_StacksChildrenFromTheTop_WithPaddingAndSpacing()
    {
        var group = _group.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 10, 10);
        group.Spacing = 5;
        group.ChildForceExpandHeight = false;
        var children = new[] { AddChild(50, 100), AddChild(60, 100), AddChild(70, 100) };

        Host.Step();

        Assert.Equal([10f, 115f, 220f], children.Select(c => Placed(c).TopLeft.Y));
        Assert.All(children, c => Assert.Equal(10f, Placed(c).TopLeft.X));
    }

    /// <summary>
    /// The fixed child takes 100 of the 400, and the other 300 are split 1 to 3 into 75 and 225.
    /// The last child therefore starts at 100 + 75 = 175.
    /// </summary>
    [Fact]
    public void HorizontalGroup_SharesTheFreeWidthByFlexibleWidth()
    {
        var group = _group.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = false;
        var fixedOne = AddChild(0, 50).SceneObject.AddComponent<LayoutElement>();
        fixedOne.PreferredWidth = 100;
        var one = AddChild(0, 50).SceneObject.AddComponent<LayoutElement>();
        one.FlexibleWidth = 1;
        var three = AddChild(0, 50).SceneObject.AddComponent<LayoutElement>();
        three.FlexibleWidth = 3;

        Host.Step();

        Assert.Equal([100f, 75f, 225f], new[] { fixedOne, one, three }.Select(e => ((RectTransform)e.Transform).Rect.Width));
        Assert.Equal(175f, Placed((RectTransform)three.Transform).TopLeft.X);
    }

    /// <summary>
    /// Cells repeat every 50 + 4 = 54 units, and the fourth starts a new row. The children's own 10
    /// x 10 size gives way to the cell size.
    /// </summary>
    [Fact]
    public void GridGroup_FillsRowsOfFixedColumns()
    {
        var grid = _group.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50, 50);
        grid.Spacing = new Vector2(4, 4);
        grid.ConstraintMode = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        var cells = Enumerable.Range(0, 5).Select(_ => AddChild(10, 10)).ToList();

        Host.Step();

        Assert.Equal([new Vector2(0, 0), new Vector2(54, 0), new Vector2(108, 0), new Vector2(0, 54), new Vector2(54, 54)],
            cells.Select(c => Placed(c).TopLeft));
        Assert.All(cells, c => Assert.Equal(new Vector2(50, 50), c.Rect.Size));
    }

    [Fact]
    public void LayoutElementsMinimum_WinsOverASmallerPreferredSize()
    {
        var group = _group.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlHeight = true;
        group.ChildForceExpandHeight = false;
        var child = AddChild(10, 10);
        var element = child.SceneObject.AddComponent<LayoutElement>();
        element.PreferredHeight = 20;
        // Larger than the preferred 20, so the child gets 80.
        element.MinHeight = 80;

        Host.Step();

        Assert.Equal(80f, child.Rect.Height);
    }

    [Fact]
    public void GroupSwitchedOff_LeavesItsChildrenWhereTheyAre()
    {
        var group = _group.SceneObject.AddComponent<VerticalLayoutGroup>();
        var child = AddChild(10, 10);
        Host.Step();
        var placed = Placed(child);

        group.Enabled = false;
        // Without a new sibling in front, the child would stay put even with a working group, and
        // the test would prove nothing.
        AddChild(10, 10).SetAsFirstSibling();
        Host.Step();

        // Switched on, the new first child would push it down.
        Assert.Equal(placed, Placed(child));
        group.Enabled = true;
        Host.Step();
        Assert.NotEqual(placed, Placed(child));
    }

    /// <summary>
    /// The ratio is width over height. Fitting takes the largest size inside 400 x 300: at ratio 2
    /// the full width gives 200 high, while at ratio 1 the height limits it to 300. Enveloping
    /// takes the smallest size that covers the parent: at ratio 4 the full width would be just 100
    /// high, so the height rules and the width becomes 1200.
    /// </summary>
    [Theory]
    // mode, ratio, the element's size before (inside the 400 x 300 group), its size after
    [InlineData(AspectRatioFitter.Mode.None, 2f, 80f, 60f, 80f, 60f)]
    [InlineData(AspectRatioFitter.Mode.WidthControlsHeight, 2f, 80f, 60f, 80f, 40f)]
    [InlineData(AspectRatioFitter.Mode.HeightControlsWidth, 2f, 80f, 60f, 120f, 60f)]
    [InlineData(AspectRatioFitter.Mode.FitInParent, 2f, 80f, 60f, 400f, 200f)]
    [InlineData(AspectRatioFitter.Mode.FitInParent, 1f, 80f, 60f, 300f, 300f)]
    [InlineData(AspectRatioFitter.Mode.EnvelopeParent, 1f, 80f, 60f, 400f, 400f)]
    [InlineData(AspectRatioFitter.Mode.EnvelopeParent, 4f, 80f, 60f, 1200f, 300f)]
    public void AspectFitter_SizesTheElementByItsMode(AspectRatioFitter.Mode mode, float ratio, float width, float height, float newWidth, float newHeight)
    {
        var child = AddChild(width, height);
        var fitter = child.SceneObject.AddComponent<AspectRatioFitter>();
        fitter.AspectRatio = ratio;
        fitter.AspectMode = mode;

        Host.Step();

        Assert.Equal(new Vector2(newWidth, newHeight), child.Rect.Size);
    }
}
