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

/// <summary>The spawning of new pieces by generators.</summary>
public interface IGenerationPart
{
    /// <summary>Spawns a piece at the generator's cell; true when one was spawned.</summary>
    bool BaseSpawnObjects(Point generatorPosition, IMatch3LogicData match3LogicData, bool isLastGeneration);

    /// <summary>The type to spawn at the cell, <c>None</c> when nothing.</summary>
    ObjectType GetObjectTypeFromGenerator(
        Point position, IMatch3LogicData match3LogicData, bool isLastGeneration, bool isResetMoveCount);

    /// <summary>Whether, while the board has no generation conditions, <see cref="GetObjectTypeFromGenerator"/> answers
    /// <c>None</c> without a draw for a cell whose objects hold no generator pool entries: the flow then asks only the
    /// cells with entries.</summary>
    bool IsNoneWithoutPoolEntries => false;

    /// <summary>Whether, while the board has no generation conditions, <see cref="GetObjectTypeFromGenerator"/> draws
    /// nothing for a cell whose objects hold a single pool entry and answers the same while the cell's objects, their
    /// parts and the board's gravity stay: the flow then keeps the answer for a cell nothing touched since it asked.</summary>
    bool IsSingleEntryAnswerKept => false;

    /// <summary>Whether, while the board has no generation conditions, the last-generation flag given to
    /// <see cref="BaseSpawnObjects"/> is not read: the flow then leaves out the walk of the generator's route that
    /// finds it.</summary>
    bool IsLastGenerationReadOnlyWithConditions => false;
}
