using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Tests.Core;

public sealed class RtUserInputHandlerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RtUserInputHandler _handler;
    private readonly List<(EventTypes Type, Vector2 Screen, Vector2 Local, Direction Direction)> _received = [];

    public RtUserInputHandlerTests()
    {
        // A 100 x 50 element with a centred pivot at screen (150, 75) on a canvas of one unit a pixel: its lower-left
        // corner is at screen (100, 50).
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        _handler = new SceneObject("board", canvas.Transform).AddComponent<RtUserInputHandler>();
        var rect = _handler.SceneObject.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(100, 50);
        rect.AnchoredPosition = new Vector2(150, 75);
        _handler.LayoutRect = rect;
        _handler.UserInputRecieved += args =>
        {
            _received.Add((args.EventType, args.ScreenPosition, args.LocalPosition, args.SwipeDirection));
            args.Recycle();
        };
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PointerDownThenClick_RaisesOneClickInLocalSpace()
    {
        _handler.OnPointerDown(new PointerEvent(new Vector2(100, 50)));
        _handler.OnPointerClick(new PointerEvent(new Vector2(100, 50)));
        _handler.OnPointerClick(new PointerEvent(new Vector2(100, 50)));

        Assert.Equal([(EventTypes.Click, new Vector2(100, 50), Vector2.Zero, Direction.All)], _received);
    }

    [Fact]
    public void ClickWithoutPointerDownOrAfterADragBegan_RaisesNothing()
    {
        _handler.OnPointerClick(new PointerEvent(new Vector2(120, 60)));
        _handler.OnPointerDown(new PointerEvent(new Vector2(120, 60)));
        _handler.OnBeginDrag(new PointerEvent(new Vector2(120, 60)));
        _handler.OnPointerClick(new PointerEvent(new Vector2(120, 60)));

        Assert.Empty(_received);
    }

    [Fact]
    public void Drag_RaisesOneSwipeAtTwentyPixels_CarryingTheStart()
    {
        var start = new Vector2(120, 60);
        _handler.OnPointerDown(new PointerEvent(start));
        _handler.OnBeginDrag(new PointerEvent(start));
        _handler.OnDrag(new PointerEvent(start + new Vector2(19.9f, 0)));
        Assert.Empty(_received);

        _handler.OnDrag(new PointerEvent(start + new Vector2(20f, 0)));
        _handler.OnDrag(new PointerEvent(start + new Vector2(60f, 0)));
        _handler.OnEndDrag(new PointerEvent(start + new Vector2(60f, 0)));
        _handler.OnPointerClick(new PointerEvent(start));

        Assert.Equal([(EventTypes.None, start, new Vector2(20, 10), Direction.Right)], _received);

        _handler.OnBeginDrag(new PointerEvent(start));
        _handler.OnDrag(new PointerEvent(start + new Vector2(0, -25)));
        Assert.Equal(Direction.Down, _received[^1].Direction);
    }

    [Theory]
    [InlineData(30f, -30f, Direction.Right)]
    [InlineData(-10f, 25f, Direction.Up)]
    [InlineData(-30f, 5f, Direction.Left)]
    public void SwipeDirection_FollowsTheDominantAxis_TiesGoHorizontal(float dx, float dy, Direction expected)
    {
        _handler.OnBeginDrag(new PointerEvent(new Vector2(100, 50)));
        _handler.OnDrag(new PointerEvent(new Vector2(100 + dx, 50 + dy)));

        Assert.Equal(expected, Assert.Single(_received).Direction);
    }

    [Fact]
    public void WithoutALayoutRect_NothingIsRaised_AndTheDragStaysAllowed()
    {
        _handler.LayoutRect = null;

        _handler.OnPointerDown(new PointerEvent(Vector2.Zero));
        _handler.OnPointerClick(new PointerEvent(Vector2.Zero));
        _handler.OnBeginDrag(new PointerEvent(Vector2.Zero));
        _handler.OnDrag(new PointerEvent(new Vector2(50, 0)));

        Assert.Empty(_received);
        Assert.True(_handler.IsDragAllowed);
    }

    [Fact]
    public void PooledRecords_AreClearedWhenTakenAgain()
    {
        var dirty = UserInputEventArgs.NewFromPool();
        dirty.EventType = EventTypes.Drag;
        dirty.SwipeDirection = Direction.Up;
        dirty.LocalPosition = Vector2.One;
        dirty.Recycle();

        var taken = Enumerable.Range(0, 20).Select(_ => UserInputEventArgs.NewFromPool()).ToList();

        Assert.Contains(dirty, taken);
        Assert.All(taken, r => Assert.Equal("None <0, 0> (screen: <0, 0>), dir: All", r.ToString().Replace(".", string.Empty)));
        taken.ForEach(r => r.Recycle());
    }

    [Fact]
    public void ResetState_DropsSubscribers()
    {
        _handler.ResetState();
        _handler.OnPointerDown(new PointerEvent(new Vector2(100, 50)));
        _handler.OnPointerClick(new PointerEvent(new Vector2(100, 50)));

        Assert.Empty(_received);
    }
}
