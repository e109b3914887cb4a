using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Core.ObjectPools;
using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Board.View.Modules;

/// <summary>
/// Draws the conveyor belts: under each belt cell a border piece chosen by the ways pieces enter and leave it, and an
/// arrow whose texture scrolls (all arrows share one material, so they scroll together). A portal on a belt's entry
/// or exit is not drawn: the belt's end piece stands in its place.
/// </summary>
public sealed class ConveyorModule : AbstractModule
{
    /// <summary>How far in front of its belt cell the arrow is drawn at least: above the belt, under the next layer's pieces.</summary>
    public const float ArrowDepth = -2f;

    /// <summary>The arrows of the cells whose depths lie within one band share one depth, in front of all those cells,
    /// so that they are drawn one after another in one batch of their texture rather than between the cells of each
    /// diagonal. With the arrow's own distance the band stays short of the next layer (10 units in front).</summary>
    public const float ArrowBand = 7.5f;

    private readonly ConveyorSettings _conveyorSettings;
    private readonly Dictionary<Point, ConveyorTrack> _allTracks = new();
    private readonly List<PortalInfo> _portalCollection = new();
    private readonly List<Renderer> _trackParts = new();
    private Vector2 _uvOffset;

    public ConveyorModule(ConveyorSettings? settings) => _conveyorSettings = settings ?? new ConveyorSettings();

    public IReadOnlyDictionary<Point, ConveyorTrack> Tracks => _allTracks;

    public IReadOnlyList<PortalInfo> Portals => _portalCollection;

    /// <summary>The border pieces and arrows on the board.</summary>
    public IReadOnlyList<Renderer> TrackParts => _trackParts;

    public Vector2 UvOffset => _uvOffset;

    /// <summary>The piece and its angle for the ways in and out of a cell (Center: a portal stands on that side).</summary>
    public static (BorderPiece Piece, float? Angle) BorderOf(Direction directionIn, Direction directionOut) => (directionIn, directionOut) switch
    {
        (Direction.Center or Direction.Down, Direction.Center) => (BorderPiece.End, 0f),
        (Direction.Up, Direction.Center) => (BorderPiece.End, 180f),
        (Direction.Left, Direction.Center) => (BorderPiece.End, 270f),
        (Direction.Right, Direction.Center) => (BorderPiece.End, 90f),
        (Direction.Center, Direction.Down) => (BorderPiece.End, 180f),
        (Direction.Center, Direction.Up) => (BorderPiece.End, 0f),
        (Direction.Center, Direction.Left) => (BorderPiece.End, 90f),
        (Direction.Center, Direction.Right) => (BorderPiece.End, 270f),
        (Direction.Down, Direction.Down) or (Direction.Up, Direction.Up) => (BorderPiece.Line, 0f),
        (Direction.Left, Direction.Left) or (Direction.Right, Direction.Right) => (BorderPiece.Line, 90f),
        (Direction.Down, Direction.Right) or (Direction.Left, Direction.Up) => (BorderPiece.Corner, 0f),
        (Direction.Down, Direction.Left) or (Direction.Right, Direction.Up) => (BorderPiece.Corner, 90f),
        (Direction.Right, Direction.Down) or (Direction.Up, Direction.Left) => (BorderPiece.Corner, 180f),
        (Direction.Up, Direction.Right) or (Direction.Left, Direction.Down) => (BorderPiece.Corner, 270f),
        (Direction.Center, _) or (_, Direction.Center) => (BorderPiece.End, null),
        _ when directionIn == directionOut => (BorderPiece.Line, 90f),
        _ when IsCombined(directionIn) != IsCombined(directionOut) => (BorderPiece.End, null),
        _ => (BorderPiece.Single, null),
    };

    private static bool IsCombined(Direction direction) => direction is not (Direction.Center or Direction.Down or Direction.Up or Direction.Left or Direction.Right);

    /// <summary>The arrow's angle for the way the belt runs; null leaves it unturned.</summary>
    public static float? ArrowAngleOf(Direction direction) => direction switch
    {
        Direction.Down => 0f,
        Direction.Up => 180f,
        Direction.Left => 270f,
        Direction.Right => 90f,
        _ => null,
    };

    /// <summary>The next offset: each component past ±1 keeps its sign and only its fraction, so the scroll never jumps.</summary>
    public static Vector2 Scroll(Vector2 offset, Vector2 speed, float deltaTime)
    {
        var next = offset + (speed * deltaTime);
        return new Vector2(Wrap(next.X), Wrap(next.Y));

        static float Wrap(float v) => MathF.Abs(v) > 1f ? MathF.CopySign(MathF.Abs(v) % 1f, v) : v;
    }

    public override void FieldInit(AbstractLogicAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Clear();
        if (action.Result is not InitGameFieldData start)
        {
            return;
        }

        foreach (var change in start.FieldObjects.Concat(start.RemovedObjects))
        {
            if (change.Type == ObjectType.Teleport)
            {
                _portalCollection.Add(new PortalInfo(change.Position, change.DirectionInPosition));
            }
            else if (change.Type == ObjectType.Conveyor && !_allTracks.TryAdd(change.Position, new ConveyorTrack(change)))
            {
                // One belt per cell: the first record keeps the cell.
                Log.Warning("[ConveyorModule] A second conveyor record for the cell " + change.Position + " is ignored.");
            }
        }

        LinkTracks();
        FilterPortalsByConveyor();
    }

    /// <summary>The arrow's depth from its belt cell at the depth: its band's front edge plus the arrow's distance,
    /// a quarter unit off the cells' whole and half depths so that no cell sorts in among the arrows.</summary>
    public static float ArrowDepthOf(float cellDepth)
    {
        var front = MathF.Floor(cellDepth / ArrowBand) * ArrowBand;
        return front + ArrowDepth + 0.25f - cellDepth;
    }

