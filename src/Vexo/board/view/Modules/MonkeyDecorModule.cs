/*
 * Keeps one array of path tiles for all monkeys and changes it from three sides: monkeys being
 * added, cell waves and monkey moves. FieldInit must run first, since it loads the tile and pop
 * templates and empties the lists; OnAddFieldObject then records a MonkeyState and lets BuildPath
 * append that monkey's tiles at zero scale. OnFxCellsActivity scales the tiles as a wave passes
 * over their cells, and OnFxMonkeyMove removes those the monkey has left. A removed tile leaves a
 * null in its slot, so each walk over the array has to skip nulls.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Logic.Actions;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Core.ObjectPools;
using Vexo.Content.Audio;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Modules;

/// <summary>
/// Lays a trail of tiles on every cell of each monkey's path. The tiles appear and vanish with the board's cells
/// (they follow the board-wide waves) and each one pops away once the monkey has left it behind.
/// </summary>
public sealed class MonkeyDecorModule : AbstractModule, IMonkeyModule
{
    /// <summary>The section of the path's templates and their names.</summary>
    public const string Section = "CustomPath";
    public const string DestroyName = "fx_custompath_destroy";
    public const string TilePrefix = "fx_customPath_decor_";

    /// <summary>The object layer of the tiles, and the effect layer of their pop.</summary>
    public const int TileLayer = 2;
    public const int DestroyLayer = 1;

    /// <summary>
    /// Holds at most one template, and stays empty when the resource is missing; BuildPath then
    /// lays no tiles, while the monkeys are still tracked.
    /// </summary>
    private readonly List<FieldObjectViewDecor> _tilesBlueprints = new();
    private readonly List<MonkeyState> _monkeys = new();
    /// <summary>
    /// Each monkey owns a run of neighbouring slots, appended in the order the monkeys were added.
    /// Slots are emptied but not removed until the next FieldInit.
    /// </summary>
    private FieldObjectViewDecor?[] _tiles = [];
    private FieldObjectFxAnimatorView? _destroyBlueprint;

    /// <summary>The tiles still on the board, in spawn order.</summary>
    public IEnumerable<FieldObjectViewDecor> Tiles => _tiles.OfType<FieldObjectViewDecor>();

    public IReadOnlyList<MonkeyState> Monkeys => _monkeys;

    /// <summary>The local scale of a monkey's node for the first horizontal step of its path from that index; null
    /// when no horizontal step is left.</summary>
    public static Vector3? FacingOf(Point[] path, int from)
    {
        ArgumentNullException.ThrowIfNull(path);
        // A negative start counts as 0, and a start past the end gives null. With steps (0,1),
        // (0,1), (-1,0) and from 0, the third step decides and the node is mirrored in X.
        for (var i = Math.Max(from, 0); i < path.Length; i++)
        {
            if (path[i].x != 0)
            {
                return path[i].x < 0 ? new Vector3(-1f, 1f, 1f) : Vector3.One;
            }
        }

        return null;
    }

    /// <summary>
    /// Drops the references to the previous board's tiles and reloads the templates. It has to come
    /// before the monkeys are added, because BuildPath spawns from the template found here.
    /// </summary>
    public override void FieldInit(AbstractLogicAction action)
    {
        // The old tiles went with the last board's layers.
        _tiles = [];
        _tilesBlueprints.Clear();
        _monkeys.Clear();
        if (ResourcesCache.GetObject<Template>(Section, DestroyName)?.Prototype.GetComponent<FieldObjectFxAnimatorView>() is { } destroy)
        {
            _destroyBlueprint = destroy;
            EnsurePool(destroy, 15);
        }

        if (ResourcesCache.GetObject<Template>(Section, TilePrefix + 0)?.Prototype.GetComponent<FieldObjectViewDecor>() is { } tile)
        {
            EnsurePool(tile, 5);
            _tilesBlueprints.Add(tile);
        }
    }

    public override void OnAddFieldObject(ChangeDataPair pair)
    {
        if (pair.Data is not { ConfigSet.ObjectType: ObjectType.CustomPathObject, CustomMovePath: { Length: > 0 } path } data)
        {
            return;
        }

        if (data.GetTransform(true) is { } root)
        {
            // This applies only to a view that is not dynamic; the facing below is set for either
            // kind.
            if (data.FieldObjectView is { IsDynamic: false } view)
            {
                view.SetContentState(true);
            }

            // A path with no horizontal step gives no facing, so the node keeps the scale it has.
            if (FacingOf(path, 0) is { } facing)
            {
                root.LocalScale = facing;
            }
        }

        // The list is emptied by FieldInit, so the preload is asked for once per board, at its
        // first monkey.
        if (_monkeys.Count == 0)
        {
            // Read now rather than decoded in the frame the monkey reaches its catcher.
            AudioManager.Preload([FxMonkeyDestroy.DanceSound]);
        }

        // Clearing starts from the monkey's present cell and path index, so the first move pops
        // only what is passed from here on.
        _monkeys.Add(new MonkeyState(data.Id, data.LastPosition, data.LastPosition, data.PositionInCustomPath));
        BuildPath(data.Id, data.LastPosition, path);
    }

    public override void OnFieldChangeState(MatchFieldState from, MatchFieldState to)
    {
        if (to == MatchFieldState.Idle)
        {
            ResetTiles();
        }
    }

    /// <summary>
    /// Makes the tiles answer to the coming wave; without it, those marked by the last wave would
    /// be passed over.
    /// </summary>
    public void OnFxCellsActivityStart() => ResetTiles();

    public void OnFxCellsActivity(FxTweenSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        foreach (var tile in _tiles)
        {
            // IsUsed lets a tile take only one tween per wave, even if its cell is announced again
            // before the next reset.
            if (tile is null || tile.Position != settings.Position || tile.IsUsed)
            {
                continue;
            }

            tile.IsUsed = true;
            var node = tile.Transform;
            // Only X and Y follow the wave's target; Z keeps the node's own value.
            var tween = Tweens.Scale(node, settings.TargetValue with { Z = node.LocalScale.Z }, settings.Duration).WithDelay(settings.Delay);
            if (settings.Curve is { } curve)
            {
                tween.WithEase(curve);
            }

            // A hiding wave gives the tile back only once its tween has ended, so the shrink can
            // be seen. A showing wave leaves it in its slot.
            if (!settings.ShowCells)
            {
                var hidden = tile;
                tween.OnComplete(() => RecycleTile(hidden));
            }
        }
    }

    /// <summary>Pops the tiles the monkey has left behind; a monkey this module never saw clears nothing.</summary>
    public void OnFxMonkeyMove(FieldObjectData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var index = _monkeys.FindIndex(m => m.Id == data.Id);
        if (index < 0 || data.CustomMovePath is not { } path)
        {
            return;
        }

        var state = _monkeys[index];
        var cell = state.CurrentPosition;
        var step = state.LastIndex;
        // Replays the steps taken since the last call, popping each cell before stepping off it.
        // With LastIndex 1 and a new position of 3, it pops two cells, adds path[1] and path[2],
        // and ends on the monkey's present cell, whose tile stays.
        for (; step < data.PositionInCustomPath && step < path.Length; step++)
        {
            CheckTile(data.Id, cell);
            cell += path[step];
        }

        // The loop leaves the cell it ends on, so the path's last tile needs its own pop once all
        // steps are done.
        if (data.PositionInCustomPath >= path.Length)
        {
            CheckTile(data.Id, cell);
        }

        // MonkeyState is an immutable value, so the advanced copy must be written back or the next
        // move would replay the same steps.
        _monkeys[index] = state with { CurrentPosition = cell, LastIndex = data.PositionInCustomPath };
    }

    private static void EnsurePool<T>(T template, int size) where T : EngineObject
    {
        // A pool outlives a board set-up, so it is created only when the template has none yet.
        if (!ObjectPool.HavePooled(template))
        {
            ObjectPool.CreateLazyPool(template, size, true, true);
        }
    }

    private void ResetTiles()
    {
        foreach (var tile in _tiles)
        {
            tile?.IsUsed = false;
        }
    }

    private void BuildPath(Guid owner, Point start, Point[] path)
    {
        if (_tilesBlueprints.Count == 0)
        {
            return;
        }

        var first = _tiles.Length;
        // A path of n steps touches n + 1 cells, the start included. Three steps on an empty array
        // give slots 0 to 3, and the next monkey's run begins at 4.
        Array.Resize(ref _tiles, first + path.Length + 1);
        var cell = start;
        for (var i = 0; i <= path.Length; i++)
        {
            _tiles[first + i] = SpawnTile(_tilesBlueprints[0], owner, cell, 0f);
            // After the last cell there is no step to read; adding zero keeps the index inside the
            // path.
            cell += i < path.Length ? path[i] : Point.Zero;
        }
    }

    /// <summary>
    /// Takes a tile from the pool and sets again what an earlier use may have changed: owner, cell,
    /// mark, place, turn and scale. Returns null when the pool gives nothing, which leaves an empty
    /// slot in the trail.
    /// </summary>
    private static FieldObjectViewDecor? SpawnTile(FieldObjectViewDecor template, Guid owner, Point cell, float angle)
    {
        if (ObjectPool.Spawn(template) is not { } tile)
        {
            return null;
        }

        var node = tile.Transform;
        FieldViewComponents.LayerControl?.ReplaceToFieldObjectLayer(node, TileLayer);
        tile.OwnerId = owner;
        tile.Position = cell;
        tile.IsUsed = false;
        var position = FieldViewComponents.GridBuilder?.GetPhysicalCoordinates(cell, Direction.Center) ?? Vector2.Zero;
        node.LocalPosition = new Vector3(position, node.LocalPosition.Z);
        node.LocalEulerAngles = new Vector3(0f, 0f, angle);
        // Zero in X and Y keeps the tile unseen until a wave scales it up.
        node.LocalScale = new Vector3(0f, 0f, node.LocalScale.Z);
        return tile;
    }

    /// <summary>
    /// Matches by owner as well as cell, so where two monkeys' paths cross, only the tile of the
    /// one that moved pops. The search runs to the end: a path that visits a cell twice has two
    /// tiles there, and both go together.
    /// </summary>
    private void CheckTile(Guid owner, Point cell)
    {
        for (var i = 0; i < _tiles.Length; i++)
        {
            if (_tiles[i] is not { } tile || tile.OwnerId != owner || tile.Position != cell)
            {
                continue;
            }

            // The slot is emptied before the tile returns to the pool, so later waves and moves no
            // longer reach it.
            _tiles[i] = null;
            ObjectPool.Recycle(tile);
            // The pop is optional: without its template or a pooled instance, the tile simply
            // disappears.
            if (_destroyBlueprint is null || ObjectPool.Spawn(_destroyBlueprint) is not { } pop)
            {
                continue;
            }

            FieldViewComponents.LayerControl?.ReplaceToFxLayer(pop.Transform, DestroyLayer);
            var position = FieldViewComponents.GridBuilder?.GetPhysicalCoordinates(cell, Direction.Center) ?? Vector2.Zero;
            pop.Transform.LocalPosition = new Vector3(position, pop.Transform.LocalPosition.Z);
            pop.PlayWithTrigger(AnimationType.Destroy);
        }
    }

    /// <summary>
    /// Ends a hiding wave for one tile. The slot is looked up by reference, since the tile does not
    /// know its index.
    /// </summary>
    private void RecycleTile(FieldObjectViewDecor tile)
    {
        var index = Array.IndexOf(_tiles, tile);
        if (index >= 0)
        {
            _tiles[index] = null;
        }

        ObjectPool.Recycle(tile);
    }
}
