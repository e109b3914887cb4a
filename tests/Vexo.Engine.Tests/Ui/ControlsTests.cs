/*
 * Drives toggles, sliders, drop-downs, buttons and scroll views through scripted mouse input, and
 * checks values, events and tints afterwards. Input is only set on the host and takes effect in
 * the next Host.Step, so a click needs one frame for the press and one for the release. Rectangles
 * are placed by their lower-left corners with y up, which lets the tests add up parent offsets to
 * find the screen point to press. The canvas has no scaler, so one unit is one pixel.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Events;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

/// <summary>Controls on an unscaled canvas, pressed through the scripted input (screen pixels from the lower-left).</summary>
public sealed class ControlsTests : CanvasTestBase
{
    private readonly Canvas _canvas;

    public ControlsTests()
    {
        // xUnit constructs the class anew for each test case, so no control from another case is
        // left on this canvas.
        _canvas = MakeCanvas();
    }

    /// <summary>
    /// Press and release each get their own frame at the same point, so the event system sees the
    /// button go down and then up over one target.
    /// </summary>
    private void ClickAt(Vector2 at)
    {
        Host.Input.MousePosition = at;
        Host.Input.SetButton(0, true);
        Host.Step();
        Host.Input.SetButton(0, false);
        Host.Step();
    }

    /// <summary>
    /// Each case holds the text shown on failure, a change applied to the finished toggle, and
    /// whether a click should then flip it.
    /// </summary>
    public static TheoryData<string, Action<Toggle>, bool> ToggleCases => new()
    {
        { "a usable toggle", _ => { }, true },
        { "a toggle that is not interactable", t => t.Interactable = false, false },
        { "a toggle under a group that forbids interaction", t => t.SceneObject.AddComponent<CanvasGroup>().Interactable = false, false },
    };

    [Theory]
    [MemberData(nameof(ToggleCases))]
    public void Toggle_FlipsOnAClick_OnlyWhenItCanBeUsed(string what, Action<Toggle> arrange, bool flips)
    {
        var box = MakeImage(_canvas.Transform, "toggle", new Vector2(10, 10), new Vector2(40, 40));
        var check = MakeImage(box.Transform, "check", Vector2.Zero, new Vector2(20, 20));
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        // Runs after the listener is attached, so an event raised by the arrangement itself would
        // show up in the heard list.
        arrange(toggle);

        ClickAt(new Vector2(30, 30));

        Assert.True(flips == toggle.IsOn, what);
        // A flip must be reported exactly once with the new value, and a refused click must stay
        // silent.
        Assert.Equal(flips ? [true] : [], heard);
        // The check mark is enabled only while the toggle is on, so it must also be off after a
        // refused click.
        Assert.Equal(flips, check.Enabled);
    }

    [Fact]
    public void ToggleGroup_KeepsOneOn()
    {
        var group = _canvas.SceneObject.AddComponent<ToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            // The toggles span x 0..40, 50..90 and 100..140, so a press at x 70 reaches only the
            // second.
            var t = MakeImage(_canvas.Transform, $"t{i}", new Vector2(i * 50, 0), new Vector2(40, 40)).SceneObject.AddComponent<Toggle>();
            t.Group = group;
            return t;
        }).ToList();
        toggles[0].IsOn = true;

        ClickAt(new Vector2(70, 20));
        // The second click hits the toggle that is already on. Without the group it would switch
        // off; the group must keep it on.
        ClickAt(new Vector2(70, 20));

        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
    }

    [Theory]
    // whole numbers, pressed at x on a track from 0 to 200, value from 0 to 10
    [InlineData(false, 50f, 2.5f)]
    [InlineData(true, 50f, 3f)]
    [InlineData(true, 199f, 10f)]
    public void Slider_TakesTheValueUnderThePress_SnappingToWholeNumbers(bool whole, float x, float expected)
    {
        var track = new SceneObject("track", _canvas.Transform).AddComponent<RectTransform>();
        Place(track, Vector2.Zero, new Vector2(200, 20));
        var slider = MakeImage(track, "slider", Vector2.Zero, new Vector2(200, 20)).SceneObject.AddComponent<Slider>();
        slider.HandleRect = MakeImage(track, "handle", Vector2.Zero, new Vector2(10, 20)).RectTransform;
        slider.MaxValue = 10;
        slider.WholeNumbers = whole;

        ClickAt(new Vector2(x, 10));

        // The value is the share of the track times the maximum: 50 / 200 * 10 = 2.5. With whole
        // numbers this becomes 3, so a half goes up here and not to the even 2, and 199 gives
        // 9.95, which snaps to 10.
        Assert.Equal(expected, slider.Value);
        // The handle is moved through its anchor, which holds the value as a share of the range:
        // 0.25, 0.3 and 1 in the three cases. It follows the snapped value, not the raw press.
        Assert.Equal(expected / 10f, slider.HandleRect.AnchorMin.X, 4);
    }

    [Fact]
    public void Dropdown_OpensItsListOverEverything_AndReportsTheChosenValue()
    {
        var dropdown = MakeImage(_canvas.Transform, "dropdown", new Vector2(0, 300), new Vector2(160, 40)).SceneObject.AddComponent<Dropdown>();
        dropdown.CaptionText = Make<Label>(dropdown.Transform, "caption", Vector2.Zero, new Vector2(160, 40));
        var template = new SceneObject("template", dropdown.Transform).AddComponent<RectTransform>();
        // Offsets add up from the drop-down's corner at y 300: the template spans y 180..300,
        // directly below it, and the item at 80 inside spans 260..300.
        Place(template, new Vector2(0, -120), new Vector2(160, 120));
        dropdown.Template = template;
        var item = MakeImage(template, "item", new Vector2(0, 80), new Vector2(160, 40));
        item.SceneObject.AddComponent<Toggle>();
        dropdown.ItemText = Make<Label>(item.Transform, "text", Vector2.Zero, new Vector2(160, 40));
        // The template is only the pattern for the list, so it is switched off and neither shows
        // nor takes clicks itself.
        template.SceneObject.SetActive(false);
        dropdown.Options.AddRange([new("Red"), new("Green"), new("Blue")]);
        // The options were added straight to the list, so the caption is brought up to date
        // explicitly.
        dropdown.RefreshShownValue();
        var heard = new List<int>();
        dropdown.OnValueChanged.AddListener(heard.Add);
        // Drawn after the drop-down, over where the list opens: the list must still take the click.
        MakeImage(_canvas.Transform, "cover", new Vector2(0, 180), new Vector2(200, 120));

        ClickAt(new Vector2(80, 320));
        Assert.True(dropdown.IsExpanded);
        // The third item sits two item heights below the first (which spans y 260..300).
        ClickAt(new Vector2(80, 200));

        // The event carries the zero-based index of the option, so the third item reports 2.
        Assert.Equal([2], heard);
        Assert.Equal("Blue", dropdown.CaptionText.Text);
        // The list is only expected to be gone after one more frame, so the check for it waits.
        Host.Step();
        Assert.False(dropdown.IsExpanded);
    }

    [Fact]
    public void MapButton_WithASphereCollider_GetsItsClick()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.SceneObject.AddComponent<PhysicsRaycaster>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var character = new SceneObject("character");
        character.Transform.LocalPosition = new Vector3(1, 1, 0);
        character.AddComponent<SphereCollider>().Radius = 0.5f;
        var button = character.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // 96 pixels a unit (960 / 10): the ball's middle is at screen (270 + 96, 480 + 96).
        ClickAt(new Vector2(366, 576));
        // The radius of 0.5 is 48 pixels on screen, so a press 60 pixels to the right misses the
        // ball and must not count.
        ClickAt(new Vector2(366 + 60, 576));

        Assert.Equal(1, clicks);
        // The button works on an object with a plain transform; adding it must not turn that into
        // a rectangle.
        Assert.IsNotType<RectTransform>(character.Transform);
    }

    [Fact]
    public void WheelOverAListRowsButton_MovesTheScrollViewsContentByDeltaTimesSensitivity()
    {
        var view = MakeImage(_canvas.Transform, "view", Vector2.Zero, new Vector2(200, 200));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        var content = new SceneObject("content", view.Transform).AddComponent<RectTransform>();
        // The content spans y -400..200, its top level with the view's, which leaves 400 units to
        // scroll upward. The row at 500 inside it therefore lies at y 100..150, under the pointer
        // at y 120.
        Place(content, new Vector2(0, -400), new Vector2(200, 600));
        scroll.Content = content;
        scroll.ScrollSensitivity = 30f;
        var row = MakeImage(content, "row", new Vector2(0, 500), new Vector2(200, 50));
        // The button makes the row a control of its own, so the wheel has to get past it to the
        // scroll view.
        row.SceneObject.AddComponent<Button>();
        Host.Step();
        var before = content.AnchoredPosition;

        Host.Input.MousePosition = new Vector2(100, 120);
        // Turned toward the user: what lies below comes up.
        Host.Input.Scroll(-1f);
        Host.Step();

        // A delta of -1 times the sensitivity of 30 moves the content up by 30, well inside its
        // range, so no limit alters the result.
        Assert.Equal(before + new Vector2(0, 30), content.AnchoredPosition);
    }

    [Fact]
    public void MouseAsTouch_Off_LeavesNoTouch_ButTheButtonStillDown()
    {
        Host.Input.SetButton(0, true);
        Host.Step();
        Assert.Equal(1, Host.World.Input.TouchCount);

        // Switched off while the button is held: the simulated touch must disappear although no
        // release happened.
        Host.World.Input.MouseAsTouch = false;
        Host.Step();

        Assert.Equal(0, Host.World.Input.TouchCount);
        Assert.True(Host.World.Input.GetMouseButton(0));
    }

    [Fact]
    public void Selectable_TintsItsGraphic_WhenPressed_AndWhenItCannotBeUsed()
    {
        var image = MakeImage(_canvas.Transform, "button", Vector2.Zero, new Vector2(100, 40));
        var button = image.SceneObject.AddComponent<Button>();
        var colors = button.Colors;
        Host.Input.MousePosition = new Vector2(50, 20);
        Host.Step();
        Assert.Equal(colors.Highlighted, image.TransitionTint);

        Host.Input.SetButton(0, true);
        Host.Step();
        Assert.Equal(colors.Pressed, image.TransitionTint);
        // The image's own colour is white, so the drawn vertex colour equals the tint alone.
        Assert.Equal(colors.Pressed, Recording.Triangles.Single().Vertices[0].Color);

        Host.Input.SetButton(0, false);
        _canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Host.Step();
        // The pointer is still over the button, but being unusable takes precedence over the
        // highlight.
        Assert.Equal(colors.Disabled, image.TransitionTint);
    }

    [Fact]
    public void ScrollViewsScrollbar_SizesItsHandle_AndDraggingItScrolls()
    {
        var view = MakeImage(_canvas.Transform, "view", Vector2.Zero, new Vector2(200, 200));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = new SceneObject("content", view.Transform).AddComponent<RectTransform>();
        // Hung from the view's top-left corner, so the anchored y is the distance scrolled: 0
        // shows the top and 800 - 200 = 600 the bottom.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(200, 800);
        scroll.Content = content;
        var track = MakeImage(_canvas.Transform, "track", new Vector2(210, 0), new Vector2(20, 200));
        var bar = track.SceneObject.AddComponent<Scrollbar>();
        bar.Direction = SlideDirection.BottomToTop;
        bar.HandleRect = MakeImage(track.Transform, "handle", Vector2.Zero, new Vector2(20, 20)).RectTransform;
        // With no size of its own, the handle's extent comes wholly from the anchors the scrollbar
        // sets.
        bar.HandleRect.SizeDelta = Vector2.Zero;
        scroll.VerticalScrollbar = bar;
        Host.Step(2);
        // The handle's share is the visible part of the content, 200 / 800, and a value of 1
        // stands for the top with this direction.
        Assert.Equal(0.25f, bar.Size, 3);
        Assert.Equal(1f, bar.Value, 3);

        // A press on the track's lower end puts the handle there: the content shows its bottom.
        ClickAt(new Vector2(220, 5));
        Host.Step();

        Assert.Equal(0f, bar.Value, 3);
        Assert.Equal(600f, content.AnchoredPosition.Y, 1);
    }
}
