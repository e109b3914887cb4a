/*
 * Creates the effect for a synchronised group of changes in two steps: ChooseFx decides on a class
 * and flags without building anything, then CreateFxOfClass builds and binds the effect. CreateFx
 * joins them and copies the flags onto the new object. The choice runs from the most general key
 * to the most specific: effect type, then first change for two effect types, then the single
 * change of a one-object group. When no rule answers, the effect is FxDefault.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;

namespace Vexo.Board.Fx;

/// <summary>
/// The game's factory: picks the effect class by the group's effect type, by rules over the first change for the
/// default groups, and by the single change of one-object groups, and sets the ordering flags of a few effects.
/// Classes not built yet play as <see cref="FxDefault"/> with the chosen flags.
/// </summary>
public partial class FxFactoryServiceVexo : FxFactoryService
{
    /// <summary>
    /// Flags are applied after construction and after the group and changes are bound, so they add
    /// to or replace what the effect set up for itself.
    /// </summary>
    public override FxBase CreateFx(SyncGroup group, List<Change> changes)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(changes);
        var choice = ChooseFx(group, changes);
        var fx = CreateFxOfClass(choice.Class, group, changes);
        // A choice without a group index leaves the effect's own value alone; only a rule that
        // names one, such as 2 for VirusAction, overwrites it.
        if (choice.GroupIndex is { } groupIndex)
        {
            fx.GroupIndex = groupIndex;
        }

        // AllowMove is set on FxFrog, so the type test also covers an override of CreateFxOfClass
        // that returns another class for the same choice.
        if (choice.AllowMove && fx is FxFrog frog)
        {
            frog.AllowMove = true;
        }

        // Or-ing can only switch a flag on. FxFinalConversion sets both flags in its constructor,
        // and its choice carries neither; a plain assignment would clear them and let the effect
        // lose its ordering.
        fx.IsExecuteOnlySingle |= choice.IsExecuteOnlySingle;
        fx.IsLockEffects |= choice.IsLockEffects;
        return fx;
    }

    /// <summary>The effect class and factory-set flags for a group.</summary>
    public static FxChoice ChooseFx(SyncGroup group, List<Change> changes)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(changes);
        var effectType = group.ChangeEffectGroup.EffectType;
        // The fixed types come first and return before the changes are read, so an empty list is
        // fine here.
        if (FixedClass(effectType) is { } fixedChoice)
        {
            return fixedChoice;
        }

        // Null stands for an empty list; the first-change tables accept it and answer null.
        var first = changes.Count > 0 ? changes[0] : null;
        // Only these two effect types have first-change rules. Any other type gets null and goes
        // straight to the one-object test.
        var ruled = effectType switch
        {
            EffectEnum.Default => DefaultChangeEffectGroup(first),
            EffectEnum.ExterminatorsAction => DefaultExterminatorsAction(first),
            _ => null,
        };
        if (ruled is { } choice)
        {
            return choice;
        }

        // The test counts the group's object ids, not its changes: one object with several changes
        // still qualifies and is judged by the first of them. Several objects, no change, or a
        // change without a rule all end in FxChoice.Default.
        return group.ObjectIds.Count == 1 && first is not null && SingleChangeFx(first) is { } single ? single : FxChoice.Default;
    }

    /// <summary>The effect of a class; the classes that are not built yet play as <see cref="FxDefault"/>.</summary>
    protected virtual FxBase CreateFxOfClass(FxClass fxClass, SyncGroup group, List<Change> changes) => fxClass switch
    {
        FxClass.FxMatch => CreateFx<FxMatch>(group, changes),
        FxClass.FxSpecElementCreation => CreateFx<FxSpecElementCreation>(group, changes),
        FxClass.FxChangeLevel => CreateFx<FxChangeLevel>(group, changes),
        FxClass.FxSwap => CreateFx<FxSwap>(group, changes),
        FxClass.FxShuffle => CreateFx<FxShuffle>(group, changes),
        FxClass.FxShowField => CreateFx<FxShowField>(group, changes),
        FxClass.FxHideField => CreateFx<FxHideField>(group, changes),
        FxClass.FxMove => CreateFx<FxMove>(group, changes),
        FxClass.FxCreate => CreateFx<FxCreate>(group, changes),
        FxClass.FxDestroy => CreateFx<FxDestroy>(group, changes),
        FxClass.FxPortalMove => CreateFx<FxPortalMove>(group, changes),
        FxClass.FxConveyorMove => CreateFx<FxConveyorMove>(group, changes),
        FxClass.FxPlaceholdersMove => CreateFx<FxPlaceholdersMove>(group, changes),
        FxClass.FxMonkeyMove => CreateFx<FxMonkeyMove>(group, changes),
        FxClass.FxMonkeyDestroy => CreateFx<FxMonkeyDestroy>(group, changes),
        FxClass.FxDropIconMove => CreateFx<FxDropIconMove>(group, changes),
        FxClass.FxExplosionLineExplosion => CreateFx<FxExplosionLineExplosion>(group, changes),
        FxClass.FxAreaExplosionDestroy => CreateFx<FxAreaExplosionDestroy>(group, changes),
        FxClass.FxAreaDetonation => CreateFx<FxAreaDetonation>(group, changes),
        FxClass.FxLineBombInteraction => CreateFx<FxLineBombInteraction>(group, changes),
        FxClass.FxAreaAndArea => CreateFx<FxAreaAndArea>(group, changes),
        FxClass.FxMegaBomb => CreateFx<FxMegaBomb>(group, changes),
        FxClass.FxMegaBombMegaBombInteraction => CreateFx<FxMegaBombMegaBombInteraction>(group, changes),
        FxClass.FxTargetBombExplosionSingle => CreateFx<FxTargetBombExplosionSingle>(group, changes),
        FxClass.FxTargetBombExplosionCombo => CreateFx<FxTargetBombExplosionCombo>(group, changes),
        FxClass.FxVirusAction => CreateFx<FxVirusAction>(group, changes),
        FxClass.FxFlowerbedGenerate => CreateFx<FxFlowerbedGenerate>(group, changes),
        FxClass.FxRemovedObjectsShow => CreateFx<FxRemovedObjectsShow>(group, changes),
        FxClass.FxIngredientDestroy => CreateFx<FxIngredientDestroy>(group, changes),
        FxClass.FxBaloonDestroy => CreateFx<FxBaloonDestroy>(group, changes),
        FxClass.FxBoosterSingleRemove => CreateFx<FxBoosterSingleRemove>(group, changes),
        FxClass.FxBoosterPlusRemove => CreateFx<FxBoosterPlusRemove>(group, changes),
        FxClass.FxBoosterCreateMegaBomb => CreateFx<FxBoosterCreateMegaBomb>(group, changes),
        FxClass.FxBoosterCreateThreeBombs => CreateFx<FxBoosterCreateThreeBombs>(group, changes),
        FxClass.FxBoosterChangeColor => CreateFx<FxBoosterChangeColor>(group, changes),
        FxClass.FxFinalConversion => CreateFx<FxFinalConversion>(group, changes),
        FxClass.FxFrog => CreateFx<FxFrog>(group, changes),
        FxClass.FxFrogCreate => CreateFx<FxFrogCreate>(group, changes),
        FxClass.FxBossGenerateObstacles => CreateFx<FxBossGenerateObstacles>(group, changes),
        _ => CreateFx<FxDefault>(group, changes),
    };
}
