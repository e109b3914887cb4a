/*
 * Builds one outline per monkey and plays them in rounds while the board is idle. FieldInit
 * registers for updates and prepares the pool of edge pieces, and OnAddFieldObject turns a path
 * into hint cells. Entering Idle makes StartHint mark the outlines ready with a delay, the update
 * tick counts that down and plays them, and OnAnimationFinished begins the next round once as many
 * showings have ended as there are monkeys. Leaving Idle resets the outlines, and Cleanup clears
 * them and ends the updates.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Logic.Actions;
using Vexo.Board.View.Modules.CustomPath;
using Vexo.Board.View.Modules.Hint;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Modules;

/// <summary>
/// While the board is idle, draws an outline along the path still ahead of each monkey, cell after cell, and draws
/// it again after a pause for as long as the board stays idle. A monkey's first outline shows at once.
/// </summary>
public sealed class MonkeyHintModule : AbstractModule, IUpdateHandler, IMonkeyModule
{
    public const string HintName = "fx_customPath_hint";

    /// <summary>The object layer of the outline's edges.</summary>
    public const int HintLayer = 3;

    private readonly MonkeyHintSettings _settings;
    /// <summary>
    /// One delegate, made in the constructor and handed to each outline, through which a showing
    /// reports its end.
    /// </summary>
    private readonly Action<CustomPathFieldObject, bool> _onAnimationFinished;
    private bool _isRunning;
    private FxCustomPathHint? _hintObject;
    /// <summary>
    /// The wait StartHint gives to outlines that have been shown before. It must be set before
    /// StartHint runs, as the value is copied into each outline.
    /// </summary>
    private float _delay;
    /// <summary>
    /// Showings ended in the current round; compared with the number of monkeys to tell when the
    /// round is over.
    /// </summary>
    private int _finishedHints;

    public MonkeyHintModule(MonkeyHintSettings? settings)
    {
        _settings = settings ?? new MonkeyHintSettings();
        _onAnimationFinished = OnAnimationFinished;
    }

    public bool IsUpdating { get; set; }

    public bool IsRegistered { get; set; }

    public MatchFieldState FieldState { get; private set; }

    /// <summary>One outline per monkey; absent until the first monkey is added.</summary>
    public List<CustomPathFieldObject>? Monkeys { get; private set; }

    public bool IsRunning => _isRunning;

    /// <summary>The directions looked up for a path cell: the straight key (Center, the direction) or the turn.</summary>
    public static (Direction Prev, Direction Next) KeyOf(Direction incoming, Direction outgoing)
    {
        // Equal directions, or a missing one at either end of the path, count as straight. (Right,
        // Right) and (Right, Center) both give (Center, Right), while (Right, Down) is a turn and
        // stays as it is. One settings row per direction thus serves the start, middle and end of
        // a straight run.
        var isStraight = incoming == Direction.Center || outgoing == Direction.Center || incoming == outgoing;
        return isStraight ? (Direction.Center, incoming != Direction.Center ? incoming : outgoing) : (incoming, outgoing);
    }

    public override void FieldInit(AbstractLogicAction action)
    {
        UpdateNotifier.Instance?.Register(this);
        // Without the template this stays null, and the outlines are built from cells that hold no
        // pieces.
        _hintObject = ResourcesCache.GetObject<Template>(MonkeyDecorModule.Section, HintName)?.Prototype.GetComponent<FxCustomPathHint>();
        if (_hintObject is { } hint && !ObjectPool.HavePooled(hint))
        {
            ObjectPool.CreateLazyPool(hint, 25, true, true);
        }
    }

    public override void OnAddFieldObject(ChangeDataPair pair)
    {
        // A monkey without a path has nothing ahead of it to outline.
        if (pair.Data is not { ConfigSet.ObjectType: ObjectType.CustomPathObject, CustomMovePath: { Length: > 0 } path } data)
        {
            return;
        }

        var outline = new CustomPathFieldObjectVexo
        {
            Id = data.Id,
            Cells = new List<CustomPathHintCell>(),
            AnimationFinished = _onAnimationFinished,
            DelayToShow = 0f,
            FieldPoints = path,
            IsInitial = true,
        };
        Monkeys ??= new List<CustomPathFieldObject>();
        // The cells are built before the outline is listed. It is not ready yet, so it waits for
        // the next StartHint.
        CreatePath(outline, data.LastPosition);
        Monkeys.Add(outline);
    }

    public override void OnRemoveFieldObject(FieldObjectData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (Monkeys?.Find(m => m.Id == data.Id) is { } outline)
        {
            ClearCustomPathObject(outline);
        }
    }

    public override void OnFieldChangeState(MatchFieldState from, MatchFieldState to)
    {
        FieldState = to;
        if (to == MatchFieldState.Idle)
        {
            StartPlayback();
        }
        else
        {
            StopPlayback();
        }
    }

    public override void Cleanup()
    {
        UpdateNotifier.Instance?.UnRegister(this);
        // Clearing an outline takes it out of Monkeys, so the loop runs over a copy.
        foreach (var outline in Monkeys?.ToArray() ?? [])
        {
            ClearCustomPathObject(outline);
        }

        StopPlayback();
    }

    public override void Reset() => Cleanup();

    public void OnFxCellsActivity(FxTweenSettings settings)
    {
    }

    public void OnFxCellsActivityStart()
    {
    }

    /// <summary>Clears the outline's cells the monkey has passed (all of them at its end); they stay listed, empty.</summary>
    public void OnFxMonkeyMove(FieldObjectData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (Monkeys?.Find(m => m.Id == data.Id) is not { Cells: { } cells })
        {
            return;
        }

        // At the path's end its last cell goes too: nothing is left ahead of the monkey.
        var passed = data.PositionInCustomPath >= (data.CustomMovePath?.Length ?? 0) ? cells.Count : data.PositionInCustomPath;
        for (var i = 0; i < passed && i < cells.Count; i++)
        {
            cells[i].Clear();
        }
    }

    // Ticked by the update notifier only, as the other idle-board modules are.
    void IUpdateHandler.OnUpdate()
    {
        if (!_isRunning || Monkeys is not { } monkeys)
        {
            return;
        }

        // The copy lets the list change while outlines are being played.
        foreach (var outline in monkeys.ToArray())
        {
            if (!outline.IsReady || outline.IsRunning)
            {
                continue;
            }

            // The delay is tested before it is reduced, so an outline starts on the tick after the
            // one that used up its wait. With a delay of zero it starts on the first tick.
            if (outline.DelayToShow <= 0f)
            {
                outline.Play();
            }
            else
            {
                outline.DelayToShow -= Vexo.Engine.Time.DeltaTime;
            }
        }
    }

    private void StartPlayback()
    {
        // With no monkey added yet, playback is not marked as running, and the tick has nothing to
        // do.
        if (Monkeys is null)
        {
            return;
        }

        _delay = _settings.HintShowingDelay;
        StartHint();
        _isRunning = true;
    }

    private void StopPlayback()
    {
        if (!_isRunning)
        {
            return;
        }

        _isRunning = false;
        foreach (var outline in Monkeys ?? [])
        {
            outline.Reset();
        }
    }

    private void StartHint()
    {
        foreach (var outline in Monkeys ?? [])
        {
            // An outline already waiting or playing keeps its state, so its delay is not started
            // over.
            if (outline.IsReady || outline.IsRunning)
            {
                continue;
            }

            outline.DelayToShow = outline.IsInitial ? 0f : _delay;
            outline.IsReady = true;
            // Cleared as soon as the first showing is scheduled, so the free start is used once
            // and later ones wait for the delay.
            outline.IsInitial = false;
        }
    }

    private void OnAnimationFinished(CustomPathFieldObject outline, bool isCompleted)
    {
        // With two monkeys, the first end raises the count to 1 and returns; the second reaches 2,
        // schedules both again and sets the count back to 0.
        _finishedHints++;
        _delay = _settings.HintShowingDelay;
        if (outline.IsInitial)
        {
            outline.DelayToShow = _settings.HintShowingDelay;
        }
        else if (_isRunning)
        {
            // Within an idle period the shorter pause between showings applies; the full delay is
            // for a new idle period. With the default settings that is 1 second against 2.
            _delay = _settings.DelayBetweenAnimations;
        }

        // Must come before StartHint, which skips an outline that is still ready or running.
        outline.Reset();
        if (_finishedHints < (Monkeys?.Count ?? 0))
        {
            return;
        }

        // A showing that was cut short closes the round without scheduling another.
        if (isCompleted)
        {
            StartHint();
        }

        _finishedHints = 0;
    }

    /// <summary>
    /// Visits the path's cells, one more than its steps. Cell i is entered by step i - 1 and left
    /// by step i, so the first has no incoming direction and the last gets a zero step as its
    /// outgoing one.
    /// </summary>
    private void CreatePath(CustomPathFieldObjectVexo outline, Point start)
    {
        var path = outline.FieldPoints;
        var cell = start;
        for (var i = 0; i <= path.Length; i++)
        {
            var step = i < path.Length ? path[i] : Point.Zero;
            var incoming = i == 0 ? Direction.Center : Point.DirectionSingleConvert(path[i - 1]);
            CheckDirection(incoming, Point.DirectionSingleConvert(step), outline, cell);
            cell += step;
        }
    }

    private void CheckDirection(Direction incoming, Direction outgoing, CustomPathFieldObjectVexo outline, Point cell)
    {
        // With no direction on either side there is no edge to draw, so the cell gets no entry.
        if (incoming == Direction.Center && outgoing == Direction.Center)
        {
            return;
        }

        var hintCell = new CustomPathHintCellVexo();
        var first = SpawnHintBorder();
        var second = SpawnHintBorder();
        var key = KeyOf(incoming, outgoing);
        var isStraight = key.Prev == Direction.Center;
        // The settings may hold no row for this key; the two pieces then keep the rotation and
        // scale they were spawned with and are only moved to the cell.
        var row = Array.Find(_settings.HintPositionCombinations, r => r.PrevDirection == key.Prev && r.NextDirection == key.Next);
        var position = FieldViewComponents.GridBuilder?.GetPhysicalCoordinates(cell, Direction.Center) ?? Vector2.Zero;
        Place(first, row?.Rotation1, row?.ScaleHint1, position);
        Place(second, row?.Rotation2, row?.ScaleHint2, position);
        // On a straight cell the two edges are drawn side by side at the same time; on a turn one
        // follows the other.
        hintCell.Mode = isStraight ? PlayMode.Parallel : PlayMode.Sequence;
        if (first is not null)
        {
            hintCell.AddHint(first);
        }

        if (second is not null)
        {
            hintCell.AddHint(second);
        }

        hintCell.Position = cell;
        // The cell is added even when no piece could be spawned, so that the list still lines up
        // with the path index used by OnFxMonkeyMove.
        outline.AddCell(hintCell);
    }

    private static void Place(FxCustomPathHint? piece, Vector3? rotation, Vector3? scale, Vector2 position)
    {
        if (piece is null)
        {
            return;
        }

        var node = piece.Transform;
        if (rotation is { } angles)
        {
            node.EulerAngles = angles;
        }

        if (scale is { } size)
        {
            node.LocalScale = size;
        }

        // Only X and Y come from the grid; the piece keeps its own depth.
        node.LocalPosition = new Vector3(position, node.LocalPosition.Z);
    }

    private FxCustomPathHint? SpawnHintBorder()
    {
        if (_hintObject is null || ObjectPool.Spawn(_hintObject) is not { } piece)
        {
            return null;
        }

        FieldViewComponents.LayerControl?.ReplaceToFieldObjectLayer(piece.Transform, HintLayer);
        return piece;
    }

    private void ClearCustomPathObject(CustomPathFieldObject outline)
    {
        if (outline.Cells is { } cells)
        {
            // Runs from the end so that removing an entry does not shift those still to be
            // cleared.
            for (var i = cells.Count - 1; i >= 0; i--)
            {
                cells[i].Clear();
                cells.RemoveAt(i);
            }
        }

        Monkeys?.Remove(outline);
    }
}