    public bool IsPortalContains(Point cell, Direction side) => _portalCollection.Contains(new PortalInfo(cell, side));

    public override void OnAddFieldObject(ChangeDataPair pair)
    {
        if (pair is not { Change: Create create, Data: { } data })
        {
            return;
        }

        if (create.Type == ObjectType.Teleport && IsPortalContains(create.Position, create.DirectionInPosition))
        {
            data.Clean();
        }
        else if (create.Type == ObjectType.Conveyor && data.FieldObjectView is Vexo.Engine.Scene.Component view
                 && _allTracks.TryGetValue(create.Position, out var track))
        {
            var (directionIn, directionOut) = SidesOf(track);
            Attach(GetBorder(directionIn, directionOut), view, 0f);
            var cellDepth = data.GetTransform(true)?.LocalPosition.Z ?? 0f;
            Attach(GetArrow(directionOut != Direction.Center ? directionOut : directionIn), view, ArrowDepthOf(cellDepth));
        }
    }

    /// <summary>The ways in and out a belt cell is drawn with: Center on a side where a portal stands.</summary>
    public (Direction In, Direction Out) SidesOf(ConveyorTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        var directionIn = IsPortalContains(track.Position, track.DirectionIn.Invert()) ? Direction.Center : track.DirectionIn;
        var directionOut = IsPortalContains(track.Position, track.DirectionOut) ? Direction.Center : track.DirectionOut;
        return (directionIn, directionOut);
    }

    public override void OnRemoveFieldObject(FieldObjectData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.FieldObjectView is not Vexo.Engine.Scene.Component view)
        {
            return;
        }

        for (var i = _trackParts.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_trackParts[i].Transform.Parent, view.Transform))
            {
                ObjectPool.Recycle(_trackParts[i]);
                _trackParts.RemoveAt(i);
            }
        }
    }

    public override void OnUpdate()
    {
        if (_conveyorSettings.ArrowRenderer?.SharedMaterial is not { } material)
        {
            return;
        }

        _uvOffset = Scroll(_uvOffset, _conveyorSettings.ArrowSpeed, Time.DeltaTime);
        material.MainTextureOffset = _uvOffset;
    }

    public override void Reset() => Clear();

    public override void Cleanup() => Clear();

    /// <summary>The border piece of a cell, turned; null when its template is missing.</summary>
    public Renderer? GetBorder(Direction directionIn, Direction directionOut)
    {
        var (piece, angle) = BorderOf(directionIn, directionOut);
        var template = piece switch
        {
            BorderPiece.Line => _conveyorSettings.LineBorder,
            BorderPiece.End => _conveyorSettings.EndBorder,
            BorderPiece.Corner => _conveyorSettings.CornerBorder,
            _ => _conveyorSettings.SingleBorder,
        };
        return Spawn(template, angle);
    }

    public Renderer? GetArrow(Direction direction) => Spawn(_conveyorSettings.ArrowRenderer, ArrowAngleOf(direction));

    private static T? Spawn<T>(T? template, float? angle) where T : Renderer
    {
        if (template is null)
        {
            return null;
        }

        if (!ObjectPool.HavePooled(template))
        {
            ObjectPool.CreateLazyPool(template, 8, true, true);
        }

        var part = ObjectPool.Spawn(template);
        if (part is not null && angle is { } degrees)
        {
            part.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        }

        return part;
    }

    private void Attach(Renderer? part, Vexo.Engine.Scene.Component view, float depth)
    {
        if (part is null)
        {
            return;
        }

        part.Transform.SetParent(view.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = new Vector3(0f, 0f, depth);
        part.Transform.LocalScale = Vector3.One;
        _trackParts.Add(part);
    }

    private void LinkTracks()
    {
        foreach (var track in _allTracks.Values)
        {
            if (!IsPortalContains(track.Position, track.DirectionOut) && _allTracks.TryGetValue(track.Position + track.NextPosition, out var next))
            {
                next.DirectionIn = track.DirectionOut;
            }
        }
    }

    private void FilterPortalsByConveyor()
    {
        for (var i = _portalCollection.Count - 1; i >= 0; i--)
        {
            var portal = _portalCollection[i];
            if (!_allTracks.TryGetValue(portal.Position, out var track)
                || (portal.DirectionInPosition != track.DirectionOut && portal.DirectionInPosition != track.DirectionIn.Invert()))
            {
                _portalCollection.RemoveAt(i);
            }
        }
    }

    private void Clear()
    {
        _allTracks.Clear();
        _portalCollection.Clear();
    }

    /// <summary>The kinds of border piece.</summary>
    public enum BorderPiece
    {
        Single,
        Line,
        End,
        Corner,
    }

    /// <summary>One belt cell: its way out, and the way pieces come in (set by the belt cell that feeds it).</summary>
    public sealed class ConveyorTrack
    {
        public ConveyorTrack(Change change)
        {
            ArgumentNullException.ThrowIfNull(change);
            Id = change.Id;
            Position = change.Position;
            var step = change.CustomMovePath is { Length: > 0 } path ? path[0] : Point.Zero;
            NextPosition = new Point(Math.Clamp(step.x, -1, 1), Math.Clamp(step.y, -1, 1));
            DirectionOut = Point.Point2Direction(NextPosition);
            DirectionIn = DirectionOut;
        }

        public Guid Id { get; }

        public Point Position { get; }

        public Point NextPosition { get; }

        public Direction DirectionOut { get; }

        public Direction DirectionIn { get; set; }
    }

    /// <summary>A portal on a cell, on one of its sides.</summary>
    public readonly record struct PortalInfo(Point Position, Direction DirectionInPosition);
}
