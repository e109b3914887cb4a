using System.Runtime.InteropServices;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Core;

namespace Vexo.Board.Logic.Parts;

/// <summary>
/// Decides what a generator cell spawns and makes the new piece. The candidates are the pools of the generators in
/// the cell, less the types a goal no longer needs; the choice among them goes through the board's generation
/// conditions and its seeded random source. Stateless; logic worker only.
/// </summary>
public class M3LGenerationPart : IGenerationPart
{
    public virtual bool BaseSpawnObjects(Point generatorPosition, IMatch3LogicData match3LogicData, bool isLastGeneration)
    {
        var type = GetObjectTypeFromGenerator(generatorPosition, match3LogicData, isLastGeneration, true);
        if (type == ObjectType.None)
        {
            return false;
        }

        var board = match3LogicData.FieldGridModel;
        var gravity = CellGravity(FieldGridSearch.GetAllFieldObjectsByPosition(board, generatorPosition, false), match3LogicData);
        Spawn(type, generatorPosition, gravity, match3LogicData);
        return true;
    }

    /// <summary>
    /// As <see cref="BaseSpawnObjects"/> without generation conditions, at a free generator cell whose kept read gave
    /// its pool entries and gravity (see <see cref="TrafficCell.TryKeptSpawnRead"/>): only the drawn entry is looked up,
    /// in the read's one pool when only one object has one (<see cref="TrafficCell.GeneratorPool"/>).
    /// </summary>
    internal static bool SpawnAtKeptCell(TrafficCell generator, int poolEntries, Direction gravity, IMatch3LogicData match3LogicData)
    {
        if (poolEntries <= 0)
        {
            return false;
        }

        var board = match3LogicData.FieldGridModel;
        var entry = FieldGridState.RandomRange(board, 0, poolEntries);
        var type = generator.GeneratorPool is { } onlyPool
            ? onlyPool[entry]
            : PoolEntry(generator.FiledObjects(board) ?? board.EmptyFieldObjectsList, entry);
        if (type == ObjectType.None)
        {
            return false;
        }

        Spawn(type, generator.LocalCoordinates, gravity, match3LogicData);
        return true;
    }

    private static void Spawn(ObjectType type, Point generatorPosition, Direction gravity, IMatch3LogicData match3LogicData)
    {
        var board = match3LogicData.FieldGridModel;
        FieldGridGenerationConditions.AddAmountCountByType(board, type);
        object? plainBuild = null;
        var factory = match3LogicData.FieldObjectFactory;
        var spawned = factory is FieldObjectFactory own ? own.CreateObject(type, out plainBuild) : factory.CreateObject(type);
        var info = spawned.InfoParameters;
        info.Position = generatorPosition;

        if (ChooseColor(board, match3LogicData.UpdateStateType, info.PossibleColors, out var color))
        {
            info.Color = color;
        }

        if (spawned.MoveableParameters is { IsEnable: true } moveable)
        {
            moveable.IsMoveDone = true;
        }

        info.BirthMove = board.CountMoves;
        var changeData = new ChangeData(info.Id, null, null, default);
        FieldGridControl.AddSpawnedObject(board, spawned, gravity, changeData, plainBuild);
    }

    /// <summary>True: without conditions the candidates are the cell's pool entries (a kind that answers otherwise
    /// says false).</summary>
    public virtual bool IsNoneWithoutPoolEntries => true;

    /// <summary>True: one entry is a draw over one candidate, which draws nothing, and the closing blockers are read
    /// from the cell's objects (a kind that answers otherwise says false).</summary>
    public virtual bool IsSingleEntryAnswerKept => true;

    /// <summary>True: only the generation conditions read the last-generation flag (a kind that answers otherwise
    /// says false).</summary>
    public virtual bool IsLastGenerationReadOnlyWithConditions => true;

    public virtual ObjectType GetObjectTypeFromGenerator(
        Point position, IMatch3LogicData match3LogicData, bool isLastGeneration, bool isResetMoveCount)
    {
        var board = match3LogicData.FieldGridModel;
        if (board.GenerationConditions.Count == 0)
        {
            // Without conditions the candidates are the generators' types in order and the choice is one draw among
            // them, which needs no list: the flow asks this of every cell on every pass.
            var objects = FieldGridSearch.GetAllFieldObjectsByPosition(board, position, false);
            var count = PoolCount(objects, match3LogicData);
            return count <= 0 ? ObjectType.None : PoolEntry(objects, FieldGridState.RandomRange(board, 0, count));
        }

        var pool = GetTargetTypesGeneration(position, match3LogicData);
        return pool is not { Count: > 0 }
            ? ObjectType.None
            : FieldGridGenerationConditions.ResolveGenerationCondition(match3LogicData.FieldGridModel, [.. pool], isLastGeneration, isResetMoveCount);
    }

    /// <summary>One draw among the candidate colours: in the finale any colour the piece can take, otherwise only the
    /// level's colours, in their order. False, without a draw, when there is no candidate.</summary>
    private static bool ChooseColor(IFieldGrid board, GetDataUpdateType updateType, ObjectColor possible, out ObjectColor color)
    {
        if (updateType == GetDataUpdateType.Finish)
        {
            var all = Enum<ObjectColor>.GetCountTypes((int)possible, false, true, false);
            color = all.Count > 0 ? all[FieldGridState.RandomRange(board, 0, all.Count)] : default;
            return all.Count > 0;
        }

        // Every spawn asks: the level's colours are counted and the drawn one found again, without a list.
        if (board is FieldGrid { LevelColorList: { } list })
        {
            return ChooseLevelColor(board, possible, CollectionsMarshal.AsSpan(list), out color);
        }

        if (board.LevelColors is not { } levelColors)
        {
            color = default;
            return false;
        }

        var copy = levelColors.Count <= 32 ? stackalloc ObjectColor[levelColors.Count] : new ObjectColor[levelColors.Count];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = levelColors[i];
        }

