/*
 * Plays whole levels frame by frame and measures when the move hint appears, hides and repeats.
 * Open builds the scene and notes the time of every entry into the idle state; the tests then step
 * the host until a condition holds and compare engine times with that moment. Moves are made by
 * dragging between cells, and SettleDown waits for the board before the result is checked. The
 * tests read the hint's own candidate and target from the field data, so they depend on no fixed
 * layout.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Flow;
using Vexo.Board.View;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Modules.Hint;
using Vexo.Board.View.States;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Tests.Board.Kit;

namespace Vexo.Tests.Board.View.Modules;

/// <summary>
/// The still board of pack levels played through the scripted pointer: the move hint's timing and its tutorial hand,
/// a booster taking the hint away, and a swap in the middle of a showing leaving every piece at rest.
/// Level 1 has tutorial moves (and so has level 2); level 15 has none.
/// </summary>
public sealed class StillBoardTests : IDisposable
{
    private const float Frame = HeadlessHost.DefaultFrameTime;
    private const int PlainLevel = 15;

    /// <summary>
    /// Assigned by Open, so a test has to call Open before it touches the scene, and Dispose relies
    /// on that too.
    /// </summary>
    private BoardScene _scene = null!;
    /// <summary>
    /// Overwritten at each entry into idle, so it holds the latest one; -1 means idle has not been
    /// reached.
    /// </summary>
    private float _idleAt = -1f;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Hint_FirstShowsJustOverItsDelayAfterIdle_AndRepeatsOneSecondAfterItsSlowestEffect()
    {
        Open(level: PlainLevel);
        var hint = Hint();

        var shownAt = StepUntil(() => hint.ActiveEffects.Count > 0, "the first showing");
        // The delay may not be shorter than two seconds, and up to three frames late is accepted
        // because time advances in whole steps.
        Assert.InRange(shownAt - _idleAt, 2f, 2f + (3 * Frame));
        var doneAt = StepUntil(() => hint.ActiveEffects.All(e => e.IsDone), "the end of the showing");
        var againAt = StepUntil(() => hint.ActiveEffects.Any(e => !e.IsDone), "the second showing");
        Assert.InRange(againAt - doneAt, 1f, 1f + (3 * Frame));
    }

    [Fact]
    public void Booster_Selected_HidesTheHint_Deselected_ReArmsTheFullDelay()
    {
        Open(level: PlainLevel);
        var hint = Hint();
        StepUntil(() => hint.ActiveEffects.Count > 0, "the first showing");

        _scene.View.ReceiveLogicData(BoosterInfo(new BoosterParameters(LogicBoosterType.SingleRemove, true, null, false)));
        Assert.Empty(hint.ActiveEffects);
        Assert.False(hint.IsRunning || hint.CanStart);

        _scene.View.ReceiveLogicData(BoosterInfo(null));
        // The clock starts at the deselection, not at the last idle entry, so a delay that merely
        // resumed its remainder would fall below the two second bound.
        var start = Time.TimeSinceStart;
        var shownAt = StepUntil(() => hint.ActiveEffects.Count > 0, "the showing after the booster");
        Assert.InRange(shownAt - start, 2f, 2f + (3 * Frame));
    }

    [Fact]
    public void Tutorial_HandAtTheCandidateInTheFirstIdleFrame_OnlyASuccessfulSwapUsesATutorialMove()
    {
        Vector3? handAtIdle = null;
        // The hand is sampled inside the state change itself, so a hand that turned up some frames
        // later would leave null here.
        Open(level: 1, onIdle: () => handAtIdle = _scene.Hand.IsShown ? _scene.Hand.HandAnimator!.Transform.Position : null);
        var hint = Hint();
        var field = FieldViewComponents.FieldData!;
        var candidate = _scene.View.LayerControl!.CacheObjectsInField[field.Hint.CandidatPosition.Value].GetRootTransform()!;
        Assert.NotNull(handAtIdle);
        // Just x and y are compared, since the hand and the piece may lie at different depths.
        Assert.True(Vector2.Distance(Flat(candidate.Position), Flat(handAtIdle.Value)) < 0.5f, $"hand at {handAtIdle}, candidate at {candidate.Position}");
        Assert.Equal(hint.HandlerId, _scene.Hand.CurrentHandler);
        Assert.NotEmpty(hint.ActiveEffects);
        var tutorialMoves = field.TutorialMovesCount;

        var (from, to) = (field.Hint.CandidatPosition.Key, field.Hint.CandidatTarget.Key);
        // The refused swap comes first because it leaves the pieces as they were, while the hinted
        // one changes the board.
        var refused = RefusedNeighbour(from, to);
        // Cleared so that the later check proves the hand was shown again on the return to idle,
        // not just the first time.
        handAtIdle = null;
        _scene.Drag(refused.From, refused.To);
        _scene.SettleDown("still after the refused swap");
        Assert.NotNull(handAtIdle);
        Assert.Equal(tutorialMoves, field.TutorialMovesCount);

        (from, to) = (field.Hint.CandidatPosition.Key, field.Hint.CandidatTarget.Key);
        // The candidate and target were read again after settling, since the hint data may hold
        // another move by then.
        _scene.Drag(from, to);
        _scene.SettleDown("still after the hinted swap");
        Assert.Equal(tutorialMoves - 1, field.TutorialMovesCount);
    }

    [Fact]
    public void SwapInTheMiddleOfANudge_EndsWithEveryPieceAtRest_AndTheHintEffectsBackInTheirPools()
    {
        Open(level: PlainLevel);
        var hint = Hint();
        // Counted before the first showing has taken any effect, which makes these numbers the
        // level the pools must return to.
        var pools = HintTemplates().ToDictionary(t => t, ObjectPool.CountInPool);
        // The showing starts two seconds after idle at the earliest, so 2.1 seconds lands shortly
        // after its start; the next assertion confirms that an effect is still running.
        while (Time.TimeSinceStart - _idleAt < 2.1f)
        {
            _scene.Host.Step();
        }

        Assert.Contains(hint.ActiveEffects, e => !e.IsDone);
        var field = FieldViewComponents.FieldData!;
        _scene.Drag(field.Hint.CandidatPosition.Key, field.Hint.CandidatTarget.Key);
        _scene.SettleDown("still after the swap");

        Assert.Empty(hint.ActiveEffects);
        foreach (var data in _scene.View.LayerControl!.CacheObjectsInField.Values)
        {
            var root = data.GetRootTransform()!;
            var cell = _scene.View.GridBuilder!.GetPhysicalCoordinates(data.LastPosition, data.DirectionInPosition);
            // The expected place comes from the piece's current cell, so pieces that moved or fell
            // after the swap are held to their new position.
            Assert.True(Vector2.Distance(cell, Flat(root.LocalPosition)) < 0.5f, $"{data.ConfigSet} stands at {root.LocalPosition}, not at {cell}");
            // Scale and rotation are compared exactly, so even a small remainder of an interrupted
            // nudge fails.
            Assert.Equal(Vector3.One, root.LocalScale);
            Assert.Equal(Quaternion.Identity, root.LocalRotation);
        }

        Assert.All(pools, p => Assert.Equal(p.Value, ObjectPool.CountInPool(p.Key)));
    }

    private void Open(int level, Action? onIdle = null)
    {
        _scene = new BoardScene(level);
        // Subscribed before the scene opens, because the first entry into idle would otherwise be
        // missed.
        _scene.View.StateController.OnStateChangeAction += (_, to) =>
        {
            if (to == MatchFieldState.Idle)
            {
                _idleAt = Time.TimeSinceStart;
                onIdle?.Invoke();
            }
        };
        _scene.Open();
    }

    private FieldHintModule Hint() => _scene.View.ModuleController.GetModule<FieldHintModule>()!;

    /// <summary>
    /// Returns the engine time at which the condition was first seen to hold, so callers can
    /// subtract two such moments.
    /// </summary>
    private float StepUntil(Func<bool> condition, string label)
    {
        _scene.Host.StepUntil(condition, 600, label);
        return Time.TimeSinceStart;
    }

    private static GetBoosterInfoLogicAction BoosterInfo(BoosterParameters? booster) =>
        new(booster, new FieldUpdateSettings()) { Result = booster };

    /// <summary>
    /// Yields the prototype's FxHint component of both hint effects, the key under which the pool
    /// is asked for its count.
    /// </summary>
    private static IEnumerable<FxHint> HintTemplates() =>
        new[] { FieldHintModule.CandidateMoveName, FieldHintModule.ShakeName }
            .Select(n => ResourcesCache.GetObject<Template>(FieldHintModule.Section, n)!.Prototype.GetComponent<FxHint>()!);

    /// <summary>A neighbour swap that makes no line, away from the hinted one.</summary>
    private (Vexo.Core.Point From, Vexo.Core.Point To) RefusedNeighbour(Vexo.Core.Point hintFrom, Vexo.Core.Point hintTo)
    {
        var colors = _scene.Colors();
        // The cells are tried in a fixed order, by y and then by x, so the same board gives the
        // same swap on each run.
        foreach (var cell in colors.Keys.OrderBy(c => c.y).ThenBy(c => c.x))
        {
            var other = cell + Vexo.Core.Point.Right;
            // Passes over cells without a right-hand neighbour and pairs of one colour, whose swap
            // would change nothing.
            if (cell == hintFrom || other == hintTo || !colors.TryGetValue(other, out var color) || color == colors[cell])
            {
                continue;
            }

            var swapped = new Dictionary<Vexo.Core.Point, ObjectColor>(colors) { [cell] = color, [other] = colors[cell] };
            // Looks at the whole swapped board for three equal colours in a row. Stepping right
            // and up from each cell is enough, since a line is found from its leftmost or lowest
            // cell: 2,4 3,4 4,4 is seen from 2,4.
            if (!swapped.Any(e => new[] { Vexo.Core.Point.Right, Vexo.Core.Point.Up }.Any(step =>
                    swapped.TryGetValue(e.Key + step, out var b) && b == e.Value && swapped.TryGetValue(e.Key + step + step, out var c) && c == e.Value)))
            {
                return (cell, other);
            }
        }

        throw new InvalidOperationException("Every neighbouring swap of the board makes a line.");
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
