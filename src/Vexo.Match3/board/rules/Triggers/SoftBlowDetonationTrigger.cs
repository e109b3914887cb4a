/*
 * Runs a piece's detonation as a line clear along one axis. MakeTrigger checks that the piece is
 * alive and hands over to SoftBlow, which hits the piece, lets IsRowWalk choose row or column,
 * then steps outwards in both directions through ClearCell until a cell stops it. Each cleared
 * cell has its first blocker removed and its further ones queued as sync triggers, all under one
 * shared change group. The two public static helpers only read the grid, and supply the neighbour
 * sides and run lengths that settle the axis when the hit's direction does not.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Rules.Triggers;

/// <summary>Clears the line of same-coloured coloured blockers that runs through the detonating piece.</summary>
public sealed class SoftBlowDetonationTrigger : DetonationTrigger
{
    public SoftBlowDetonationTrigger(
        IFieldObject objectForDetonation, ChangeData changeData, int triggerPower, ExcludeGroup? excludeGroup)
        : base(objectForDetonation, changeData, triggerPower, excludeGroup)
    {
    }

    public override void MakeTrigger(BaseTriggerData triggerData)
    {
        if (IsTargetObjectAlive())
        {
            SoftBlow(triggerData);
        }
    }

    /// <summary>The sides of <paramref name="pt"/> whose neighbour holds a coloured blocker of the colour.</summary>
    public static Direction GetCarpetSideType(IFieldGrid fieldGrid, Point pt, ObjectColor color)
    {
        var result = Direction.Center;
        foreach (var side in Point.AllDirections)
        {
            var objects = BlockerSearch(fieldGrid, pt + side);
            if (objects != null && objects.Exists(o => IsBlockerOf(o, color)))
            {
                result |= Point.Point2Direction(side);
            }
        }

        return result;
    }

    /// <summary>The length of the run of blockers of the colour from <paramref name="crntPt"/>, its own cell counted.</summary>
    public static int GetColoredBlockerSideLen(IFieldGrid fieldGrid, Point crntPt, Point dir, ObjectColor color)
    {
        // Starts at 1 for the cell at crntPt, which is not itself checked; with two single
        // matching blockers next to it the result is 3.
        var length = 1;
        for (var i = 1; i < fieldGrid.Width; i++)
        {
            var objects = BlockerSearch(fieldGrid, crntPt + dir * i);
            if (objects == null)
            {
                break;
            }

            foreach (var fieldObject in objects)
            {
                // Other objects neither count nor end the run; only a missing list, a blocker of
                // another colour or the width limit does.
                if (fieldObject.InfoParameters.Type != ObjectType.ColoredBlocker)
                {
                    continue;
                }

                if (fieldObject.InfoParameters.Color != color)
                {
                    return length;
                }

                // Counted per blocker, not per cell, so two matching blockers stacked in one cell
                // add 2.
                length++;
            }
        }

        return length;
    }

    private void SoftBlow(BaseTriggerData triggerData)
    {
        var target = TargetObject!;
        var grid = FieldGrid;
        // Position and colour are read before the piece is hit, because the axis choice and the
        // walk both need them afterwards.
        var position = target.InfoParameters.Position;
        var color = target.InfoParameters.Color;
        var source = new SourceOfChange(target);
        var settings = GetDestructionSettings(triggerData);
        TryDestroyTargetObject(settings, in Change);

        var isRow = IsRowWalk(grid, position, color, ChangeDataStruct.Source.SourceDirection);
        // Reuses the group of the incoming change, so the removals belong with the hit that caused
        // them, but names this piece as their source.
        var changeData = new ChangeData(ChangeDataStruct.Group, source, EmptyEffect);
        var unit = isRow ? Point.Right : Point.Up;
        foreach (var sign in (ReadOnlySpan<int>)[1, -1])
        {
            for (var k = 1; ; k++)
            {
                // The width bounds a column walk too, and a first direction that reaches it ends the whole blow.
                if (k >= grid.Width)
                {
                    return;
                }

                // k starts at 1, so the piece's own cell is skipped; with sign -1 and k 2 on a row
                // the cell is two to the left.
                var objects = BlockerSearch(grid, position + unit * (sign * k));
                if (objects == null || !ClearCell(grid, objects, color, changeData))
                {
                    break;
                }
            }
        }
    }

    // Removes the first blocker of the cell and syncs the others; false when the cell ends this direction.
    private static bool ClearCell(IFieldGrid grid, List<IFieldObject> objects, ObjectColor color, ChangeData changeData)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var fieldObject = objects[i];
            if (!IsBlockerOf(fieldObject, color))
            {
                // Objects earlier in the list have already been removed or queued by now; the
                // mismatch only stops the walk from going further.
                return false;
            }

            if (i == 0)
            {
                // The removed blocker's id is added to the group here, whereas a synced one is
                // added by its trigger's own setup.
                changeData.Group!.AddId(fieldObject.InfoParameters.Id);
                FieldGridControl.Remove(
                    grid, fieldObject, changeData, true, new DestructionSettings(DestructionShape.OnlySelf, 0), false);
            }
            else
            {
                Queue(SyncTrigger.Make(fieldObject, true, changeData, 1), false);
            }
        }

        return true;
    }

    // The hit's direction decides the axis: a hit travelling up or down clears the row.
    private static bool IsRowWalk(IFieldGrid grid, Point position, ObjectColor color, Direction hit)
    {
        // Matches single directions only; any other value, such as a combination, falls through to
        // the neighbours.
        switch (hit)
        {
            case Direction.Down or Direction.Up:
                return true;
            case Direction.Left or Direction.Right:
                return false;
        }

        var sides = GetCarpetSideType(grid, position, color);
        // The left and right pair is tested first, so the row wins when the vertical pair would
        // pass as well.
        if (EnumExtended.IsMaskHaveEnum(sides, Direction.Left | Direction.Right))
        {
            return true;
        }

        if (EnumExtended.IsMaskHaveEnum(sides, Direction.Up | Direction.Down))
        {
            return false;
        }

        var horizontal = SideLength(grid, position, color, sides, Direction.Left, Point.Left)
                         + SideLength(grid, position, color, sides, Direction.Right, Point.Right);
        var vertical = SideLength(grid, position, color, sides, Direction.Up, Point.Up)
                       + SideLength(grid, position, color, sides, Direction.Down, Point.Down);
        // A tie goes to the row, including 0 against 0 when no side matches; a horizontal 2
        // against a vertical 3 picks the column.
        return vertical <= horizontal;
    }

    /// <summary>
    /// A side without a matching neighbour gives 0 rather than the 1 that the run length starts
    /// from, so it adds nothing to its axis.
    /// </summary>
    private static int SideLength(IFieldGrid grid, Point position, ObjectColor color, Direction sides, Direction side, Point step) =>
        EnumExtended.IsMaskHaveEnum(sides, side) ? GetColoredBlockerSideLen(grid, position, step, color) : 0;

    private static bool IsBlockerOf(IFieldObject fieldObject, ObjectColor color) =>
        fieldObject.InfoParameters.Type == ObjectType.ColoredBlocker && fieldObject.InfoParameters.Color == color;

    private static List<IFieldObject>? BlockerSearch(IFieldGrid grid, Point cell) =>
        FieldGridSearch.GetTriggerObjects(grid, cell, TriggerConditionMask.FragileMatch, true, false, true, null);
}