        return ChooseLevelColor(board, possible, copy, out color);
    }

    // One draw among the level's colours the piece can take, in their order. The candidates are gathered in one walk
    // without a branch on each colour: the drawn place would otherwise end a second walk at a guessed-wrong branch.
    private static bool ChooseLevelColor(IFieldGrid board, ObjectColor possible, ReadOnlySpan<ObjectColor> levelColors, out ObjectColor color)
    {
        var candidates = levelColors.Length <= 32 ? stackalloc ObjectColor[32] : new ObjectColor[levelColors.Length];
        var count = 0;
        foreach (var levelColor in levelColors)
        {
            candidates[count] = levelColor;
            // The mask test written out: through the generic one the colours go by memory.
            count += (possible & levelColor) == levelColor ? 1 : 0;
        }

        if (count == 0)
        {
            color = default;
            return false;
        }

        color = candidates[FieldGridState.RandomRange(board, 0, count)];
        return true;
    }

    /// <summary>The board's gravity, unless the cell's first placeholder has a gravity of its own.</summary>
    private static Direction CellGravity(IReadOnlyList<IFieldObject> cellObjects, IMatch3LogicData match3LogicData)
    {
        IFieldObject? placeholder = null;
        for (var i = 0; i < cellObjects.Count; i++)
        {
            if (cellObjects[i].StateParameters.Current.Has(PieceStates.Placeholder))
            {
                placeholder = cellObjects[i];
                break;
            }
        }

        return placeholder is { InfoParameters.GravityDirection: not Direction.Center } own
            ? own.InfoParameters.GravityDirection
            : match3LogicData.FieldUpdateSettings.MoveGravityDirection;
    }

    private static List<ObjectType>? GetTargetTypesGeneration(Point position, IMatch3LogicData match3LogicData)
    {
        var objects = FieldGridSearch.GetAllFieldObjectsByPosition(match3LogicData.FieldGridModel, position, false);
        Direction? gravity = null;
        List<ObjectType>? pool = null;
        for (var i = 0; i < objects.Count; i++)
        {
            var fieldObject = objects[i];
            // A central move blocker closes the generator, unless it is itself stepping out along the gravity.
            if (Matches.IsObstacleBlockMoveMatch.MatchTest(fieldObject)
                && fieldObject.InfoParameters.DirectionInPosition == Direction.Center
                && !fieldObject.MoveableParameters.IsCustomPathSameAsDirection(gravity ??= CellGravity(objects, match3LogicData)))
            {
                return null;
            }

            if (fieldObject.GeneratorParameters is { } generator && CheckQuestMax(generator.SpamTypes, match3LogicData) is { } types)
            {
                (pool ??= []).AddRange(types);
            }
        }

        return pool;
    }

    /// <summary>The number of entries of the generator pool of the cell's objects, as <see cref="GetTargetTypesGeneration"/> would
    /// collect it without generation conditions; -1 when a blocker closes the cell (0 for a cell without a generator).</summary>
    private static int PoolCount(List<IFieldObject> objects, IMatch3LogicData match3LogicData)
    {
        // One walk: the blocker tests only read, and a closed cell spawns nothing whether it has a generator or not.
        Direction? gravity = null;
        var count = 0;
        for (var i = 0; i < objects.Count; i++)
        {
            var fieldObject = objects[i];
            if (Matches.IsObstacleBlockingMove(fieldObject)
                && fieldObject.InfoParameters.DirectionInPosition == Direction.Center
                && !fieldObject.MoveableParameters.IsCustomPathSameAsDirection(gravity ??= CellGravity(objects, match3LogicData)))
            {
                return -1;
            }

            count += fieldObject.GeneratorParameters?.SpamTypes?.Length ?? 0;
        }

        return count;
    }

    private static ObjectType PoolEntry(List<IFieldObject> objects, int index)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].GeneratorParameters?.SpamTypes is { } types)
            {
                if (index < types.Length)
                {
                    return types[index];
                }

                index -= types.Length;
            }
        }

        throw new InvalidOperationException("The generator pool changed while a type was drawn from it.");
    }

    /// <summary>The pool less one entry of a goal-limited type for each entry the board already holds enough of.</summary>
    private static List<ObjectType>? CheckQuestMax(ObjectType[]? typePool, IMatch3LogicData match3LogicData)
    {
        if (typePool is not { Length: > 0 })
        {
            return null;
        }

        var result = new List<ObjectType>(typePool);
        var board = match3LogicData.FieldGridModel;
        var limited = FieldGridGenerationConditions.GetAllTypesByAttribute(board, ConditionAttribute.LimitByQuest);
        if (board.QuestList is not { } quests || limited == null)
        {
            return result;
        }

        foreach (var type in typePool)
        {
            if (!limited.Contains(type) || quests.FirstOrDefault(q => q.Type == type) is not { } quest)
            {
                continue;
            }

            if (FieldGridSearch.GetAllFieldObjectsByType(board, type).Count >= quest.TotalCount - (int)quest.CollectedCount)
            {
                result.Remove(type);
            }
        }

        return result;
    }
}
