using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Core.ObjectPools;

namespace Vexo.Board.View.Modules;

/// <summary>
/// Shows the board's own gravity routes while it is idle: along each route an arrow lights up cell after cell, and
/// the wave repeats every 10 s. The first entry into Idle waves at once; later entries wait the full 10 s. The arrows
/// are made again only when a route changed (an unchanged route comes back from the turn engine as the same array).
/// </summary>
public sealed class GravityHintModule : AbstractModule
{
    /// <summary>Seconds between the starts of two waves.</summary>
    public const int RepeatDelay = 10;

    /// <summary>Seconds between two cells of a route lighting up.</summary>
    public const float CellDelay = 0.15f;

    /// <summary>Seconds each cell stays lit.</summary>
    public const float LitSeconds = 1f;

    private readonly List<HintCell> _instances = new();

    // Owns only the pending restart, so that it can be cancelled apart from the cells' timers.
    private readonly object _restartObject = new();
    private Point[][]? _catchedPathes;
    private bool _isFirstTime = true;

    /// <summary>The arrows of every route, in route order.</summary>
    public IReadOnlyList<HintCell> Cells => _instances;

    public override void Reset() => Clean();

    public override void Cleanup() => Clean();

    public override void OnFieldChangeState(MatchFieldState from, MatchFieldState to)
    {
        if (from == MatchFieldState.Idle && to != MatchFieldState.Idle)
        {
            UpdateNotifier.StopAllDelayedProcesses(_restartObject);
        }

        if (to != MatchFieldState.Idle || from == MatchFieldState.Idle)
        {
            return;
        }

        var routes = FieldViewComponents.FieldData?.CustomGravityPathList;
        if (!IsCatched(routes))
        {
            Clean();
            _catchedPathes = routes?.ToArray();
            foreach (var route in routes ?? [])
            {
                for (var i = 0; i < route.Length; i++)
                {
                    AddPathView(route[i], i);
                }
            }
        }

        if (_isFirstTime)
        {
            _isFirstTime = false;
            Play();
        }
        else if (_instances.Count > 0)
        {
            UpdateNotifier.ExecuteWithDelay(Play, _restartObject, RepeatDelay);
        }
    }

    /// <summary>The arrow's angle for a cell's gravity.</summary>
    public static float AngleOf(Direction gravity) => gravity switch
    {
        Direction.Right => 0f,
        Direction.Up => 90f,
        Direction.Left => 180f,
        Direction.Down => -90f,
        _ => 0f,
    };

    private bool IsCatched(List<Point[]>? routes)
    {
        // The list object itself may be reused with other routes in it, so the routes seen are kept apart.
        if (_catchedPathes is null || routes is null || _catchedPathes.Length != routes.Count)
        {
            return false;
        }

        for (var i = 0; i < routes.Count; i++)
        {
            if (!ReferenceEquals(_catchedPathes[i], routes[i]))
            {
                return false;
            }
        }

        return true;
    }

    private void AddPathView(Point cell, int index)
    {
        if (FieldViewComponents.LayerControl?.AddFieldObjectFx(EffectEnum.Gravity, ObjectColor.Uncertain) is not { } view)
        {
            return;
        }

        var gravity = FieldViewComponents.FieldData?.GetGravityFromPosition(cell) ?? Direction.Down;
        var position = FieldViewComponents.GridBuilder?.GetPhysicalCoordinates(cell, Direction.Center) ?? Vector2.Zero;
        var node = view.Transform;
        node.LocalPosition = new Vector3(position, 0f);
        node.LocalEulerAngles = new Vector3(0f, 0f, AngleOf(gravity));
        node.LocalScale = Vector3.One;
        view.SceneObject.SetActive(false);
        _instances.Add(new HintCell(view, index * CellDelay));
    }

    private void Play()
    {
        // A board without routes has nothing to wave.
        if (_instances.Count == 0 || UpdateNotifier.Instance is null)
        {
            return;
        }

        foreach (var cell in _instances)
        {
            var view = cell.View;
            UpdateNotifier.ExecuteWithDelay(() => view.SceneObject.SetActive(true), this, cell.Delay);
            UpdateNotifier.ExecuteWithDelay(() => view.SceneObject.SetActive(false), this, cell.Delay + LitSeconds);
        }

        UpdateNotifier.ExecuteWithDelay(Play, _restartObject, RepeatDelay);
    }

    private void Stop()
    {
        UpdateNotifier.StopAllDelayedProcesses(this);
        UpdateNotifier.StopAllDelayedProcesses(_restartObject);
        foreach (var cell in _instances)
        {
            if (!cell.View.IsDestroyed)
            {
                cell.View.SceneObject.SetActive(false);
            }
        }
    }

    private void Clean()
    {
        Stop();
        foreach (var cell in _instances)
        {
            ObjectPool.Recycle(cell.View.SceneObject);
        }

        _instances.Clear();
        // Released views are not kept for the same routes: the next entry into Idle makes them again.
        _catchedPathes = null;
    }

    /// <summary>One arrow of a route and when it lights up after a wave starts.</summary>
    public sealed record HintCell(FieldObjectFxView View, float Delay);
}
