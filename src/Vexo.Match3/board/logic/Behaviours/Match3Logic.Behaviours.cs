/*
 * Forwards the logic's once-per-move steps and level conversions to static behaviour classes,
 * which take the board from the data passed in. The steps that move objects along paths also need
 * the move part held by this class; conveyors are left to that part entirely. The update scheme
 * calls most of these as separate steps and decides their order and conditions, so nothing is
 * checked here.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Behaviours;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Contracts;

namespace Vexo.Board.Logic;

// The once-per-move behaviours and the level's start and end conversions.
public partial class Match3Logic
{
    /// <summary>
    /// A missing move part shows up as an exception at the first step that needs it, not as a step
    /// that silently does nothing.
    /// </summary>
    private IFieldObjectsMovePart MovePart => _m3LFieldObjectsMovePart ?? throw Missing(nameof(IFieldObjectsMovePart));

    public void FinalizeAction(IMatch3LogicData match3LogicData) => LevelFinale.FinalizeAction(match3LogicData);

    public int HandleConversion(IMatch3LogicData match3LogicData, ObjectType[] typePool, int targetCount, EffectEnum effectEnum) =>
        LevelFinale.HandleConversion(match3LogicData, typePool, targetCount, effectEnum);

    public void MovePlaceholders(IMatch3LogicData match3LogicData) => MovementSteps.MovePlaceholders(match3LogicData, MovePart);

    public void MoveConveyors(IMatch3LogicData match3LogicData) => MovePart.ConveyorsMove(match3LogicData);

    public void MoveDropIcons(IMatch3LogicData match3LogicData) => MovementSteps.MoveDropIcons(match3LogicData, MovePart);

    public void GenerateObstacleByBoss(IMatch3LogicData match3LogicData) => BossObstacles.GenerateObstacleByBoss(match3LogicData);

    public void ManeuverAction(IMatch3LogicData match3LogicData, ManeuverType maneuverType) =>
        MovementSteps.ManeuverAction(match3LogicData, maneuverType);

    public void RemovedObjectsShowAction(IMatch3LogicData match3LogicData) => MovementSteps.RemovedObjectsShowAction(match3LogicData);

    public void VirusPropertyAction(IMatch3LogicData match3LogicData) => VirusSpreading.VirusPropertyAction(match3LogicData);
}
