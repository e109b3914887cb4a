/*
 * Answers for the rule engine so that logic actions can be tested without real board rules.
 * Operations that go through Record are added to Calls under their name, and those named in
 * Logging also write a change to the board. Answers that do not follow from logging come from
 * settable properties, which a test sets before it executes an action. Selection, the swap check
 * and booster info are answered directly and leave no entry in Calls.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Logic.Actions;

/// <summary>
/// A turn engine that records which operations ran, in order, and logs one change for each operation named in
/// <see cref="Logging"/>, so a test can tell which update steps ran and where a pass stopped.
/// </summary>
public sealed class RecordingEngine : IMatch3Logic
{
    public List<string> Calls { get; } = [];

    public HashSet<string> Logging { get; } = [];

    /// <summary>
    /// True by default, so an update pass does not go on to the shuffle unless a test asks for it.
    /// </summary>
    public bool HasMove { get; set; } = true;

    public bool ShuffleSucceeds { get; set; }

    public SwapResult SwapAnswer { get; set; } = SwapResult.SwapMatchSuccess;

    public bool BoosterApplies { get; set; } = true;

    /// <summary>
    /// Runs after the name is in Calls but before the change is logged, so a callback sees the
    /// board without this operation's change.
    /// </summary>
    public Action<string>? OnCall { get; set; }

    public void AfterSuccessSwap(IMatch3LogicData data, SwapResult swapResult)
    {
        Record(nameof(AfterSuccessSwap), data);
        // Stands for the engine's move counting and lets a test read from the board whether the
        // follow-up ran.
        data.FieldGridModel.CountMoves++;
    }

    public void AfterSuccessBooster(IMatch3LogicData data, BoosterParameters boosterParams) => Record(nameof(AfterSuccessBooster), data);

    /// <summary>
    /// The empty id at Point.Zero means that no piece is there. The second value is true for each
    /// position.
    /// </summary>
    public SwapData IsCanSelectPosition(Point position, IMatch3LogicData data) => new(position == Point.Zero ? Guid.Empty : Guid.NewGuid(), true);

    public void FinalizeAction(IMatch3LogicData data) => Record(nameof(FinalizeAction), data);

    public int HandleConversion(IMatch3LogicData data, ObjectType[] typePool, int targetCount, EffectEnum effectEnum)
    {
        Record(nameof(HandleConversion), data);
        // One less than the input, so a test can tell the engine's answer from the count the
        // action passed in: 3 gives 2.
        return targetCount - 1;
    }

    public void InitFieldModel(IMatch3LogicData data) => Record(nameof(InitFieldModel), data);

    /// <summary>
    /// True exactly when the step is named in Logging, so "something moved" and "a change was
    /// logged" cannot disagree.
    /// </summary>
    public bool IsFieldObjectsCanMove(IMatch3LogicData data) => Record(nameof(IsFieldObjectsCanMove), data);

    public bool IsFieldObjectsCanSwap(
        Point position1, Point position2, IFieldObject? objP1, IFieldObject? objP2, IMatch3LogicData data, out List<IFieldObject> swapLockReason)
    {
        swapLockReason = [];
        return true;
    }

    public bool IsPlayerHaveMove(IMatch3LogicData data)
    {
        Record(nameof(IsPlayerHaveMove), data);
        return HasMove;
    }

    public bool MakeBoosterAction(BoosterParameters boosterParams, IMatch3LogicData data)
    {
        Record(nameof(MakeBoosterAction), data);
        return BoosterApplies;
    }

    public bool MakeGlobalMatchAction(IMatch3LogicData data, HashSet<Point> targetArea, FieldUpdateSettings fieldUpdateSettings) =>
        Record(nameof(MakeGlobalMatchAction), data);

    public SwapResult MakeLocalMatchAction(Point p1, Point p2, IMatch3LogicData data)
    {
        // The bool from Record is dropped: whether a change is logged and which answer is given
        // are set separately, so even a locked swap can log.
        Record(nameof(MakeLocalMatchAction), data);
        return SwapAnswer;
    }

    public void MovePlaceholders(IMatch3LogicData data) => Record(nameof(MovePlaceholders), data);

    public void MoveConveyors(IMatch3LogicData data) => Record(nameof(MoveConveyors), data);

    public void MoveDropIcons(IMatch3LogicData data) => Record(nameof(MoveDropIcons), data);

    public bool ShuffleField(IMatch3LogicData data, bool isInitialShuffle)
    {
        // Success does not depend on logging. A test that wants a successful shuffle with a change
        // must set ShuffleSucceeds and name the step in Logging.
        Record(nameof(ShuffleField), data);
        return ShuffleSucceeds;
    }

    public void GenerateObstacleByBoss(IMatch3LogicData data) => Record(nameof(GenerateObstacleByBoss), data);

    /// <summary>
    /// Recorded under the manoeuvre type's name, not the method's, so EveryStep and EndOfMove
    /// appear as separate steps in Calls and Logging.
    /// </summary>
    public void ManeuverAction(IMatch3LogicData data, ManeuverType maneuverType) => Record(maneuverType.ToString(), data);

    public void RemovedObjectsShowAction(IMatch3LogicData data) => Record(nameof(RemovedObjectsShowAction), data);

    public void VirusPropertyAction(IMatch3LogicData data) => Record(nameof(VirusPropertyAction), data);

    public IBoosterBaseItem? GetBoosterInfo(LogicBoosterType type) => null;

    /// <summary>Logs one change in the board's open tick for an operation named in <see cref="Logging"/>.</summary>
    public static void LogOne(IFieldGrid board)
    {
        // Each call creates its own group and change id, so logged changes never merge through a
        // shared group.
        var group = new SyncGroup(EffectEnum.Default, ObjectColor.Uncertain);
        FieldGridLog.AddChangeLog(board, new Change(Guid.NewGuid(), new ChangeData(group, null, default)));
    }

    /// <summary>
    /// Returns whether a change was logged, which methods with a plain yes-or-no answer pass on as
    /// their own.
    /// </summary>
    private bool Record(string name, IMatch3LogicData data)
    {
        Calls.Add(name);
        OnCall?.Invoke(name);
        if (!Logging.Contains(name))
        {
            return false;
        }

        LogOne(data.FieldGridModel);
        return true;
    }
}
