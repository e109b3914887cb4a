/*
 * Checks how raw scripted input becomes the per-frame state that game code reads through the
 * static Input class. A test sets buttons, keys or fingers on the host's input, and the change
 * shows after the next step. Edges, scrolling and typed text last for one frame, so the tests step
 * between reads.
 */
using System.Numerics;
using Vexo.Engine.Hosting;
using Vexo.Engine.Inputs;

namespace Vexo.Engine.Tests.Inputs;

public sealed class InputStateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void MouseLeftButton_IsTheFirstTouchThroughItsPhases()
    {
        var phases = new List<TouchPhase?>();
        // Writes null unless there is exactly one touch, so a frame without a touch still takes
        // its place in the list.
        void Frame()
        {
            _host.Step();
            phases.Add(Input.TouchCount == 1 ? Input.GetTouch(0).Phase : null);
        }

        _host.Input.MousePosition = new Vector2(10, 10);
        Frame();
        _host.Input.SetButton(0, true);
        Frame();
        // A second frame with nothing changed turns Began into Stationary.
        Frame();
        _host.Input.MousePosition = new Vector2(15, 12);
        Frame();
        _host.Input.SetButton(0, false);
        Frame();
        Frame();

        Assert.Equal(new TouchPhase?[] { null, TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended, null }, phases);
    }

    [Fact]
    public void Keys_HaveDownAndUpEdgesForOneFrameEach()
    {
        _host.Input.SetKey(KeyCode.Escape, true);
        _host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));

        _host.Step();
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));

        _host.Input.SetKey(KeyCode.Escape, false);
        _host.Step();
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        _host.Step();
        Assert.False(Input.GetKeyUp(KeyCode.Escape));
    }

    [Fact]
    public void ScrollAndTypedText_LastOneFrame()
    {
        _host.Input.Scroll(2f);
        _host.Input.Type("ab");
        _host.Step();
        Assert.Equal(new Vector2(0, 2), Input.MouseScrollDelta);
        Assert.Equal("ab", Input.InputString);

        _host.Step();
        Assert.Equal(Vector2.Zero, Input.MouseScrollDelta);
        Assert.Equal(string.Empty, Input.InputString);
    }

    /// <summary>
    /// The mouse touch has finger id 0 and is listed before the scripted fingers. Each string holds
    /// one frame's touches, with the distance moved for a finger that moved: 3 goes from x = 10 to
    /// 12, so by 2. An ended or canceled finger is listed for one frame more and then drops out,
    /// after which its id can be pressed again.
    /// </summary>
    [Fact]
    public void Fingers_FollowTheMouseTouch_EachThroughItsOwnPhases()
    {
        var frames = new List<string>();
        void Frame()
        {
            _host.Step();
            var touches = Enumerable.Range(0, Input.TouchCount).Select(i => Input.GetTouch(i)).Select(t => t.Phase == TouchPhase.Moved ? $"{t.FingerId}:Moved by {t.DeltaPosition.X}" : $"{t.FingerId}:{t.Phase}");
            frames.Add(string.Join(" ", touches));
        }

        _host.Input.SetButton(0, true);
        _host.Input.PressFinger(3, new Vector2(10, 10));
        Frame();
        _host.Input.PressFinger(7, new Vector2(50, 50));
        _host.Input.MoveFinger(3, new Vector2(12, 10));
        Frame();
        _host.Input.ReleaseFinger(3);
        _host.Input.ReleaseFinger(7, canceled: true);
        Frame();
        // Pressed and released before one step: the touch still shows Began first and Ended a
        // frame later, so a quick tap is not lost.
        _host.Input.PressFinger(3, new Vector2(1, 1));
        _host.Input.ReleaseFinger(3);
        Frame();
        Frame();
        // The left button is still held, so the empty last frame comes from this switch and not
        // from a release.
        _host.World.Input.MouseAsTouch = false;
        Frame();

        Assert.Equal(
        [
            "0:Began 3:Began",
            "0:Stationary 3:Moved by 2 7:Began",
            "0:Stationary 3:Ended 7:Canceled",
            "0:Stationary 3:Began",
            "0:Stationary 3:Ended",
            "",
        ], frames);
    }

    /// <summary>
    /// The error comes from the scripting call itself, before any step, so a mistake in a test
    /// shows at the line that made it.
    /// </summary>
    [Fact]
    public void ScriptedFingers_RefuseAFingerDownTwice_OrMovedWhileUp()
    {
        _host.Input.PressFinger(1, Vector2.Zero);
        Assert.Throws<InvalidOperationException>(() => _host.Input.PressFinger(1, Vector2.One));
        Assert.Throws<InvalidOperationException>(() => _host.Input.MoveFinger(2, Vector2.One));
    }
}
