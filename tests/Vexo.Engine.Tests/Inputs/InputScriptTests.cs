using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Inputs;

namespace Vexo.Engine.Tests.Inputs;

public sealed class InputScriptTests
{
    [Fact]
    public void Lines_AreReadAsEvents_SkippingBlanksAndComments()
    {
        Assert.True(InputScript.TryParse(["# a drag", "60 down 270 480", "", "  64  move 330 480 ", "68 up 330 480", "90 key Escape"], out var script, out var error), error);

        Assert.Equal(
            [
                new InputScriptEvent(60, InputScriptKind.Down, new Vector2(270, 480), KeyCode.None),
                new InputScriptEvent(64, InputScriptKind.Move, new Vector2(330, 480), KeyCode.None),
                new InputScriptEvent(68, InputScriptKind.Up, new Vector2(330, 480), KeyCode.None),
                new InputScriptEvent(90, InputScriptKind.Key, Vector2.Zero, KeyCode.Escape),
            ],
            script.Events);
    }

    [Theory]
    [InlineData("down 270 480", 2)]
    [InlineData("0 down 270 480", 2)]
    [InlineData("60 press 270 480", 2)]
    [InlineData("60 down 270", 2)]
    [InlineData("60 down 270 480 5", 2)]
    [InlineData("60 move 27.5 480", 2)]
    [InlineData("60 key", 2)]
    [InlineData("60 key Escapee", 2)]
    [InlineData("60 key 27", 2)]
    [InlineData("60 key None", 2)]
    [InlineData("50 up 1 1", 2)]
    public void AMalformedLine_IsRefusedWithItsNumber(string bad, int number)
    {
        Assert.False(InputScript.TryParse(["55 down 1 1", bad, "70 up 1 1"], out _, out var error));

        Assert.StartsWith($"line {number}:", error);
    }

    [Fact]
    public void Source_PlaysEachEventInItsFrame_MappingWindowPixelsThroughTheLetterbox()
    {
        // A 100x200 surface in a 400x400 window: scaled by 2, with 100 px bars left and right.
        InputScript.TryParse(["2 down 150 100", "2 up 250 100", "2 key Escape", "5 move 300 400"], out var script, out _);
        var source = new InputScriptSource(script, () => new SurfaceFit(100, 200, 400, 400));

        var polls = Enumerable.Range(0, 5).Select(_ => source.Poll()).ToArray();

        Assert.Equal(0, polls[0].MouseButtons);
        Assert.Equal((1, new Vector2(25, 150)), (polls[1].MouseButtons, polls[1].MousePosition));
        // The release in the same frame comes one poll later, so the press is seen; the key is let go after a frame.
        Assert.Equal((0, new Vector2(75, 150), true), (polls[2].MouseButtons, polls[2].MousePosition, polls[2].KeysDown.Contains(KeyCode.Escape)));
        Assert.DoesNotContain(KeyCode.Escape, polls[3].KeysDown);
        Assert.Equal(new Vector2(100, 0), polls[4].MousePosition);
        Assert.True(source.IsDone);
    }
}
