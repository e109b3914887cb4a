/*
 * Checks input scripts in two halves: the parser, which turns lines of text into events or an
 * error with a line number, and the source, which plays those events one poll at a time. Each poll
 * stands for a frame, counted from 1, and returns the state of the pointer and keys. A wait line
 * holds the script until a delegate says that the named view is waiting, and the count then starts
 * again. The source tests note the poll number inside the delegates to see exactly when each was
 * called.
 */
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

    /// <summary>
    /// Frame numbers may not go back, yet 1 may follow 300 here because a wait starts a new count.
    /// A wait without a number takes the frame of the event above it, 300, and one with a number
    /// keeps its own, 400. The second argument lists the view names a wait may use.
    /// </summary>
    [Fact]
    public void AWait_StartsItsOwnCount_OfTheFramesBelowIt()
    {
        Assert.True(InputScript.TryParse(["300 down 1 1", "wait GameView", "1 up 1 1", "400 wait LevelWinWindow", "2 key Return", "60 shot"],
            ["GameView", "LevelWinWindow"], out var script, out var error), error);

        Assert.Equal(
            [
                new InputScriptEvent(300, InputScriptKind.Down, new Vector2(1, 1), KeyCode.None),
                new InputScriptEvent(300, InputScriptKind.Wait, Vector2.Zero, KeyCode.None, "GameView"),
                new InputScriptEvent(1, InputScriptKind.Up, new Vector2(1, 1), KeyCode.None),
                new InputScriptEvent(400, InputScriptKind.Wait, Vector2.Zero, KeyCode.None, "LevelWinWindow"),
                new InputScriptEvent(2, InputScriptKind.Key, Vector2.Zero, KeyCode.Return),
                new InputScriptEvent(60, InputScriptKind.Shot, Vector2.Zero, KeyCode.None),
            ],
            script.Events);
        Assert.True(script.HasShot);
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
    [InlineData("wait", 2)]
    [InlineData("wait Board", 2)]
    [InlineData("wait GameView now", 2)]
    [InlineData("wait 60 GameView", 2)]
    [InlineData("50 wait GameView", 2)]
    [InlineData("60 shot now", 2)]
    [InlineData("60 shot", 3)]
    public void AMalformedLine_IsRefusedWithItsNumber(string bad, int number)
    {
        Assert.False(InputScript.TryParse(["55 down 1 1", bad, "70 up 1 1"], ["GameView"], out _, out var error));

        Assert.StartsWith($"line {number}:", error);
    }

    [Fact]
    public void Source_PlaysEachEventInItsFrame_MappingWindowPixelsThroughTheLetterbox()
    {
        // A 100x200 surface in a 400x400 window: scaled by 2, with 100 px bars left and right.
        InputScript.TryParse(["2 down 150 100", "2 up 250 100", "2 key Escape", "5 move 300 400"], out var script, out _);
        // Window y goes down and surface y goes up: (150, 100) becomes ((150 - 100) / 2, 200 - 100
        // / 2) = (25, 150).
        var source = new InputScriptSource(script, () => new SurfaceFit(100, 200, 400, 400));

        var polls = Enumerable.Range(0, 5).Select(_ => source.Poll()).ToArray();

        // The array starts at 0 and the frames at 1, so polls[1] is the script's frame 2.
        Assert.Equal(0, polls[0].MouseButtons);
        Assert.Equal((1, new Vector2(25, 150)), (polls[1].MouseButtons, polls[1].MousePosition));
        // The release in the same frame comes one poll later, so the press is seen; the key is let go after a frame.
        Assert.Equal((0, new Vector2(75, 150), true), (polls[2].MouseButtons, polls[2].MousePosition, polls[2].KeysDown.Contains(KeyCode.Escape)));
        Assert.DoesNotContain(KeyCode.Escape, polls[3].KeysDown);
        // Window (300, 400) is the right edge of the picture and its bottom: (200 / 2, 200 - 200)
        // = (100, 0).
        Assert.Equal(new Vector2(100, 0), polls[4].MousePosition);
        Assert.True(source.IsDone);
    }

    [Fact]
    public void Source_HoldsAtAWait_UntilTheScreenWaits_ThenCountsFromTheFrameThatDid()
    {
        InputScript.TryParse(["1 down 10 10", "wait GameView", "1 up 10 10", "3 move 20 20", "4 shot"], out var script, out _);
        var waiting = false;
        var asked = new List<int>();
        var shots = new List<int>();
        var poll = 0;
        var source = new InputScriptSource(script, () => new SurfaceFit(100, 100, 100, 100),
            view => { asked.Add(poll); return view == "GameView" && waiting; }, () => shots.Add(poll));

        // The number goes up before the poll, so the delegates called inside it note the poll they
        // belong to.
        InputSnapshot Next()
        {
            poll++;
            waiting = poll >= 6;
            return source.Poll();
        }

        var polls = Enumerable.Range(0, 12).Select(_ => Next()).ToArray();

        // Not asked in the first poll, which played the press. The frame before the sixth poll is the first the
        // screen waited in: the sixth poll meets the wait and plays the frame counted 1 below it.
        Assert.Equal(2, asked[0]);
        Assert.Equal(6, asked[^1]);
        // While the wait holds, the last state is kept: the button stays pressed.
        Assert.Equal(1, polls[4].MouseButtons);
        // The surface's y goes up: window (10, 10) is (10, 90) on it.
        Assert.Equal((0, new Vector2(10, 90)), (polls[5].MouseButtons, polls[5].MousePosition));
        Assert.Equal(new Vector2(10, 90), polls[6].MousePosition);
        // The sixth poll counts as 1, so the move at 3 comes in the eighth poll, which is
        // polls[7], and the shot at 4 in the ninth.
        Assert.Equal(new Vector2(20, 80), polls[7].MousePosition);
        Assert.Equal([9], shots);
        Assert.True(source.IsDone);
    }

    [Fact]
    public void Source_AsksAboutAWait_OnlyInAPollThatHandedNothingOn()
    {
        // The key above the wait is handed on in the wait's first frame: that poll must not ask, as the key is unplayed.
        InputScript.TryParse(["2 key Escape", "wait MapHudView", "1 down 5 5"], out var script, out _);
        var asked = new List<int>();
        var poll = 0;
        var source = new InputScriptSource(script, () => new SurfaceFit(100, 100, 100, 100), _ => { asked.Add(poll); return true; });

        // The loop uses the variable that the delegate captured, so asked holds real poll numbers.
        // The second poll plays the key, the third asks and passes, and the fourth has no wait
        // left to ask about.
        for (poll = 1; poll <= 4; poll++)
        {
            source.Poll();
        }

        Assert.Equal([3], asked);
        Assert.True(source.IsDone);
    }

    /// <summary>
    /// With no delegate a wait can never be answered, so the script stops there for good: the press
    /// below it is not played and the wait stays the next event.
    /// </summary>
    [Fact]
    public void Source_WithoutAScreenToAsk_NeverPassesAWait()
    {
        InputScript.TryParse(["wait GameView", "1 down 5 5"], out var script, out _);
        var source = new InputScriptSource(script, () => new SurfaceFit(100, 100, 100, 100));

        var polls = Enumerable.Range(0, 30).Select(_ => source.Poll()).ToArray();

        Assert.All(polls, p => Assert.Equal(0, p.MouseButtons));
        Assert.Equal(InputScriptKind.Wait, source.Next?.Kind);
    }
}
