/*
 * Supplies the members of Match3Logic that throw NotImplementedException as soon as they are
 * called, without reading their arguments or touching the board. Each passes its own name to
 * NotBuilt, which puts it in the message. Because the class is partial, giving one of these a body
 * in another part means removing it here, or the compiler reports a duplicate member.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;

namespace Vexo.Board.Logic;

// The once-per-move behaviours, the finale, the possible-move search and the shuffle are built separately; until
// they are, calling one fails loudly instead of passing for "nothing to do".
public partial class Match3Logic
{
    public void FinalizeAction(IMatch3LogicData match3LogicData) => throw NotBuilt(nameof(FinalizeAction));

    public int HandleConversion(IMatch3LogicData match3LogicData, ObjectType[] typePool, int targetCount, EffectEnum effectEnum) =>
        throw NotBuilt(nameof(HandleConversion));

    public void InitFieldModel(IMatch3LogicData match3LogicData) => throw NotBuilt(nameof(InitFieldModel));

    /// <summary>
    /// Throwing keeps a caller from taking a plain false to mean that the player has no move left.
    /// </summary>
    public bool IsPlayerHaveMove(IMatch3LogicData match3LogicData) => throw NotBuilt(nameof(IsPlayerHaveMove));

    public void MovePlaceholders(IMatch3LogicData match3LogicData) => throw NotBuilt(nameof(MovePlaceholders));

    public void MoveConveyors(IMatch3LogicData match3LogicData) => throw NotBuilt(nameof(MoveConveyors));

    public void MoveDropIcons(IMatch3LogicData match3LogicData) => throw NotBuilt(nameof(MoveDropIcons));

    public bool ShuffleField(IMatch3LogicData match3LogicData, bool isInitialShuffle) => throw NotBuilt(nameof(ShuffleField));

    public void GenerateObstacleByBoss(IMatch3LogicData match3LogicData) => throw NotBuilt(nameof(GenerateObstacleByBoss));

    public void ManeuverAction(IMatch3LogicData match3LogicData, ManeuverType maneuverType) => throw NotBuilt(nameof(ManeuverAction));

    public void RemovedObjectsShowAction(IMatch3LogicData match3LogicData) => throw NotBuilt(nameof(RemovedObjectsShowAction));

    public void VirusPropertyAction(IMatch3LogicData match3LogicData) => throw NotBuilt(nameof(VirusPropertyAction));

    /// <summary>
    /// Returns the exception and leaves the throw to the caller, so one helper serves void, int and
    /// bool members; ShuffleField gives "Match3Logic.ShuffleField is not built yet."
    /// </summary>
    private static NotImplementedException NotBuilt(string operation) => new($"Match3Logic.{operation} is not built yet.");
}
