/*
 * Maps a group's effect type or its first change to an effect class, with ordering flags where a
 * rule needs them. ChooseFx asks FixedClass first, then the table for Default or
 * ExterminatorsAction groups, and last SingleChangeFx when the group has one object. Null means
 * the table has no rule and the search goes on, while any other answer, even FxDefault, ends it.
 * Arms are tried from top to bottom, so a narrow pattern, such as a Move of a DropIcon, must stay
 * above the plain Move that would swallow it.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;

namespace Vexo.Board.Fx;

public partial class FxFactoryServiceVexo
{
    /// <summary>
    /// Rules that depend on the effect type alone, so they hold whatever the changes are, even for
    /// an empty list. A type listed here never reaches the later tables: PopcornBake answers
    /// FxDefault, so a one-object group with a Destroy plays FxDefault, where null would have let
    /// SingleChangeFx pick FxDestroy. Default and ExterminatorsAction must therefore stay out of
    /// this switch. A bare class leaves the flags at their defaults; FrogJump and FrogFly share
    /// FxFrog and group index 3, but FrogFly also sets AllowMove.
    /// </summary>
    private static FxChoice? FixedClass(EffectEnum effectType) => effectType switch
    {
        EffectEnum.Match => FxClass.FxMatch,
        EffectEnum.MatchWithBonus => FxClass.FxSpecElementCreation,
        EffectEnum.Swap => FxClass.FxSwap,
        EffectEnum.Shuffle => FxClass.FxShuffle,
        EffectEnum.InitField => FxClass.FxShowField,
        EffectEnum.CloseField => FxClass.FxHideField,
        EffectEnum.ConversionOnFieldEnd or EffectEnum.BoosterExtraMoves => FxClass.FxFinalConversion,
        EffectEnum.ComboLineAndLine or EffectEnum.ComboAreaAndLine => FxClass.FxLineBombInteraction,
        EffectEnum.ComboMegaAndTarget or EffectEnum.ComboMegaAndLine or EffectEnum.ComboMegaAndArea => FxClass.FxMegaBomb,
        EffectEnum.ComboTargetAndTarget or EffectEnum.ComboTargetAndArea or EffectEnum.ComboTargetAndLineHorizontal
            or EffectEnum.ComboTargetAndLineVertical => FxClass.FxTargetBombExplosionCombo,
        EffectEnum.ComboAreaAndArea => FxClass.FxAreaAndArea,
        EffectEnum.ComboMegaAndMega => FxClass.FxMegaBombMegaBombInteraction,
        EffectEnum.BoosterSingleRemove => FxClass.FxBoosterSingleRemove,
        EffectEnum.BoosterPlusRemove => FxClass.FxBoosterPlusRemove,
        EffectEnum.BoosterCreateMegaBomb => FxClass.FxBoosterCreateMegaBomb,
        EffectEnum.BoosterCreateAreaLineTargetBomb => FxClass.FxBoosterCreateThreeBombs,
        EffectEnum.BoosterChangeColor => FxClass.FxBoosterChangeColor,
        EffectEnum.PortalMove => FxClass.FxPortalMove,
        EffectEnum.BossGenerateObstacle => FxClass.FxBossGenerateObstacles,
        EffectEnum.VirusAction => new FxChoice(FxClass.FxVirusAction, GroupIndex: 2),
        EffectEnum.PlaceholderMove => FxClass.FxPlaceholdersMove,
        EffectEnum.RemovedObjectsShow => FxClass.FxRemovedObjectsShow,
        EffectEnum.PopcornBake or EffectEnum.PopcornPoof => FxClass.FxDefault,
        EffectEnum.FlowerbedGenerate => FxClass.FxFlowerbedGenerate,
        EffectEnum.DropIconMove => FxClass.FxDropIconMove,
        EffectEnum.FrogJump => new FxChoice(FxClass.FxFrog, GroupIndex: 3),
        EffectEnum.Transformer => FxClass.FxFrogCreate,
        EffectEnum.FrogFly => new FxChoice(FxClass.FxFrog, GroupIndex: 3, AllowMove: true),
        EffectEnum.ConveyorMove => FxClass.FxConveyorMove,
        _ => null,
    };

    /// <summary>The rules of a Default group, by its first change (a destroy is never tested as a conversion).</summary>
    private static FxChoice? DefaultChangeEffectGroup(Change? first) => first switch
    {
        Destroy destroy => destroy.Type switch
        {
            ObjectType.AreaBomb => new FxChoice(FxClass.FxAreaExplosionDestroy, GroupIndex: 1, IsExecuteOnlySingle: true),
            ObjectType.LineHorizontalBomb or ObjectType.LineVerticalBomb => FxClass.FxExplosionLineExplosion,
            ObjectType.TargetBomb => FxClass.FxTargetBombExplosionSingle,
            ObjectType.MegaBomb => FxClass.FxMegaBomb,
            ObjectType.CustomPathObjectCatcher => FxClass.FxMonkeyDestroy,
            ObjectType.ColoredBlocker or ObjectType.Frog => FxClass.FxDestroy,
            _ => null,
        },
        Conversion { ConvertType: ConvertType.Detonation, Type: ObjectType.AreaBomb } => FxClass.FxAreaDetonation,
        Conversion { ConvertType: ConvertType.Basic } conversion when conversion.FromType != conversion.ToType => FxClass.FxSpecElementCreation,
        Conversion { ConvertType: ConvertType.Basic } conversion => conversion.FromLevel == conversion.ToLevel ? FxClass.FxDefault : FxClass.FxChangeLevel,
        _ => null,
    };

    /// <summary>
    /// Looks at the first change only; an empty list gives null, which fails the pattern and yields
    /// no rule. A destroyed CustomPathObject plays FxMonkeyDestroy here, while in a one-object
    /// Default group the same change falls through to SingleChangeFx and plays FxDestroy. Other
    /// changes go on to the one-object rules too.
    /// </summary>
    private static FxChoice? DefaultExterminatorsAction(Change? first) =>
        first is Destroy { Type: ObjectType.CustomPathObject or ObjectType.CustomPathObjectCatcher } ? FxClass.FxMonkeyDestroy : null;

    /// <summary>The rules of a one-object group, by its change; a portal counts as a move.</summary>
    private static FxChoice? SingleChangeFx(Change change) => change switch
    {
        Move { Type: ObjectType.DropIcon } => FxClass.FxDropIconMove,
        Move { Type: ObjectType.CustomPathObject } => FxClass.FxMonkeyMove,
        Move => FxClass.FxMove,
        Create => FxClass.FxCreate,
        Destroy destroy when SystemDataTypesHeper.GetCategory(destroy.Type) == ObjectCategory.Boosters => null,
        Destroy { Type: ObjectType.Ingredient } => FxClass.FxIngredientDestroy,
        Destroy { Type: ObjectType.HiddenObject } => FxClass.FxBaloonDestroy,
        Destroy => FxClass.FxDestroy,
        Conversion conversion when conversion.ConvertType == ConvertType.Detonation || conversion.Type == ObjectType.Flowerbed => FxClass.FxChangeLevel,
        Conversion { Group.ChangeEffectGroup.EffectType: EffectEnum.Transformer } =>
            new FxChoice(FxClass.FxChangeLevel, IsExecuteOnlySingle: true, IsLockEffects: true),
        Swap => FxClass.FxSwap,
        _ => null,
    };
}
