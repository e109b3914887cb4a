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
        void Frame()
        {
            _host.Step();
            phases.Add(Input.TouchCount == 1 ? Input.GetTouch(0).Phase : null);
        }

        _host.Input.MousePosition = new Vector2(10, 10);
        Frame();
        _host.Input.SetButton(0, true);
        Frame();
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
}
