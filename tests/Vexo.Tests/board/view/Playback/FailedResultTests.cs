/*
 * Plays two failures through the headless board and checks how the field ends up. In the first, a
 * move part that throws on demand is bound before the scene is built, and two drags show that each
 * failed pass is reported once and leaves the field idle and unlocked. In the second, a level with
 * a misplaced cell must close the field. Each test builds its own scene, which Dispose tears down.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.View.Playback;

/// <summary>Failures of the turn engine and of the level, played through the headless host.</summary>
public sealed class FailedResultTests : IDisposable
{
    private BoardScene? _scene;

    public void Dispose() => _scene?.Dispose();

    [Fact]
    public void UpdatePassThatThrows_EndsItsCycle_TheFieldGoesIdle_AndTakesTheNextDrag()
    {
        using var log = new LogCapture();
        _scene = new BoardScene(beforeBuild: static () =>
            BindManager.Bind<IFieldObjectsMovePart>().To<BreakableMovePart>().ToSingleton());
        // The swaps are counted over the whole history, so the played slices are kept in it.
        _scene.View.FxController.ReleaseSlice = null;
        _scene.Open();
        // The singleton binding makes this the instance the engine works with, so the flag below
        // reaches it. It is set only after Open, so the level opens with a working part.
        var part = (BreakableMovePart)BindManager.GetInstance<IFieldObjectsMovePart>()!;
        var hint = FieldViewComponents.FieldData!.Hint;
        part.IsBroken = true;

        _scene.Drag(hint.CandidatPosition.Key, hint.CandidatTarget.Key);
        _scene.Host.StepUntil(() => _scene.IsStill, 120, "the field is still after the failed pass");
        var failures = Failures(log);
        // Thirty more frames must add no error, which shows that the failed pass is not run again
        // by itself.
        _scene.Host.Step(30);
        Assert.Equal(failures, Failures(log));

        var swapsBefore = Logged<Swap>().Count;
        var (from, to) = AnyNeighbours();
        _scene.Drag(from, to);
        _scene.Host.StepUntil(() => _scene.IsStill, 120, "the field is still after the next drag");

        Assert.Equal(1, failures);
        Assert.Equal(2, Failures(log));
        // An accepted drag logs two Swap changes, so the growth by two proves that the field took
        // the second drag, although its pass failed as well.
        Assert.Equal(swapsBefore + 2, Logged<Swap>().Count);
        Assert.Equal(MatchFieldState.Idle, _scene.View.StateController.CurrentFieldState);
        Assert.False(_scene.View.IsFieldControlLock);
    }

    [Fact]
    public void LevelRefusedAtSetUp_ClosesTheField()
    {
        _scene = new BoardScene();
        var level = _scene.Session.LevelConfig!;
        level.Field[0].Position = new Point(9, 3);

        _scene.Screen.OpenField();
        _scene.Host.StepUntil(() => _scene.Screen.Events.Contains("CloseFieldEnd"), 60, "the field closes");

        Assert.Empty(_scene.View.LayerControl!.CacheObjectsInField);
        Assert.Equal(MatchFieldState.EndCloseField, _scene.View.StateController.CurrentFieldState);
    }

    /// <summary>
    /// Counts only errors with this prefix, so other logged errors do not disturb the numbers.
    /// </summary>
    private static int Failures(LogCapture log) => log.Messages(LogLevel.Error).Count(m => m.StartsWith("Exception in LOGIC: ", StringComparison.Ordinal));

    private List<T> Logged<T>() where T : Change => _scene!.Board.HistoryChange.Values.SelectMany(t => t).OfType<T>().ToList();

    private (Point, Point) AnyNeighbours()
    {
        var colors = _scene!.Colors();
        // Takes the first cell with a coloured right neighbour, whether or not the swap matches;
        // First throws when there is none.
        var cell = colors.Keys.First(c => colors.ContainsKey(c + Point.Right));
        return (cell, cell + Point.Right);
    }
}
