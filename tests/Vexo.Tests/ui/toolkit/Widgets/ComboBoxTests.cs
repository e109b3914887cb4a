/*
 * Drives combo boxes and the drop-down list they share through clicks and frame steps. The
 * constructor builds one panel marked as default, and MakeRoot adds roots that log their selection
 * events in _events; the roots are not handed a list, so the default panel serves them. Tests
 * click at positions worked out by Middle and Row, then compare the visible rows, the panel height
 * and CurrentComboBox. Growth of the panel takes frames, so a row can be clicked only after Open
 * has let it finish.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.Widgets;

/// <summary>
/// A default list panel (rows 40 high, opening to 300) shared by roots 200 x 40 whose list opens under their lower
/// edge; everything is clicked through the scripted input.
/// </summary>
public sealed class ComboBoxTests : WidgetStage
{
    /// <summary>
    /// Sizes the row template and also places the clicks in Row, so the two agree: under a root at
    /// (50, 800), row 1 has its middle at (150, 740).
    /// </summary>
    private const float RowHeight = 40f;
    /// <summary>
    /// Y grows upwards, so a height of 800 leaves the list room to open down to 500.
    /// </summary>
    private static readonly Vector2 FirstRootAt = new(50, 800);

    private readonly ComboBoxList _list;
    private readonly List<string> _events = new();

    public ComboBoxTests()
    {
        _list = MakeList("list", isDefault: true);
    }

    private ComboBoxList MakeList(string name, bool isDefault)
    {
        var panel = Make<Image>(name, Vector2.Zero, new Vector2(200, 0));
        // With the pivot at the top left, a growing height extends the panel downwards from a
        // fixed upper edge. It starts at height 0, which is the closed state.
        panel.RectTransform.Pivot = new Vector2(0, 1);
        var viewport = Make<RectMask>("viewport", Vector2.Zero, Vector2.Zero, panel.Transform);
        // Anchors stretched over the whole parent make the viewport follow the panel's height, so
        // rows come into view as the panel opens.
        var viewRect = (RectTransform)viewport.Transform;
        (viewRect.AnchorMin, viewRect.AnchorMax) = (Vector2.Zero, Vector2.One);
        var content = Make<VerticalLayoutGroup>("content", Vector2.Zero, new Vector2(200, 1000), viewport.Transform);
        var contentRect = content.RectTransform;
        contentRect.AnchorMin = contentRect.AnchorMax = contentRect.Pivot = new Vector2(0, 1);
        // Rows must keep their own height and not be stretched over the 1000 units of content, or
        // the positions from Row would miss them.
        content.ChildForceExpandHeight = content.ChildForceExpandWidth = false;
        var scroll = panel.SceneObject.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Viewport, scroll.Horizontal) = (contentRect, viewRect, false);

        var rowButton = MakeButton("row", Vector2.Zero, new Vector2(200, RowHeight), contentRect);
        var rowText = Make<Label>("text", Vector2.Zero, new Vector2(200, RowHeight), rowButton.Transform);
        // The label lies over the button and would otherwise take the click meant for it.
        rowText.RaycastTarget = false;
        var template = rowButton.SceneObject.AddComponent<ComboBoxVisualItem>();
        (template.Button, template.Text) = (rowButton, rowText);

        return AddAuthored<ComboBoxList>(panel.SceneObject, l =>
        {
            l.TemplateElement = template;
            l.DefaulSize = 300f;
            l.IsDefault = isDefault;
        });
    }

    private ComboBoxRoot MakeRoot(string name, Vector2 at, params ComboBoxItem[] items)
    {
        var button = MakeButton(name, at, new Vector2(200, 40));
        var caption = Make<Label>("caption", Vector2.Zero, new Vector2(200, 40), button.Transform);
        caption.RaycastTarget = false;
        var view = button.SceneObject.AddComponent<ComboBoxButtonView>();
        view.Label = caption;
        // The list takes this object's position when it opens. Its top-left pivot matches that of
        // the panel, which therefore hangs down from this point.
        var placeholder = Make<RectMask>("placeholder", Vector2.Zero, new Vector2(200, 10), button.Transform);
        ((RectTransform)placeholder.Transform).Pivot = new Vector2(0, 1);
        var root = AddAuthored<ComboBoxRoot>(button.SceneObject, r =>
        {
            r.ComboBoxButtonView = view;
            r.ListPlaceholder = (RectTransform)placeholder.Transform;
        });
        // Items go in before the listeners are attached, so nothing that adding them might raise
        // gets into _events.
        root.AddItem(items);
        root.OnSelectionIndexChanged += i => _events.Add($"index {i}");
        root.OnSelectionValueChanged += item => _events.Add($"item {item?.m_label ?? "none"}");
        Host.Step();
        return root;
    }

    /// <summary>
    /// Half of the root's 200 x 40, so a root at (50, 800) is clicked at (150, 820).
    /// </summary>
    private static Vector2 Middle(Vector2 rootAt) => rootAt + new Vector2(100, 20);

    /// <summary>The middle of the row at the index, for a list opened under the root.</summary>
    private static Vector2 Row(Vector2 rootAt, int index) => rootAt + new Vector2(100, -(RowHeight * index) - (RowHeight / 2));

    /// <summary>
    /// Includes inactive rows, because rows no longer needed are hidden and kept for reuse.
    /// ShownLabels filters them out.
    /// </summary>
    private List<ComboBoxVisualItem> Rows() =>
        _list.GetComponentsInChildren<ComboBoxVisualItem>(includeInactive: true);

    private List<string> ShownLabels() =>
        Rows().Where(r => r.SceneObject.ActiveSelf).Select(r => r.Text!.Text).ToList();

    private float Height => ((RectTransform)_list.Transform).SizeDelta.Y;

    /// <summary>Opens the list under the first root and lets it grow fully.</summary>
    private void Open(ComboBoxRoot root, Vector2 at)
    {
        Click(Middle(at));
        // Growing to 300 at 1000 units a second takes 0.3 s, which these frames have to cover.
        Host.Step(30);
        Assert.Same(root, _list.CurrentComboBox);
    }

    [Fact]
    public void AllFilters_WithTheFirstSelected_OfferOnlyTheLastItem()
    {
        var a = new ComboBoxItem("A");
        var root = MakeRoot("root", FirstRootAt, a, new ComboBoxItem("B", isEnable: false), new ComboBoxItem("C"));
        (root.IsHideFirstElement, root.IsHideDisabledElement, root.IsHideSelectedElement) = (true, true, true);
        // A is now both first and selected, and B is disabled, so the three filters together leave
        // C alone.
        root.SetCurrentSelected(a);

        Open(root, FirstRootAt);

        Assert.Equal(["C"], ShownLabels());
    }

    [Fact]
    public void HideFirstElement_LeavesOutIndexZeroOnly_EvenWhenAnotherHasItsLabel()
    {
        // The second A shares only the label of the hidden item, so it must stay. B stays too, as
        // disabled items are not filtered here, but its button cannot be pressed.
        var root = MakeRoot("root", FirstRootAt, new ComboBoxItem("A"), new ComboBoxItem("A"), new ComboBoxItem("B", isEnable: false));
        root.IsHideFirstElement = true;

        Open(root, FirstRootAt);

        Assert.Equal(["A", "B"], ShownLabels());
        Assert.Equal([true, false], Rows().Where(r => r.SceneObject.ActiveSelf).Select(r => r.Button!.Interactable));
    }

    [Fact]
    public void RootClickedTwice_OpensThenHides()
    {
        var root = MakeRoot("root", FirstRootAt, new ComboBoxItem("A"));

        Open(root, FirstRootAt);
        Assert.Equal(300f, Height);
        // Closing is checked straight after the click, without the thirty frames that opening is
        // given.
        Click(Middle(FirstRootAt));

        Assert.Null(_list.CurrentComboBox);
        Assert.Equal(0f, Height);
    }

    [Fact]
    public void SecondRoot_MovesTheSharedPanelUnderItself_WithItsRows()
    {
        var first = MakeRoot("first", FirstRootAt, new ComboBoxItem("A"), new ComboBoxItem("B"));
        // Clear of the first root's open list, which covers x from 50 to 250 and y from 500 to
        // 800, so the click reaches this root and not a row.
        var secondAt = new Vector2(280, 500);
        var second = MakeRoot("second", secondAt, new ComboBoxItem("X"));
        Open(first, FirstRootAt);

        Open(second, secondAt);

        Assert.Equal(second.ListPlaceholder!.Position, _list.Transform.Position);
        Assert.Equal(["X"], ShownLabels());
    }

    [Fact]
    public void FewerRowsAfterMore_HidesTheRest_WithoutDestroyingOrRewiring()
    {
        var five = MakeRoot("five", FirstRootAt, [.. "ABCDE".Select(c => new ComboBoxItem(c.ToString()))]);
        var threeAt = new Vector2(280, 500);
        var three = MakeRoot("three", threeAt, [.. "XYZ".Select(c => new ComboBoxItem(c.ToString()))]);
        Open(five, FirstRootAt);

        Open(three, threeAt);

        // Five row objects remain for three items: the two spare ones are hidden, and the template
        // adds no sixth.
        Assert.Equal(5, Rows().Count);
        Assert.Equal(["X", "Y", "Z"], ShownLabels());
        // A reused row must not gain a second listener, or one click would choose twice.
        Assert.All(Rows(), r => Assert.Equal(1, r.Button!.OnClick.ListenerCount));
    }

    [Fact]
    public void ChoosingARow_RaisesTheIndexBeforeTheItem_ShowsItsLabel_AndHidesTheList()
    {
        var root = MakeRoot("root", FirstRootAt, new ComboBoxItem("A"), new ComboBoxItem("B"));
        Open(root, FirstRootAt);

        Click(Row(FirstRootAt, 1));

        Assert.Equal(["index 1", "item B"], _events);
        Assert.Equal("B", root.ComboBoxButtonView!.Label!.Text);
        Assert.Equal(1, root.CurrentIndex);
        Assert.Null(_list.CurrentComboBox);
    }

    [Fact]
    public void SelectingNone_ShowsNoneAndIndexMinusOne()
    {
        var root = MakeRoot("root", FirstRootAt, new ComboBoxItem("A"));
        root.SetCurrentSelected(0);

        // Clearing the selection raises both events just as a choice does, in the same order:
        // index -1 first, then a null item, which the recorder writes as "item none".
        root.SetCurrentSelected(null);

        Assert.Equal("NONE", root.ComboBoxButtonView!.Label!.Text);
        Assert.Equal(-1, root.CurrentIndex);
        Assert.Equal(["index 0", "item A", "index -1", "item none"], _events);
    }

    [Fact]
    public void ClickOutside_HidesTheList()
    {
        var root = MakeRoot("root", FirstRootAt, new ComboBoxItem("A"));
        Open(root, FirstRootAt);

        // Away from both the root and the open list, so neither of them receives the click.
        Click(new Vector2(500, 100));

        Assert.Null(_list.CurrentComboBox);
        Assert.Equal(0f, Height);
    }

    [Fact]
    public void Opening_GrowsAThousandUnitsASecondOfScaledTime_ToTheTargetExactly()
    {
        var root = MakeRoot("root", FirstRootAt, new ComboBoxItem("A"));

        // The click's own frame already grows the list: 0.1 s at 1000 units a second gives 100.
        Click(Middle(FirstRootAt), frameTime: 0.1f);
        Assert.Equal(100f, Height, 2);
        // With time stopped, three more frames must add nothing. This tells scaled time from real
        // time.
        Host.World.Time.TimeScale = 0f;
        Host.Step(3, 0.1f);
        Assert.Equal(100f, Height, 2);
        Host.World.Time.TimeScale = 1f;
        Host.Step(2, 0.1f);
        Assert.Equal(300f, Height, 2);
        // The sum of the frames is compared to two decimals above, but one further frame must
        // leave exactly 300, with neither overshoot nor a rounding remainder.
        Host.Step(1, 0.1f);
        Assert.Equal(300f, Height);
        Assert.Same(root, _list.CurrentComboBox);
    }

    [Fact]
    public void SecondDefaultPanel_IsRefusedWithAWarning()
    {
        // Capture has to begin before the second panel is made, as the warning is raised during
        // its creation.
        using var log = new LogCapture();

        MakeList("second", isDefault: true);

        Assert.True(log.Contains(LogLevel.Warning, "DefaultComboBoxList already set!"));
        // The panel that came first remains the default, so existing roots keep their list.
        Assert.Same(_list, ComboBoxList.DefaultComboBoxList);
    }
}
