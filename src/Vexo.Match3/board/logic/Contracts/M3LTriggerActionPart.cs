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

namespace Vexo.Board.Logic.Contracts;

/// <summary>
/// The trigger wave cycle: one call empties the current wave (triggers added to it while it runs included, in
/// stage order) and then makes the next wave current without running it, so a chain reaction advances one wave
/// per call and each wave is its own group of log ticks. Stateless; only the logic worker calls it.
/// </summary>
public class M3LTriggerActionPart : ITriggerActionPart
{
    private BaseTriggerData? _triggerData;
    private int _cycleDepth;

    public virtual bool MakeTriggerActionCycle(IMatch3LogicData match3LogicData)
    {
        var grid = match3LogicData.FieldGridModel;
        FieldGridLog.PushLastHistoryTick(grid);
        var startTick = grid.LastHistoryTick;
        BaseTrigger.LogicData = match3LogicData;
        // One context serves every outermost cycle of the part: a cycle's triggers use it only while they run, and a
        // cycle run from inside another (a combo's) gets its own.
        var triggerData = _cycleDepth == 0 ? _triggerData ??= new BaseTriggerData(match3LogicData) : new BaseTriggerData(match3LogicData);
        triggerData.Reset(match3LogicData);
        _cycleDepth++;
        try
        {
            while (FieldGridState.GetCurrentTrigger(grid) is { } trigger)
            {
                trigger.MakeTrigger(triggerData);
                trigger.Recycle();
            }
        }
        finally
        {
            _cycleDepth--;
        }

        grid.MatchGroups.CloseHoles();
        FieldGridState.ResetNewWaveToCurrent(grid);
        var endTick = grid.LastHistoryTick;
        return endTick >= startTick + 1 && FieldGridLog.HasTicks(grid, startTick + 1, endTick);
    }
}
