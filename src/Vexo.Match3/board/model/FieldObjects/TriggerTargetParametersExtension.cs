using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.Flow;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>The lookups by which triggers, combos and the turn engine choose a piece's blast.</summary>
public static class TriggerTargetParametersExtension
{
    private static readonly DestructionSettings s_onlySelf = new(DestructionShape.OnlySelf, 0);

    /// <summary>The blast for the directions, else the blast for the default directions, else OnlySelf with power 0.</summary>
    public static DestructionSettings GetDestructionSettings(this ITriggerTargetParameters? part, FieldUpdateSettings directions)
    {
        var table = part?.DestructionCollection;
        if (table is null)
        {
            return s_onlySelf;
        }

        // Most pieces share a one-blast table: one key to compare, no hashing through the comparer.
        if (table is SharedDestructionTable shared)
        {
            var same = FieldUpdateSettingsEqualityComparer.Instance;
            var key = shared.Directions;
            return same.Equals(key, directions) || same.Equals(key, FieldUpdateSettings.Default) ? shared.Destruction : s_onlySelf;
        }

        if (table.TryGetValue(directions, out var exact))
        {
            return exact;
        }

        return table.TryGetValue(FieldUpdateSettings.Default, out var fallback) ? fallback : s_onlySelf;
    }

    /// <summary>The answers recorded for the source blast: exact key first, then the same shape with any power (-1).</summary>
    public static DestructionSettings[]? GetDestructionChain(this ITriggerTargetParameters? part, DestructionSettings sourceBlast)
    {
        var table = part?.ChainDestructionCollection;
        if (table is null)
        {
            return null;
        }

        if (table.TryGetValue(sourceBlast, out var exact))
        {
            return exact;
        }

        return table.TryGetValue(new DestructionSettings(sourceBlast.DestructionShapeType), out var anyPower) ? anyPower : null;
    }

    /// <summary>The blast a piece sets off given what set it off. A hit passed on from another piece does not carry
    /// the swap direction; a chain answer is drawn with the board's random source.</summary>
    public static DestructionSettings GetDestructionBySource(
        this ITriggerTargetParameters? part, in SourceOfChange source, IMatch3LogicData logicData)
    {
        if (part is null)
        {
            return s_onlySelf;
        }

        var settings = logicData.FieldUpdateSettings;
        if (source.IsEmpty)
        {
            return part.GetDestructionSettings(settings);
        }

        var chain = part.GetDestructionChain(source.SourceDestructionSettings);
        if (chain is not null)
        {
            return chain[FieldGridState.RandomRange(logicData.FieldGridModel, 0, chain.Length)];
        }

        var passedOn = new FieldUpdateSettings(settings.MoveGravityDirection, settings.ExplosionDirection, Direction.Center);
        return part.GetDestructionSettings(passedOn);
    }
}
