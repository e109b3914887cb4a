using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Inputs;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.Touch;

/// <summary>A controller on the default 540 × 960 surface, stepped in frames of 1/16 s (exact in binary).</summary>
public sealed class TouchControllerTests : IDisposable
{
    private const float Frame = 1f / 16f;
    private static readonly Vector2 Start = new(100, 100);

    private readonly HeadlessHost _host = new();
    private readonly TouchController _controller;
    private readonly Camera _camera;
    private readonly List<string> _log = new();
    private int _frame;

    public TouchControllerTests()
    {
        _camera = new SceneObject("camera").AddComponent<Camera>();
        _controller = new SceneObject("touch").AddComponent<TouchController>();
        _controller.TargetCamera = _camera;
        _host.Input.MousePosition = Start;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// One token per frame, actions of a frame joined by '+': m / M press / release the left button, x8 moves the
    /// mouse 8 pixels right, f0 / F0 puts finger 0 down at the mouse / lifts it, '.' does nothing.
    /// </summary>
    public static TheoryData<string, string> Clicks => new()
    {
        // held 6 frames (0.375 s): a click on release
        { "m . . . . . M . .", "0:Count1 6:Single 6:Release 6:Count0" },
        // held 2 frames: it waits until its held and waited time reaches 0.4 s
        { "m . M . . . . . .", "0:Count1 2:Release 2:Count0 6:Single" },
        { "m M x8+m M . . . . . . . .", "0:Count1 1:Release 1:Count0 2:Count1 3:Double 3:Release 3:Count0" },
        { "m M x12+m M . . . . . . .", "0:Count1 1:Release 1:Count0 2:Count1 3:Release 3:Count0 6:Single 8:Single" },
        { "m x11 M . . . . . . . .", "0:Count1 2:Release 2:Count0" },
        { "m . . . . . . . M . .", "0:Count1 8:Release 8:Count0" },
        // a finger and the left button are two pointers, and only the last one up can be a click
        { "f0+m F0 M . . . . .", "0:Count1 0:Count2 1:Release 1:Count1 2:Release 2:Count0 6:Single" },
        // a finger is timed from the frame it went down
        { "f0 . F0 . . . . . .", "0:Count1 2:Release 2:Count0 5:Single" },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void Taps_GiveClicksDoubleClicksAndReleases(string script, string expected)
    {
        SubscribeClicks();

        Run(script);

        Assert.Equal(expected, string.Join(" ", _log));
    }

    [Fact]
    public void WithoutATargetCamera_NothingHappens_AndWaitingTapsDoNotAge()
    {
        SubscribeClicks();
        Run("m M");
        _controller.TargetCamera = null;
        Run(". . . . . . . . m M . . . .");
        Assert.Equal("0:Count1 1:Release 1:Count0", string.Join(" ", _log));

        _controller.TargetCamera = _camera;
        Run(". . . . .");

        Assert.Equal("0:Count1 1:Release 1:Count0 20:Single", string.Join(" ", _log));
    }

    [Fact]
    public void TwoFingers_ScaleAndDragTogether_ButThreeGiveNoGesture()
    {
        SubscribeGestures();
        _host.Input.PressFinger(1, new Vector2(100, 100));
        _host.Input.PressFinger(2, new Vector2(200, 100));
        Step();
        _host.Input.MoveFinger(1, new Vector2(90, 110));
        _host.Input.MoveFinger(2, new Vector2(210, 110));
        Step();
        Assert.Equal("1:Scale20 1:DoubleDrag(150,110)<-(150,100)", string.Join(" ", _log));

        _log.Clear();
        _host.Input.PressFinger(3, new Vector2(300, 300));
        Step();
        _host.Input.MoveFinger(1, new Vector2(50, 50));
        _host.Input.MoveFinger(3, new Vector2(320, 330));
        Step();

        Assert.Empty(_log);
    }

    [Fact]
    public void MouseWithLeftShift_ScalesAndTurnsAboutTheCameraCentre()
    {
        SubscribeGestures();
        _host.Input.SetKey(KeyCode.LeftShift, true);
        _host.Input.MousePosition = new Vector2(370, 480);
        _host.Input.SetButton(0, true);
        Step();
        _host.Input.MousePosition = new Vector2(270, 680);
        Step();

        Assert.Equal(["0:Hold", "1:Drag", "1:Hold", "1:Scale100", "1:Rotate-90"], _log);
    }

    [Fact]
    public void Positions_ArePixels_AndPercentOfTheCamerasPixelSize()
    {
        var pixels = Vector3.Zero;
        var scaled = Vector2.Zero;
        _controller.OnRelease += (p, s) => (pixels, scaled) = (p, s);
        _host.Input.MousePosition = new Vector2(270, 240);

        Run("m M");

        Assert.Equal(new Vector3(270, 240, 0), pixels);
        Assert.Equal(new Vector2(50, 25), scaled);
    }

    [Fact]
    public void WheelAndToggleKey_AreReported()
    {
        var scrolls = new List<float>();
        var keyUps = 0;
        _controller.OnScroll += scrolls.Add;
        _controller.OnKeyboardUp += () => keyUps++;

        _host.Input.Scroll(-2f);
        _host.Input.SetKey(KeyCode.BackQuote, true);
        Step();
        _host.Input.SetKey(KeyCode.BackQuote, false);
        Step();
        Step();

        Assert.Equal([-2f], scrolls);
        Assert.Equal(1, keyUps);
    }

    private void SubscribeClicks()
    {
        _controller.OnChangeCountClick += n => Note("Count" + n);
        _controller.OnSingleClick += (_, _) => Note("Single");
        _controller.OnDoubleClick += (_, _) => Note("Double");
        _controller.OnRelease += (_, _) => Note("Release");
    }

    private void SubscribeGestures()
    {
        _controller.OnDrag += (_, _, _, _) => Note("Drag");
        _controller.OnScale += (d, _) => Note("Scale" + d);
        _controller.OnRotate += a => Note("Rotate" + MathF.Round(a));
        _controller.OnDoubleDrag += (m, p, _, _) => Note($"DoubleDrag({m.X},{m.Y})<-({p.X},{p.Y})");
        _controller.OnHold += (_, _, _) => Note("Hold");
        _log.Clear();
    }

    private void Note(string name) => _log.Add($"{_frame}:{name}");

    private void Run(string script)
    {
        foreach (var token in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (var action in token.Split('+'))
            {
                Apply(action);
            }

            Step();
        }
    }

    private void Apply(string action)
    {
        var input = _host.Input;
        switch (action[0])
        {
            case 'm':
                input.SetButton(0, true);
                break;
            case 'M':
                input.SetButton(0, false);
                break;
            case 'x':
                input.MousePosition += new Vector2(int.Parse(action[1..]), 0);
                break;
            case 'f':
                input.PressFinger(int.Parse(action[1..]), input.MousePosition);
                break;
            case 'F':
                input.ReleaseFinger(int.Parse(action[1..]));
                break;
        }
    }

    private void Step()
    {
        _host.Step(1, Frame);
        _frame++;
    }
}
