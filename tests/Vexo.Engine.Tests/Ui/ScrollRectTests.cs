/*
 * Drives a scroll view with simulated mouse input and checks where its content ends up. The
 * constructor builds the canvas, view and content anew for each test, which then sets input or
 * scroll state, runs frames with Host.Step and reads the outcome through ContentY. A change of
 * pointer, button or wheel is followed by a step before its effect is asserted.
 */
using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

/// <summary>A vertical scroll view of 200 x 200 at the screen's lower-left corner over a content 600 high, its top
/// edge at the view's top (content y 0); the content can scroll up to y 400.</summary>
public sealed class ScrollRectTests : CanvasTestBase
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollRectTests()
    {
        var view = MakeImage(MakeCanvas().Transform, "view", Vector2.Zero, new Vector2(200, 200));
        _scroll = view.SceneObject.AddComponent<ScrollRect>();
        _scroll.Horizontal = false;
        _content = new SceneObject("content", view.Transform).AddComponent<RectTransform>();
        // With anchors and pivot at the upper-left corner, the anchored y is 0 when the tops meet
        // and grows as the content moves up, to 600 - 200 = 400.
        _content.AnchorMin = _content.AnchorMax = _content.Pivot = new Vector2(0, 1);
        _content.SizeDelta = new Vector2(200, 600);
        _scroll.Content = _content;
        Host.Step();
    }

    private float ContentY => _content.AnchoredPosition.Y;

    /// <summary>Presses at (100, 100), moves by <paramref name="dy"/> in four steps, and releases unless asked not to.</summary>
    private void Drag(float dy, bool release = true)
    {
        var input = Host.Input;
        input.MousePosition = new Vector2(100, 100);
        input.SetButton(0, true);
        Host.Step();
        for (var i = 1; i <= 4; i++)
        {
            input.MousePosition = new Vector2(100, 100 + (dy * i / 4));
            Host.Step();
        }

        if (release)
        {
            input.SetButton(0, false);
            Host.Step();
        }
    }

    [Fact]
    public void Drag_MovesTheContentWithThePointer_FromWhereTheDragBegan()
    {
        // The four moves are 20 px each. The first is spent on the threshold, so the content
        // follows the remaining 80 - 20 = 60.
        Drag(80, release: false);

        // The drag begins once the pointer passed the threshold, 20 px up.
        Assert.Equal(60f, ContentY, 3);
    }

    [Fact]
    public void ElasticContent_StretchesLessThanThePull_AndSpringsBack()
    {
        _scroll.Inertia = false;
        // Steps of 30 px leave a pull of 90 past the top edge after the drag begins; staying above
        // -89 shows that the content resists it.
        Drag(-120, release: false);
        Assert.InRange(ContentY, -89f, -1f);

        Host.Input.SetButton(0, false);
        Host.Step(60);

        Assert.InRange(ContentY, -0.05f, 0f);
    }

    [Fact]
    public void ClampedContent_StaysInside()
    {
        _scroll.Movement = ScrollRect.MovementType.Clamped;

        Drag(-120);
        Assert.Equal(0f, ContentY);
        // The drag left the pointer at y -20, below the view, so it must return over the view
        // before the wheel can scroll it.
        Host.Input.MousePosition = new Vector2(100, 100);
        Host.Input.Scroll(-30f);
        Host.Step();

        Assert.Equal(30f, ContentY);
        Host.Input.Scroll(100f);
        Host.Step();
        Assert.Equal(0f, ContentY);
    }

    [Fact]
    public void Glide_KeepsTheDecelerationRatesShareOfItsSpeedEachSecond()
    {
        _content.AnchoredPosition = new Vector2(0, 100);
        _scroll.Velocity = new Vector2(0, 300);

        // Sixty frames make one second. Speed falls from 300 to 40.5, and the distance is about
        // 300 * (1 - 0.135) / -ln(0.135) = 130, so the content ends near 230, clear of both edges.
        Host.Step(60);

        Assert.Equal(300f * 0.135f, _scroll.Velocity.Y, 1);
        Assert.InRange(ContentY, 220f, 240f);
    }

    [Fact]
    public void NormalizedPosition_RoundTrips_AndAChangeOfAHundredthOrLessDoesNothing()
    {
        // The normalized position counts from the bottom: 0.25 gives (1 - 0.25) * 400 = 300, and 1
        // is the top, y 0.
        _scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(300f, ContentY, 3);
        Assert.Equal(0.25f, _scroll.VerticalNormalizedPosition, 4);

        _scroll.Velocity = new Vector2(0, 50);
        // This asks for a shift of 0.009 units, too small to act on, so the velocity survives; the
        // real move to 1 below clears it.
        _scroll.VerticalNormalizedPosition = 0.25f + (0.009f / 400f);
        Assert.Equal(300f, ContentY, 3);
        Assert.Equal(50f, _scroll.Velocity.Y);

        _scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0f, ContentY, 3);
        Assert.Equal(0f, _scroll.Velocity.Y);
    }
}
