/*
 * Draws level colours without replacement until one has a reachable regular piece, then queues
 * that piece's conversion and a blast on its cell before running the trigger cycle. The colour of
 * the last mega bomb is left out of the draw. When no colour qualifies, the use returns false with
 * nothing queued.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Rules.Boosters;

/// <summary>Turns a regular piece of a drawn colour into a mega bomb that goes off in the next cycle.</summary>
public sealed class ColorDestructionBoosterItem : BoosterBaseItem
{
    public ColorDestructionBoosterItem(DestructionShape destructionShape, int destructionPower, EffectEnum boosterEffect)
    {
        Shape = destructionShape;
        DestructionPower = destructionPower;
        Effect = boosterEffect;
    }

    public DestructionShape Shape { get; }

    public int DestructionPower { get; }

    public override Point[]? GetPositionsWhereUsed(IFieldGrid fieldGrid) => null;

    public override bool UseBooster(BoosterParameters boosterParams, IMatch3LogicData match3LogicData)
    {
        var grid = match3LogicData.FieldGridModel;
        // A copy, because colours are removed as they are tried and the grid's own list must stay
        // whole. Without level colours the loop is skipped and the use fails.
        var candidates = new List<ObjectColor>(grid.LevelColors ?? []);
        candidates.Remove(grid.LastMegaBombColor);
        while (candidates.Count > 0)
        {
            // The upper bound is one short: the last candidate is drawn only once it is the only one left.
            var index = FieldGridState.RandomRange(grid, 0, candidates.Count - 1);
            var color = candidates[index];
            // A colour found at only one position, or none, is passed over even if its piece could
            // be reached.
            if (FieldGridSearch.GetAllPositionByColor(grid, color, ColorComparerType.Direct, true).Count > 1)
            {
                var found = ReachableFromTop(
                    grid,
                    o => o.InfoParameters.Color == color && o.InfoParameters.Type == ObjectType.BaseRegular,
                    HidesOtherColors,
                    IsBlockPriority);
                if (found.Count > 0)
                {
                    var piece = found[FieldGridState.RandomRange(grid, 0, found.Count)];
                    QueueTakeOver(grid, piece, ObjectType.MegaBomb, FactoryOf(match3LogicData), BoosterChange(true), false);
                    // Read while the conversion is still only queued, so this is the drawn colour.
                    // The conversion does not keep it, which is why the blast's source has to
                    // carry it.
                    var pieceColor = piece.InfoParameters.Color;
                    var structure = match3LogicData.DestructionFactory.GetDestructionStruct(Shape, DestructionPower);
                    // Without a structure the piece still becomes a mega bomb and the use counts
                    // as done, only with no blast queued.
                    if (structure != null)
                    {
                        var source = new SourceOfChange(Guid.Empty, ObjectType.None, pieceColor);
                        var blastData = new ChangeData(SyncGroup.Make(EffectEnum.Default, ObjectColor.Uncertain), source, default);
                        FieldGridState.AddTriggerAction(
                            grid, new PointDestroyTrigger(piece.InfoParameters.Position, structure, blastData, null, null), true);
                    }

                    RunCycle(match3LogicData);
                    return true;
                }
            }

            // Dropping the failed colour is what ends the loop: each pass either returns or leaves
            // one candidate fewer.
            candidates.RemoveAt(index);
        }

        return false;
    }
}
