/*
 * Checks how the input handler turns pointer events into clicks and swipes. One test plays real
 * mouse input through the event system, while the others call the pointer methods directly to
 * control their order. The constructor builds a canvas with one element of known place and
 * subscribes a recorder that every test reads. A press allows one click, a drag of at least 20
 * pixels gives one swipe, and a drag that has begun rules out the click.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Events;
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
            // The values are copied out before Recycle, because the pool may hand the same record
            // out again and clear it.
            _received.Add((args.EventType, args.ScreenPosition, args.LocalPosition, args.SwipeDirection));
            args.Recycle();
        };
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Carries nothing but the left button and a screen position, which the handler calls below
    /// rely on.
    /// </summary>
    private static PointerEventData At(Vector2 position) => new(PointerEventData.InputButton.Left) { Position = position };

    [Theory]
    // a press at (120, 60) moved by (dx, dy) and released: what the subscribers hear
    [InlineData(0f, 0f, EventTypes.Click, Direction.All)]
    [InlineData(45f, 5f, EventTypes.None, Direction.Right)]
    [InlineData(-4f, -40f, EventTypes.None, Direction.Down)]
    [InlineData(12f, 0f, null, null)]
    public void ThroughTheEventSystem_ATapClicks_ALongDragSwipesOnce_AShortDragDoesNeither(float dx, float dy, EventTypes? type, Direction? direction)
    {
        // Pointer events reach the element through a graphic that takes hits.
        _handler.SceneObject.AddComponent<Image>().Color = Color.Clear;
        var input = _host.Input;
        input.MousePosition = new Vector2(120, 60);
        input.SetButton(0, true);
        _host.Step();
        // The move is spread over four frames. For (45, 5) the x offsets are 11.25, 22.5, 33.75
        // and 45, so the limit of 20 is passed in the second frame and the later two must not
        // raise another swipe.
        for (var i = 1; i <= 4; i++)
        {
            input.MousePosition = new Vector2(120 + (dx * i / 4), 60 + (dy * i / 4));
            _host.Step();
        }

        input.SetButton(0, false);
        _host.Step();

        // The 12-pixel move ends here: too long for a click and too short for a swipe.
        if (type is null)
        {
            Assert.Empty(_received);
            return;
        }

        var (got, screen, local, dir) = Assert.Single(_received);
        Assert.Equal((type.Value, direction!.Value), (got, dir));
        if (got == EventTypes.Click)
        {
            // The local position is measured from the lower-left corner: (120 - 100, 60 - 50) =
            // (20, 10).
            Assert.Equal((new Vector2(120, 60), new Vector2(20, 10)), (screen, local));
        }
    }

    [Fact]
    public void PointerDownThenClick_RaisesOneClickInLocalSpace()
    {
        _handler.OnPointerDown(At(new Vector2(100, 50)));
        _handler.OnPointerClick(At(new Vector2(100, 50)));
        // The first click used up the press, so a second one without a new press is ignored.
        _handler.OnPointerClick(At(new Vector2(100, 50)));

        Assert.Equal([(EventTypes.Click, new Vector2(100, 50), Vector2.Zero, Direction.All)], _received);
    }

    [Fact]
    public void ClickWithoutPointerDownOrAfterADragBegan_RaisesNothing()
    {
        // There are two separate cases: this click has no press before it, and the later one
        // follows a drag that began without moving at all.
        _handler.OnPointerClick(At(new Vector2(120, 60)));
        _handler.OnPointerDown(At(new Vector2(120, 60)));
        _handler.OnBeginDrag(At(new Vector2(120, 60)));
        _handler.OnPointerClick(At(new Vector2(120, 60)));

        Assert.Empty(_received);
    }

    [Fact]
    public void Drag_RaisesOneSwipeAtTwentyPixels_CarryingTheStart()
    {
        var start = new Vector2(120, 60);
        _handler.OnPointerDown(At(start));
        _handler.OnBeginDrag(At(start));
        // At 19.9 pixels nothing happens; the limit is inclusive, so exactly 20 raises the swipe.
        _handler.OnDrag(At(start + new Vector2(19.9f, 0)));
        Assert.Empty(_received);

        _handler.OnDrag(At(start + new Vector2(20f, 0)));
        // The swipe was already raised for this drag, so moving on to 60 pixels, ending the drag
        // and a late click add nothing.
        _handler.OnDrag(At(start + new Vector2(60f, 0)));
        _handler.OnEndDrag(At(start + new Vector2(60f, 0)));
        _handler.OnPointerClick(At(start));

        // Both positions are those of the drag's start, not the point where the limit was crossed.
        // The type is None, so subscribers recognise a swipe by its direction.
        Assert.Equal([(EventTypes.None, start, new Vector2(20, 10), Direction.Right)], _received);

        // A new drag makes the handler ready for another swipe, even without a fresh press.
        _handler.OnBeginDrag(At(start));
        _handler.OnDrag(At(start + new Vector2(0, -25)));
        Assert.Equal(Direction.Down, _received[^1].Direction);
    }

    /// <summary>
    /// The axis with the larger absolute offset decides, and its sign picks the direction. In the
    /// first row both are 30, and the horizontal one wins.
    /// </summary>
    [Theory]
    [InlineData(30f, -30f, Direction.Right)]
    [InlineData(-10f, 25f, Direction.Up)]
    [InlineData(-30f, 5f, Direction.Left)]
    public void SwipeDirection_FollowsTheDominantAxis_TiesGoHorizontal(float dx, float dy, Direction expected)
    {
        _handler.OnBeginDrag(At(new Vector2(100, 50)));
        _handler.OnDrag(At(new Vector2(100 + dx, 50 + dy)));

        Assert.Equal(expected, Assert.Single(_received).Direction);
    }

    [Fact]
    public void WithoutALayoutRect_NothingIsRaised_AndTheDragStaysAllowed()
    {
        // Without the rectangle no local position can be worked out, so events are dropped. The
        // 50-pixel drag would otherwise be a swipe, and it must not use up the permission to drag.
        _handler.LayoutRect = null;

        _handler.OnPointerDown(At(Vector2.Zero));
        _handler.OnPointerClick(At(Vector2.Zero));
        _handler.OnBeginDrag(At(Vector2.Zero));
        _handler.OnDrag(At(new Vector2(50, 0)));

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

        // Other records may already lie in the shared pool, so twenty are taken to make sure the
        // dirty one comes out too.
        var taken = Enumerable.Range(0, 20).Select(_ => UserInputEventArgs.NewFromPool()).ToList();

        Assert.Contains(dirty, taken);
        Assert.All(taken, r => Assert.Equal("None <0, 0> (screen: <0, 0>), dir: All", r.ToString().Replace(".", string.Empty)));
        // Everything taken goes back, since the pool is shared with other users of the class.
        taken.ForEach(r => r.Recycle());
    }

    [Fact]
    public void ResetState_DropsSubscribers()
    {
        _handler.ResetState();
        // The same press and click raise one event in the test above, so silence here shows that
        // the recorder was removed.
        _handler.OnPointerDown(At(new Vector2(100, 50)));
        _handler.OnPointerClick(At(new Vector2(100, 50)));

        Assert.Empty(_received);
    }
}
