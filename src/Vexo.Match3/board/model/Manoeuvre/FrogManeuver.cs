/*
 * Moves a frog against the flow by searching for a landing cell first and then logging the hops
 * that lead there. FrogJump checks whether the frog may act, lets GetPath search backwards from
 * its cell, and hands the reversed path to MoveFrog. GetAvailableSides lists the hops to try in
 * order of preference, and GetNextState classifies each cell they reach. The search can change the
 * board, since a frog in the way is told to jump first through a nested FrogJump. The remember
 * part carries the swallowed piece from one jump to the next.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Board.Model.Manoeuvre;

/// <summary>
/// The frog jumps once per player swap against the flow, to the cell that feeds its own, swallows the piece there
/// and leaves the piece it swallowed before on the cell it left.
/// </summary>
public static class FrogManeuver
{
    // Frogs whose jump is in progress on the logic worker: a frog that waits for another frog which (through
    // opposing gravities) waits for it again gives up instead of recursing without end.
    [ThreadStatic]
    private static HashSet<Guid>? t_jumping;

    /// <summary>
    /// The move counter is stamped only after a jump that took place, so a frog that found no way
    /// may be asked again in the same move. A part that was just reset holds 0, so its frog stays
    /// put while CountMoves is still 0.
    /// </summary>
    public static void FrogJump(IMatch3LogicData logicData, IFieldObject fieldObject)
    {
        var grid = logicData.FieldGridModel;
        var maneuver = fieldObject.ManeuverParameters;
        if (maneuver == null || maneuver.LastMoveCounter == grid.CountMoves
            || FieldGridControl.GetSessionGameOverReason(grid) == FieldStepResult.Win)
        {
            return;
        }

        var cell = fieldObject.InfoParameters.Position;
        var objects = FieldGridSearch.GetAllFieldObjectsByPosition(grid, cell, false);
        // A frog taken off the board earlier in the same dispatch is still visited.
        if (!objects.Contains(fieldObject) || objects.Any(o => SystemDataTypesHeper.IsObstacleBlockElement(o.InfoParameters.Type)))
        {
            return;
        }

        // Created on first use, because the initializer of a thread-static field would run on one
        // thread only.
        var jumping = t_jumping ??= new HashSet<Guid>();
        if (!jumping.Add(fieldObject.InfoParameters.Id))
        {
            return;
        }

        try
        {
            var path = new List<MoveFrogData>();
            var state = GetPath(logicData, fieldObject, cell, path, new HashSet<Point>(PointEqualityComparer.Instance));
            // GetPath adds hops while it returns from the recursion, so the landing cell comes
            // first. For a frog that passes over B to land on C the list is C, B, and MoveFrog
            // needs B, C.
            path.Reverse();
            if (state is not (FrogState.Jump or FrogState.JumpOut))
            {
                return;
            }

            MoveFrog(logicData, fieldObject, path, state);
            maneuver.LastMoveCounter = grid.CountMoves;
        }
        finally
        {
            // Runs on every exit, including an exception; an id left in the set would block this
            // frog on this thread from then on.
            jumping.Remove(fieldObject.InfoParameters.Id);
        }
    }

    /// <summary>
    /// Starts a search with no visited cells. The path comes back with the landing hop first and
    /// must be reversed before MoveFrog gets it. The call is not a pure query: it draws random
    /// numbers and may make other frogs jump.
    /// </summary>
    public static FrogState GetPath(IMatch3LogicData logicData, IFieldObject frog, Point position, List<MoveFrogData> path) =>
        GetPath(logicData, frog, position, path, new HashSet<Point>(PointEqualityComparer.Instance));

    /// <summary>
    /// The order of the result is the order of preference: portals, neighbours whose gravity leads
    /// into this cell, the way off the board, a cell above with gravity Center, and last the cell
    /// behind as an ordinary hop.
    /// </summary>
    public static List<MoveFrogData> GetAvailableSides(IMatch3LogicData logicData, Point position)
    {
        var grid = logicData.FieldGridModel;
        var gravity = PlaceholderAt(grid, position)?.InfoParameters.GravityDirection ?? Direction.Down;
        if (gravity == Direction.Center)
        {
            gravity = Direction.Down;
        }

        // The cell against the gravity: with gravity Down it is the one above. It need not hold a
        // placeholder, which is how a frog finds the edge of the board.
        var back = position - Point.Direction2Point(gravity);
        var sides = new List<MoveFrogData>();
        foreach (var direction in Point.AllDirections)
        {
            var neighbour = position + direction;
            if (PlaceholderAt(grid, neighbour) is { } placeholder
                && neighbour + Point.Direction2Point(placeholder.InfoParameters.GravityDirection) == position)
            {
                sides.Add(new MoveFrogData(neighbour, null, null, true, false));
            }
        }

        // Sides and portals are shuffled separately, so chance decides within each kind while
        // portals stay in front.
        FieldGridState.RandomShuffleList(grid, sides);
        var portals = GetPortals(logicData, position);
        if (portals.Count > 0)
        {
            FieldGridState.RandomShuffleList(grid, portals);
            sides.InsertRange(0, portals);
        }

        sides.Add(new MoveFrogData(back, null, null, true, true));
        var above = position + Point.Up;
        if (PlaceholderAt(grid, above) is { } abovePlaceholder && abovePlaceholder.InfoParameters.GravityDirection == Direction.Center)
        {
            sides.Add(new MoveFrogData(above, null, null, true, false));
        }

        // The same cell as the way out, now as a normal hop. It matters when a placeholder is
        // there, as GetPath then skips the way out.
        sides.Add(new MoveFrogData(back, null, null, true, false));
        return sides;
    }

    /// <summary>
    /// Follows portals backwards: the frog enters at the DirectFromPortal side on its own cell and
    /// comes out at an InPortal side of the same group. One entrance with two InPortal sides gives
    /// two hops.
    /// </summary>
    public static List<MoveFrogData> GetPortals(IMatch3LogicData logicData, Point position)
    {
        var result = new List<MoveFrogData>();
        var group = logicData.FieldGridModel.TrafficModel.PortalNavigator.GetPortalsByPosition(position, PortalState.DirectFromPortal);
        if (group == null)
        {
            return result;
        }

        var entrance = group.Portals.FirstOrDefault(p =>
            p.Object.InfoParameters.Position == position && p.PortalState == PortalState.DirectFromPortal);
        if (entrance == null)
        {
            return result;
        }

        foreach (var portal in group.Portals)
        {
            if (portal.PortalState == PortalState.InPortal)
            {
                result.Add(new MoveFrogData(portal.Object.InfoParameters.Position, entrance, portal, false, false));
            }
        }

        return result;
    }

    /// <summary>
    /// The order of the tests decides the result. A missing placeholder means off the board, and a
    /// cell with neither occupant nor blocking obstacle is Wrong. Obstacles to jump over are tested
    /// before pieces to land on, so a regular piece in a cell with a Leaf gives JumpOver, not Jump.
    /// </summary>
    public static FrogState GetNextState(IMatch3LogicData logicData, Point position)
    {
        var objects = FieldGridSearch.GetAllFieldObjectsByPosition(logicData.FieldGridModel, position, false);
        if (!objects.Any(o => o.StateParameters.Current.Has(PieceStates.Placeholder)))
        {
            return FrogState.JumpOut;
        }

        if (!objects.Any(o => SystemDataTypesHeper.IsOccupant(o.InfoParameters.Type)
                || SystemDataTypesHeper.IsObstacleBlockElement(o.InfoParameters.Type)))
        {
            return FrogState.Wrong;
        }

        var frog = objects.FirstOrDefault(o => o.InfoParameters.Type == ObjectType.Frog);
        if (frog != null)
        {
            // A frog held by a grabber is passed over like an obstacle; only a free one is asked
            // to make room.
            return objects.Any(o => o.GrabberParameters is { } grab && grab.IsHoldByGrab(frog)) ? FrogState.JumpOver : FrogState.Frog;
        }

        if (objects.Any(o => IsObstacleForFrogOver(o.InfoParameters.Type)))
        {
            return FrogState.JumpOver;
        }

        return objects.Any(o => CanFrogJumpOnRegular(SystemDataTypesHeper.GetCategory(o.InfoParameters.Type)))
            ? FrogState.Jump
            : FrogState.Wrong;
    }

    /// <summary>
    /// Expects the path in travel order and the state found by the same search. With three hops the
    /// first is logged as FrogJump and the other two as FrogFly, and only the piece on the last
    /// cell is swallowed.
    /// </summary>
    public static void MoveFrog(IMatch3LogicData logicData, IFieldObject frog, List<MoveFrogData> path, FrogState state)
    {
        var grid = logicData.FieldGridModel;
        for (var i = 0; i < path.Count; i++)
        {
            var hop = path[i];
            var group = SyncGroup.Make(i == 0 ? EffectEnum.FrogJump : EffectEnum.FrogFly, ObjectColor.Uncertain);
            if (i == 0)
            {
                // Must come before the first hop, because the remembered piece is placed at the
                // frog's current position.
                CreateUnderFrog(logicData, frog, group);
            }

            // The last hop off the board has no cell to land on, so the frog is removed instead of
            // moved, and nothing is swallowed.
            if (state == FrogState.JumpOut && i == path.Count - 1)
            {
                RemoveFrogOut(logicData, frog);
                return;
            }

            var changeData = new ChangeData(frog.InfoParameters.Id, group, null, default);
            if (hop.portalFrom is { } entrance && hop.portalTo is { } exit)
            {
                FieldGridControl.MoveFieldObjectByPortal(grid, frog, hop.pos, entrance.Direction, exit.Direction, changeData);
                group.AddId(entrance.Object.InfoParameters.Id);
                group.AddId(exit.Object.InfoParameters.Id);
                FieldGridControl.SyncFieldObject(grid, entrance.Object, changeData);
                FieldGridControl.SyncFieldObject(grid, exit.Object, changeData);
            }
            else
            {
                FieldGridControl.MoveFieldObject(grid, frog, hop.pos, changeData, true);
            }
        }

        if (path.Count > 0)
        {
            RemoveUnderFrog(logicData, frog, frog.InfoParameters.Position);
        }
    }

    /// <summary>
    /// Puts back the piece swallowed earlier; with no remembered type nothing is left behind. A
    /// remembered colour of Uncertain becomes the frog's colour if the kind can have one and
    /// otherwise stays Uncertain, while RandomColor always becomes the frog's.
    /// </summary>
    public static void CreateUnderFrog(IMatch3LogicData logicData, IFieldObject frog, SyncGroup group)
    {
        if (frog.RememberParameters is not { } remember || remember.Type == ObjectType.None)
        {
            return;
        }

        var piece = logicData.FieldObjectFactory.CreateObject(remember.Type);
        if (remember.Color == ObjectColor.Uncertain)
        {
            remember.Color = piece.InfoParameters.PossibleColors != ObjectColor.Uncertain ? frog.InfoParameters.Color : ObjectColor.Uncertain;
        }
        else if (remember.Color == ObjectColor.RandomColor)
        {
            remember.Color = frog.InfoParameters.Color;
        }

        piece.InfoParameters.Color = remember.Color;
        piece.InfoParameters.Position = frog.InfoParameters.Position;
        FieldGridControl.AddFieldObject(
            logicData.FieldGridModel, piece, Direction.Center, new ChangeData(piece.InfoParameters.Id, group, null, default), true);
    }

    public static void RemoveUnderFrog(IMatch3LogicData logicData, IFieldObject frog, Point position)
    {
        var grid = logicData.FieldGridModel;
        // The frog already stands on this cell, so it has to be excluded by type.
        var swallowed = FieldGridSearch.GetAllFieldObjectsByPosition(grid, position, false).FirstOrDefault(o =>
            o.InfoParameters.Type != ObjectType.Frog && CanFrogJumpOnRegular(SystemDataTypesHeper.GetCategory(o.InfoParameters.Type)));
        if (swallowed == null)
        {
            return;
        }

        var remember = frog.RememberParameters;
        if (remember != null)
        {
            remember.Type = swallowed.InfoParameters.Type;
            // Keeps the piece's own colour even when it is Uncertain. The random colour drawn
            // below goes to the frog alone, and CreateUnderFrog settles the piece's colour at the
            // next jump.
            remember.Color = swallowed.InfoParameters.Color;
            remember.Level = swallowed.InfoParameters.CurrentLevel;
        }

        var group = SyncGroup.Make(EffectEnum.FrogJump, ObjectColor.Uncertain);
        FieldGridControl.Remove(grid, swallowed, Ignored(swallowed, group), true, default, true);
        var color = swallowed.InfoParameters.Color;
        if (color == ObjectColor.Uncertain)
        {
            // With no colour left on the board the frog keeps its own.
            var colors = FieldGridSearch.GetColorsInField(grid);
            color = colors.Count > 0 ? colors[FieldGridState.RandomRange(grid, 0, colors.Count)] : frog.InfoParameters.Color;
        }

        FieldGridControl.DynamicConversionFieldObject(grid, frog, o => o.InfoParameters.Color = color, Ignored(frog, group), true);
    }

    public static void RemoveFrogOut(IMatch3LogicData logicData, IFieldObject frog)
    {
        var group = SyncGroup.Make(EffectEnum.FrogJump, ObjectColor.Uncertain);
        FieldGridControl.Remove(logicData.FieldGridModel, frog, Ignored(frog, group), true, default, true);
    }

    /// <summary>
    /// Decides both where a frog may land and what it swallows there. The two uses must agree, or a
    /// frog could land on a piece that it then leaves in place.
    /// </summary>
    public static bool CanFrogJumpOnRegular(ObjectCategory category) =>
        category is ObjectCategory.RegularElements or ObjectCategory.Boosters;

    /// <summary>
    /// Types a frog crosses without landing. An occupant that is neither listed here nor fit to
    /// land on makes the cell Wrong, which ends the search.
    /// </summary>
    public static bool IsObstacleForFrogOver(ObjectType type) => type is ObjectType.Nest or ObjectType.Cage
        or ObjectType.Ingredient or ObjectType.Leaf or ObjectType.Flower or ObjectType.FlowerGenerator
        or ObjectType.TierRegular or ObjectType.ColoredBlocker or ObjectType.Flowerbed;

    /// <summary>
    /// A depth-first search that adds a hop only when it leads to a landing, so failed branches
    /// leave nothing in the path. A dead end behind a JumpOver cell lets the next side be tried,
    /// but a Wrong cell ends the search from this position at once.
    /// </summary>
    private static FrogState GetPath(
        IMatch3LogicData logicData, IFieldObject frog, Point position, List<MoveFrogData> path, HashSet<Point> visited)
    {
        // A jump-over cell met again (a portal loop) leads nowhere new.
        if (!visited.Add(position))
        {
            return FrogState.Wrong;
        }

        foreach (var hop in GetAvailableSides(logicData, position))
        {
            if (hop.withOut)
            {
                if (GetNextState(logicData, hop.pos) == FrogState.JumpOut)
                {
                    path.Add(hop);
                    return FrogState.JumpOut;
                }

                continue;
            }

            var state = GetNextState(logicData, hop.pos);
            // Runs at most twice: after another frog has been asked to jump, the new state is
            // either rejected or handled by a case that leaves the loop.
            while (true)
            {
                switch (state)
                {
                    case FrogState.Wrong:
                        return FrogState.Wrong;
                    case FrogState.Jump:
                    case FrogState.JumpOut:
                        path.Add(hop);
                        return state;
                    case FrogState.JumpOver:
                        var deeper = GetPath(logicData, frog, hop.pos, path, visited);
                        if (deeper is FrogState.Jump or FrogState.JumpOut)
                        {
                            path.Add(hop);
                            return deeper;
                        }

                        break;
                    case FrogState.Frog:
                        var other = FieldGridSearch.GetAllFieldObjectsByPosition(logicData.FieldGridModel, hop.pos, false)
                            .First(o => o.InfoParameters.Type == ObjectType.Frog);
                        if (ReferenceEquals(other, frog))
                        {
                            return FrogState.Wrong;
                        }

                        // The other frog jumps first and may leave its remembered piece here,
                        // which this frog can then land on. If it remembered nothing the cell is
                        // empty and the state is Wrong. If it could not jump, or has already
                        // jumped this move, the state is still Frog and this frog gives up too.
                        FrogJump(logicData, other);
                        state = GetNextState(logicData, hop.pos);
                        if (state is FrogState.Wrong or FrogState.Frog)
                        {
                            return FrogState.Wrong;
                        }

                        continue;
                }

                break;
            }
        }

        return FrogState.Wrong;
    }

    private static IFieldObject? PlaceholderAt(IFieldGrid grid, Point position) =>
        FieldGridSearch.GetAllFieldObjectsByPosition(grid, position, false).FirstOrDefault(o => o.StateParameters.Current.Has(PieceStates.Placeholder));

    private static ChangeData Ignored(IFieldObject fieldObject, SyncGroup group) =>
        new(fieldObject.InfoParameters.Id, group, null, default) { IsIgnoreQuest = true };
}
