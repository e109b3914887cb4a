using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Levels.Destruction;

/// <summary>
/// Builds each (shape, power) blast once and hands out the same structure after that. Structures carry geometry only;
/// they never look at the board. No lock: only the logic worker asks.
/// </summary>
public partial class DestructionFactory : IDestructionFactory
{
    // The structures built so far, in build order; searched from the start. It stays short: one entry per pair in use.
    private readonly List<DestructionStruct> _destructionStructItems = new();

    public virtual DestructionStruct? GetDestructionStruct(DestructionShape destructionShape, int power)
    {
        if (destructionShape == DestructionShape.OnlySelf)
        {
            return null;
        }

        foreach (var cached in _destructionStructItems)
        {
            if (cached.DestructionShape == destructionShape && cached.Power == power)
            {
                return cached;
            }
        }

        var result = new DestructionStruct(destructionShape, power);
        SetupEffects(result);
        Build(result);
        _destructionStructItems.Add(result);
        return result;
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
