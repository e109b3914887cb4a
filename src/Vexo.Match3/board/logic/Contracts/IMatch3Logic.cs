/*
 * Gives the logic actions one entry point for the rules of a move, from selection and swap to
 * matching, movement and shuffle. The board and services travel in the IMatch3LogicData argument
 * instead of being kept by the caller, and that object in turn holds a reference back to this
 * façade. Match3Logic implements it, and twelve of its operations, FinalizeAction and ShuffleField
 * among them, answer with NotImplementedException.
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

namespace Vexo.Board.Logic.Contracts;

/// <summary>The turn engine's façade: every rule of a move that the logic actions call.</summary>
public interface IMatch3Logic
{
    void AfterSuccessSwap(IMatch3LogicData match3LogicData, SwapResult swapResult);

    void AfterSuccessBooster(IMatch3LogicData match3LogicData, BoosterParameters boosterParams);

    /// <summary>
    /// Refusal is not null: SwapData is a struct, so callers test its Id against the empty
    /// identifier.
    /// </summary>
    SwapData IsCanSelectPosition(Point position, IMatch3LogicData match3LogicData);

    void FinalizeAction(IMatch3LogicData match3LogicData);

    int HandleConversion(IMatch3LogicData match3LogicData, ObjectType[] typePool, int targetCount, EffectEnum effectEnum);

    void InitFieldModel(IMatch3LogicData match3LogicData);

    bool IsFieldObjectsCanMove(IMatch3LogicData match3LogicData);

    /// <summary>
    /// Either cell may hold no object, hence the nullable pieces; swapLockReason is assigned on
    /// both outcomes.
    /// </summary>
    bool IsFieldObjectsCanSwap(
        Point position1,
        Point position2,
        IFieldObject? objP1,
        IFieldObject? objP2,
        IMatch3LogicData match3LogicData,
        out List<IFieldObject> swapLockReason);

    bool IsPlayerHaveMove(IMatch3LogicData match3LogicData);

    bool MakeBoosterAction(BoosterParameters boosterParams, IMatch3LogicData match3LogicData);

    bool MakeGlobalMatchAction(
        IMatch3LogicData match3LogicData, HashSet<Point> targetArea, FieldUpdateSettings fieldUpdateSettings);

    /// <summary>
    /// Its SwapResult is the type AfterSuccessSwap takes.
    /// </summary>
    SwapResult MakeLocalMatchAction(Point p1, Point p2, IMatch3LogicData match3LogicData);

    void MovePlaceholders(IMatch3LogicData match3LogicData);

    void MoveConveyors(IMatch3LogicData match3LogicData);

    void MoveDropIcons(IMatch3LogicData match3LogicData);

    bool ShuffleField(IMatch3LogicData match3LogicData, bool isInitialShuffle);

    void GenerateObstacleByBoss(IMatch3LogicData match3LogicData);

    void ManeuverAction(IMatch3LogicData match3LogicData, ManeuverType maneuverType);

    void RemovedObjectsShowAction(IMatch3LogicData match3LogicData);

    void VirusPropertyAction(IMatch3LogicData match3LogicData);

    /// <summary>
    /// Callers must handle null, the answer for a booster without a row.
    /// </summary>
    IBoosterBaseItem? GetBoosterInfo(LogicBoosterType type);
}
