using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Levels.Destruction;

/// <summary>
/// Builds each (shape, power) blast once in the process and hands out the same structure after that, from every
/// factory of the same kind: a level's board and services are made anew, and its first blasts would otherwise build
/// again what the level before built. Structures carry geometry only; they never look at the board.
/// </summary>
public partial class DestructionFactory : IDestructionFactory
{
    // The structures built so far, in build order, with the kind of factory that built them (a kind may give them
    // other effects); searched from the start. It stays short: one entry per pair in use. Replaced whole under the
    // lock, so that a reader never meets an entry half added.
    private static (Type Kind, DestructionStruct Built)[] s_built = [];
    private static readonly Lock s_building = new();

    public virtual DestructionStruct? GetDestructionStruct(DestructionShape destructionShape, int power)
    {
        if (destructionShape == DestructionShape.OnlySelf)
        {
            return null;
        }

        var kind = GetType();
        if (Find(kind, destructionShape, power) is { } cached)
        {
            return cached;
        }

        lock (s_building)
        {
            if (Find(kind, destructionShape, power) is { } builtMeanwhile)
            {
                return builtMeanwhile;
            }

            var result = new DestructionStruct(destructionShape, power);
            SetupEffects(result);
            Build(result);
            s_built = [.. s_built, (kind, result)];
            return result;
        }
    }

    private static DestructionStruct? Find(Type kind, DestructionShape destructionShape, int power)
    {
        foreach (var (builtBy, built) in Volatile.Read(ref s_built))
        {
            if (built.DestructionShape == destructionShape && built.Power == power && builtBy == kind)
            {
                return built;
            }
        }

        return null;
    }

    /// <summary>Gives the single line and area bombs of power 0 the effect their group plays with.</summary>
    protected virtual void SetupEffects(DestructionStruct targetStruct)
    {
        if (targetStruct.Power != 0)
        {
            return;
        }

        targetStruct.Effect = targetStruct.DestructionShape switch
        {
            DestructionShape.AreaBombDown => EffectEnum.AreaBomb,
            DestructionShape.Vertical => EffectEnum.LineBombVertical,
            DestructionShape.Horizontal => EffectEnum.LineBombHorizontal,
            _ => targetStruct.Effect,
        };
    }

    // Shapes without a builder (and numbers outside the enumeration) stay empty: a blast from them reaches no cell.
    private void Build(DestructionStruct targetStruct)
    {
        switch (targetStruct.DestructionShape)
        {
            case DestructionShape.SelfPosition:
            case DestructionShape.PriorityShoot:
                OnlySelf(targetStruct);
                break;
            case DestructionShape.Round:
                RoundHardLink(targetStruct);
                break;
            case DestructionShape.AreaBombLeft:
                AreaBombLeft(targetStruct);
                break;
            case DestructionShape.AreaBombRight:
                AreaBombRight(targetStruct);
                break;
            case DestructionShape.AreaBombDown:
                AreaBombDown(targetStruct);
                break;
            case DestructionShape.Vertical:
                Vertical(targetStruct);
                break;
            case DestructionShape.Horizontal:
                Horizontal(targetStruct);
                break;
            case DestructionShape.Plus:
                Plus(targetStruct, false);
                break;
            case DestructionShape.Star:
                Star(targetStruct);
                break;
        }
    }
}
