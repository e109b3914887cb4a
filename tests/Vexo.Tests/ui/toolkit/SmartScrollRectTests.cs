using System.Numerics;
using Vexo.Engine.Events;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit;

/// <summary>A vertical scroll view of 200 x 200 at the screen's lower-left corner over a content 600 high whose top
/// starts at the view's top (content y 0, normalised 1); it scrolls up to y 400 (normalised 0).</summary>
public sealed class SmartScrollRectTests : IDisposable
{
    private static readonly Vector2 Press = new(100, 100);

    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;
    private readonly SmartScrollRect _scroll;
    private readonly RectTransform _content;

    public SmartScrollRectTests()
    {
        _canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var view = new SceneObject("View", _canvas.Transform).AddComponent<Image>();
        var rect = view.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(200, 200);
        rect.AnchoredPosition = Vector2.Zero;
        _scroll = view.SceneObject.AddComponent<SmartScrollRect>();
        _scroll.Horizontal = false;
        _content = new SceneObject("Content", view.Transform).AddComponent<RectTransform>();
        _content.AnchorMin = _content.AnchorMax = _content.Pivot = new Vector2(0, 1);
        _content.SizeDelta = new Vector2(200, 600);
        _scroll.Content = _content;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private float ContentY => _content.AnchoredPosition.Y;

    /// <summary>Presses and drags up by 80 in four frames, holding: the content follows from 20 up, to y 60.</summary>
    private void HoldDrag()
    {
        var input = _host.Input;
        input.MousePosition = Press;
        input.SetButton(0, true);
        _host.Step();
        for (var i = 1; i <= 4; i++)
        {
            input.MousePosition = Press + new Vector2(0, 20 * i);
            _host.Step();
        }

        Assert.Equal(60f, ContentY, 3);
    }

    /// <summary>A drag event with the pointer where it is.</summary>
    private void DragInPlace() =>
        _scroll.OnDrag(new PointerEventData(PointerEventData.InputButton.Left) { Position = _host.Input.MousePosition });

    private void SetVertical(bool custom, float value)
    {
        if (custom)
        {
            _scroll.CustomSetVerticalNormalizedPosition(value);
        }
        else
        {
            _scroll.VerticalNormalizedPosition = value;
        }
    }

    [Theory]
    // The custom set shifts the drag's start with the content; the standard one lets the next drag event snap it back.
    [InlineData(true, 100f)]
    [InlineData(false, 60f)]
    public void SetDuringADrag_ThenADragEventWithThePointerStill(bool custom, float contentY)
    {
        HoldDrag();

        SetVertical(custom, 0.75f);
        Assert.Equal(100f, ContentY, 3);
        DragInPlace();

        Assert.Equal(contentY, ContentY, 3);
    }

    [Theory]
    [InlineData(true, 500f)]
    [InlineData(false, 0f)]
    public void SetDuringAGlide_KeepsTheVelocityOnlyWhenCustom(bool custom, float velocity)
    {
        _scroll.Velocity = new Vector2(0, 500);

        SetVertical(custom, 0.5f);

        Assert.Equal(200f, ContentY, 3);
        Assert.Equal(velocity, _scroll.Velocity.Y);
    }

    [Fact]
    public void CustomSetByLessThanAHundredthOfAUnit_MovesNothing_AndShiftsNoDragStart()
    {
        HoldDrag();
        _scroll.Velocity = new Vector2(0, 500);

        _scroll.CustomSetVerticalNormalizedPosition(0.85f - 0.00001f);
        Assert.Equal(60f, ContentY, 3);
        _host.Input.MousePosition += new Vector2(0, 10);
        _host.Step();

        Assert.Equal(70f, ContentY, 3);
    }

    [Theory]
    [InlineData(1f, 300f)]
    [InlineData(-1f, 0f)]
    public void FlexibleWidth_GivesTheViewAShareOfAHorizontalGroupsFreeWidth(float flexible, float width)
    {
        var row = new SceneObject("Row", _canvas.Transform).AddComponent<RectTransform>();
        row.SizeDelta = new Vector2(400, 100);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = false;
        var fixedOne = new SceneObject("Fixed", row.Transform).AddComponent<LayoutElement>();
        fixedOne.PreferredWidth = 100;
        var viewObject = new SceneObject("View", row.Transform);
        viewObject.AddComponent<RectTransform>();
        var view = viewObject.AddComponent<SmartScrollRect>();

        view.FlexibleWidth = flexible;
        _host.Step();

        Assert.Equal(width, ((RectTransform)view.Transform).Rect.Width, 3);
    }
}
