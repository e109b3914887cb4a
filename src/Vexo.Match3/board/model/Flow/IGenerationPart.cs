using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Core;

namespace Vexo.Board.Model.Flow;

/// <summary>The turn engine's generation step, as the flow asks it about generator cells and has it spawn.</summary>
public interface IGenerationPart
{
    /// <summary>The type a generator at the cell would create now; <c>None</c> when no generator would spawn there.</summary>
    ObjectType GetObjectTypeFromGenerator(Point position, IMatch3LogicData logicData, bool isLastGeneration, bool isResetMoveCount);

    /// <summary>Creates one piece at the cell with a Create record; false when nothing was created.</summary>
    bool BaseSpawnObjects(Point position, IMatch3LogicData logicData, bool isLastGeneration);
}
