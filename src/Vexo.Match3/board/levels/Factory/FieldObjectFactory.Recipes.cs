/*
 * Turns a piece type into its parts: one switch picks the recipe, and small helpers write the
 * information values, state mask, trigger and blast that many recipes share. CreateObject takes a
 * piece from BaseFieldObject, writes its type and colour, and then runs the recipe, so the recipes
 * rely on both being set. A derived factory may change the finished piece afterwards, as
 * FieldObjectFactoryVexo does. For a build without settings the result can be kept as a
 * PlainPattern and written into later pieces without coming back here. A recipe's result must
 * therefore follow from the type and the settings alone.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Manoeuvre;
using static Vexo.Board.Levels.Factory.FieldObjectFactory.StateFlag;

namespace Vexo.Board.Levels.Factory;

// What is built for each type: information values, state mask, then the parts in their order. Order matters where a
// later step overwrites an earlier one (the block-release flag after the trigger builder, a frog remembering its own
// colour, the product factory's changes after the base recipe).
public partial class FieldObjectFactory
{
    private const TriggerConditionMask MatchAndBlast = TriggerConditionMask.Match | TriggerConditionMask.Blast;
    /// <summary>
    /// Shared by IceCell, Cage, ConsumableRopes and HiddenObjectOverlay, so a change here reaches
    /// all four.
    /// </summary>
    private const TriggerConditionMask BlastAndFragileSelf = TriggerConditionMask.Blast | TriggerConditionMask.FragileSelfPosition;
    /// <summary>
    /// Flower and ColoredBlocker widen this mask with FragileSplash at their own call, while Nest,
    /// Leaf and Flowerbed take it as it is.
    /// </summary>
    private const TriggerConditionMask BlastAndFragileMatch = TriggerConditionMask.Blast | TriggerConditionMask.FragileMatch;
    private const ObjectDetonationType Immediately = ObjectDetonationType.ImmediatelyDetonation;
    private const ObstacleType BlockMoveAndSwap = ObstacleType.BlockMove | ObstacleType.IsBlockSwap;

    /// <summary>
    /// The states of the coloured bombs: 8 + 16 + 256 + 2048 = 2328. MegaBomb has no colour and
    /// spells out its own mask without ColorForMatch, so a flag added here does not reach it.
    /// </summary>
    private const StateFlag Special = ColorForMatch | CanSwap | ArmedOnEnd | ConveyorCanMove;
    private const StateFlag IngredientStates = CanSwap | TargetBombHelpForMove | ConveyorCanMove;

    /// <summary>What a cage holds.</summary>
    private static readonly ObjectType[] s_cageHolds =
    [
        ObjectType.BaseRegular, ObjectType.TierRegular, ObjectType.AreaBomb, ObjectType.LineHorizontalBomb,
        ObjectType.LineVerticalBomb, ObjectType.TargetBomb, ObjectType.MegaBomb, ObjectType.ChangeColor,
        ObjectType.Ingredient, ObjectType.Ingredient2, ObjectType.Leaf, ObjectType.Frog,
    ];

    /// <summary>What a coloured blocker holds.</summary>
    private static readonly ObjectType[] s_blockerHolds =
    [
        ObjectType.BaseRegular, ObjectType.TierRegular, ObjectType.AreaBomb, ObjectType.LineHorizontalBomb,
        ObjectType.LineVerticalBomb, ObjectType.TargetBomb, ObjectType.MegaBomb, ObjectType.ChangeColor,
        ObjectType.Ingredient, ObjectType.Ingredient2, ObjectType.Leaf, ObjectType.Flowerbed, ObjectType.Frog,
    ];

    /// <summary>What a flower spreads onto.</summary>
    private static readonly ObjectType[] s_flowerSpreadsOnto =
    [
        ObjectType.BaseRegular, ObjectType.AreaBomb, ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb,
        ObjectType.TargetBomb, ObjectType.MegaBomb, ObjectType.ChangeColor, ObjectType.Frog,
    ];

    /// <summary>
    /// These arrays are handed to the part builders again on each build. The readonly keyword
    /// guards the field but not the elements, so writing into one would change what later builds
    /// are given.
    /// </summary>
    private static readonly ObjectType[] s_ingredients = [ObjectType.Ingredient, ObjectType.Ingredient2];
    private static readonly ObjectType[] s_hiddenBy = [ObjectType.IceCell, ObjectType.HiddenObjectOverlay];
    private static readonly ObjectType[] s_flowerGenerator = [ObjectType.FlowerGenerator];
    private static readonly ObjectType[] s_customPathObject = [ObjectType.CustomPathObject];
    private static readonly ObjectType[] s_customPathObjectCatcher = [ObjectType.CustomPathObjectCatcher];

    /// <summary>
    /// Kept in a field so that one delegate serves all builds; the static lambda can capture
    /// nothing. It reads the type when it is called, so it judges the piece as it is then. Rope,
    /// ConsumableRopes and CustomPathObjectCatcher give it to their obstacle part.
    /// </summary>
    private static readonly Func<IFieldObject, bool> s_passesCustomPathObject =
        static o => o.InfoParameters.Type == ObjectType.CustomPathObject;

    private static readonly Func<IFieldObject, bool> s_passesCustomPathObjectCatcher =
        static o => o.InfoParameters.Type == ObjectType.CustomPathObjectCatcher;

    /// <summary>
    /// Expects a piece whose Type and Color are already written. With empty settings each
    /// GetParameter call yields its fallback. A value that varied between calls, such as a random
    /// one, would be frozen by the first plain build of a served type. Adding a part that
    /// PlainPattern does not carry is allowed: IsCarried notices it and this recipe then runs for
    /// each piece.
    /// </summary>
    private void ApplyRecipe(IFieldObject o, ObjectType type, FOFSettings settings)
    {
        // There is no default case: a type not listed gets no parts and raises no error, and
        // leaves with what CreateObject wrote before the call.
        switch (type)
        {
            case ObjectType.BaseCell:
                Colourless(o, 0, Direction.Center, Placeholder);
                break;
            case ObjectType.BaseRegular:
                Coloured(o, Shuffle | BonusConvert | ColorForMatch | CanSwap | ConveyorCanMove);
                AddShuffle(o, true, false, false);
                AddMoveable(o, settings, MoveType.ByGravity);
                Trigger(o, MatchAndBlast, true, Immediately, false, false, DestructionShape.SelfPosition, 0);
                // FieldObjectFactoryVexo overwrites this with its own colours after the recipe,
                // for BaseRegular and TierRegular alike, so a change here shows only where that
                // override does not run.
                o.InfoParameters.PossibleColors = ObjectColor.AllColors;
                break;
            case ObjectType.Generator:
                Colourless(o, 0, Direction.Center, null);
                // Without a spawn mask in the settings the builder receives null. The generator
                // part is not carried by PlainPattern, so this recipe runs on each build.
                AddGenerator(o, settings.GetParameter<ObjectType[]?>(FOFParameter.SpawnMask, null));
                break;
            // Spelled out instead of calling Bomb because it also sets a level.
            // FieldObjectFactoryVexo then writes a Round blast of power 1 and level 2 over it. The
            // plain pattern is taken after that override, so pieces made from it carry level 2,
            // not 1.
            case ObjectType.AreaBomb:
                Coloured(o, Special);
                AddMoveable(o, settings, MoveType.ByGravity);
                Trigger(o, MatchAndBlast, true, Immediately, false, false, DestructionShape.AreaBombDown, 0);
                o.InfoParameters.CurrentLevel = 1;
                break;
            case ObjectType.LineHorizontalBomb:
                Bomb(o, settings, Special, MatchAndBlast, DestructionShape.Horizontal, 0);
                break;
            case ObjectType.LineVerticalBomb:
                Bomb(o, settings, Special, MatchAndBlast, DestructionShape.Vertical, 0);
                break;
            case ObjectType.TargetBomb:
                Bomb(o, settings, Special, MatchAndBlast, DestructionShape.PriorityShoot, 1);
                break;
            case ObjectType.MegaBomb:
                // Bomb cannot serve here, since it goes through Coloured. Having no colour, this
                // piece lacks ColorForMatch among its states and Match among its trigger
                // conditions, which leaves Blast alone to set it off.
                Colourless(o, 2, Direction.Center, CanSwap | ArmedOnEnd | ConveyorCanMove);
                AddMoveable(o, settings, MoveType.ByGravity);
                Trigger(o, TriggerConditionMask.Blast, true, Immediately, false, false, DestructionShape.TargetColor, 81);
                break;
            case ObjectType.ChangeColor:
                Bomb(o, settings, Special, MatchAndBlast, DestructionShape.ChangeTargetColor, 81);
                break;
            case ObjectType.IceCell:
                Colourless(o, 1, Direction.Center, ConveyorCanMove);
                Trigger(o, BlastAndFragileSelf, false, Immediately, false, false, DestructionShape.OnlySelf, 0);
                break;
            case ObjectType.Nest:
                Colourless(o, 2, Direction.Center, ConveyorCanMove);
                Trigger(o, BlastAndFragileMatch, false, Immediately, true, false, DestructionShape.OnlySelf, 0);
                AddObstacle(o, BlockMoveAndSwap, null);
                // Has to stay below Trigger, which also attaches the part; the null-forgiving mark
                // only silences the compiler and checks nothing at run time.
                o.TriggerTargetParameters!.IsBlockReleaseDetonation = true; // the trigger builder wrote it false
                break;
            case ObjectType.Cage:
                Colourless(o, 3, Direction.Center, ConveyorCanMove);
                Trigger(o, BlastAndFragileSelf, false, Immediately, true, false, DestructionShape.OnlySelf, 0);
                AddShuffle(o, false, true, false);
                AddGrabber(o, s_cageHolds);
                break;
            // Both types share one recipe and differ just by the Type that CreateObject wrote
            // beforehand.
            case ObjectType.Ingredient:
            case ObjectType.Ingredient2:
                Colourless(o, 2, Direction.Center, IngredientStates);
                AddMoveable(o, settings, MoveType.ByGravity);
                break;
            case ObjectType.CatchIngredient:
                Colourless(o, 0, Direction.Center, null);
                AddExterminator(o, s_ingredients);
                break;
            case ObjectType.Rope:
                // The direction falls back to Center when the settings name none, so a rope built
                // without settings sits in the middle of its cell.
                Colourless(o, 0, settings.GetParameter(FOFParameter.DirectionInPosition, Direction.Center), null);
                AddObstacle(o, BlockMoveAndSwap | ObstacleType.IsBlockCorner, s_passesCustomPathObject);
                break;
            case ObjectType.ConsumableRopes:
                Colourless(o, 0, settings.GetParameter(FOFParameter.DirectionInPosition, Direction.Center), null);
                // Unlike Rope, this obstacle leaves out BlockMove, and the trigger below lets a
                // blast or a fragile hit reach the piece.
                AddObstacle(o, ObstacleType.IsBlockSwap | ObstacleType.IsBlockCorner, s_passesCustomPathObject);
                Trigger(o, BlastAndFragileSelf, false, Immediately, false, false, DestructionShape.OnlySelf, 0);
                break;
            case ObjectType.Leaf:
                Colourless(o, 2, Direction.Center, CanSwap | StopExplosion | ConveyorCanMove);
                AddMoveable(o, settings, MoveType.ByGravity);
                Trigger(o, BlastAndFragileMatch, false, Immediately, true, false, DestructionShape.OnlySelf, 0);
                break;
            case ObjectType.MovablePlaceholder:
                Colourless(o, 0, Direction.Center, Placeholder);
                AddMoveable(o, settings, MoveType.Placeholder);
                break;
            case ObjectType.Flower:
                Colourless(o, 2, Direction.Center, ConveyorCanMove);
                AddObstacle(o, BlockMoveAndSwap, null);
                Trigger(o, BlastAndFragileMatch | TriggerConditionMask.FragileSplash, false, Immediately, true, false, DestructionShape.OnlySelf, 0);
                // The generator's type is given to the condition override, while the virus part
                // below names Flower as what it spreads. FlowerGenerator spreads the same type
                // onto the same list but has no trigger of its own.
                AddConditionOverride(o, s_flowerGenerator);
                AddVirus(o, ObjectType.Flower, s_flowerSpreadsOnto);
                break;
            case ObjectType.FlowerGenerator:
                Colourless(o, 2, Direction.Center, ConveyorCanMove);
                AddObstacle(o, BlockMoveAndSwap, null);
                AddVirus(o, ObjectType.Flower, s_flowerSpreadsOnto);
                break;
            case ObjectType.StaticObstacle:
                Colourless(o, 2, Direction.Center, null);
                AddObstacle(o, BlockMoveAndSwap, null);
                break;
            case ObjectType.TierRegular:
                Coloured(o, BonusConvert | ColorForMatch | CanSwap | ConveyorCanMove);
                AddMoveable(o, settings, MoveType.ByGravity);
                Trigger(o, MatchAndBlast, true, Immediately, false, false, DestructionShape.SelfPosition, 0);
                o.InfoParameters.CurrentLevel = 3;
                o.InfoParameters.PossibleColors = ObjectColor.AllColors;
                break;
            case ObjectType.HiddenObject:
                Colourless(o, 0, Direction.Center, null);
                // The one recipe that waits for Release and uses ReleaseDetonation; the other
                // triggers in this switch detonate immediately.
                Trigger(o, TriggerConditionMask.Release, false, ObjectDetonationType.ReleaseDetonation, false, false, DestructionShape.OnlySelf, 0);
                AddShape(o, settings);
                AddHiddenObjectParameter(o, false, s_hiddenBy);
                break;
            case ObjectType.HiddenObjectOverlay:
                Colourless(o, 1, Direction.Center, null);
                // The overlay asks for the block-release flag through the argument, so it needs no
                // later write as Nest and Flowerbed do.
                Trigger(o, BlastAndFragileSelf, false, Immediately, false, true, DestructionShape.OnlySelf, 0);
                break;
            // Forms a pair with CustomPathObjectCatcher: the obstacle predicate and the
            // exterminator list of each name the other's type. Change the two recipes together, or
            // one side stops recognising its partner.
            case ObjectType.CustomPathObject:
                Coloured(o, TargetBombHelpForMove | ConveyorSkip);
                AddMoveable(o, settings, MoveType.CustomPathBeforeGravity);
                AddObstacle(o, BlockMoveAndSwap, s_passesCustomPathObjectCatcher);
                AddExterminator(o, s_customPathObjectCatcher);
                break;
            case ObjectType.CustomPathObjectCatcher:
                Coloured(o, ConveyorSkip);
                AddObstacle(o, BlockMoveAndSwap, s_passesCustomPathObject);
                AddExterminator(o, s_customPathObject);
                break;
            case ObjectType.ColoredBlocker:
                // Calls the information step directly because Coloured fixes layer 2 and this
                // piece lies on layer 3; the two false arguments keep its colour, as they do
                // there.
                SetInfoSetting(o, 3, false, false, Direction.Center);
                SetStateSettings(o, StopExplosion | HideOtherColors | HideOtherTypes | ConveyorCanMove);
                Trigger(o, BlastAndFragileMatch | TriggerConditionMask.FragileSplash | TriggerConditionMask.Color, false, Immediately, true, false, DestructionShape.OnlySelf, 0);
                AddObstacle(o, BlockMoveAndSwap, null);
                AddShuffle(o, false, true, true);
                AddGrabber(o, s_blockerHolds);
                break;
            case ObjectType.Teleport:
                Colourless(o, 0, settings.GetParameter(FOFParameter.DirectionInPosition, Direction.Center), null);
                // A missing link id becomes 0, so teleports built without settings all carry the
                // same id.
                AddPortal(o, settings.GetParameter(FOFParameter.PortalLinkId, 0));
                break;
            // No information or state helper runs here: apart from Type and Color, what the piece
            // holds is up to AddRemover.
            case ObjectType.Remover:
                AddRemover(o, settings);
                break;
            case ObjectType.Flowerbed:
                Coloured(o, ConveyorCanMove);
                Trigger(o, BlastAndFragileMatch, false, Immediately, true, false, DestructionShape.OnlySelf, 0);
                AddObstacle(o, BlockMoveAndSwap, null);
                AddFlowerbed(o, settings);
                // Each maneuver ties one moment of play to its own FlowerbedManeuver method, so a
                // new moment needs its own call here.
                AddManeuver(o, ManeuverType.OnChangeLevel, FlowerbedManeuver.OnChangeLevelFlowerbed, 0);
                AddManeuver(o, ManeuverType.AfterDeath, FlowerbedManeuver.OnBlowFlowerbed, 0);
                AddManeuver(o, ManeuverType.EveryStep, FlowerbedManeuver.GenerateColorsByFlowerbed, 0);
                AddManeuver(o, ManeuverType.OnFinalize, FlowerbedManeuver.OnFinalize, 0);
                AddManeuver(o, ManeuverType.EndOfMove, FlowerbedManeuver.EndOfMove, 0);
                o.TriggerTargetParameters!.IsBlockReleaseDetonation = true; // the trigger builder wrote it false
                o.InfoParameters.CurrentLevel = 4;
                break;
            case ObjectType.DropIcon:
                AddMoveable(o, settings, MoveType.None);
                AddManeuver(o, ManeuverType.OnFinalize, DropIconManeuver.OnFinalize, 0);
                AddGenerator(o, settings.GetParameter<ObjectType[]?>(FOFParameter.SpawnMask, null));
                break;
            case ObjectType.Frog:
                Coloured(o, ColorForMatch | CanSwap | ConveyorCanMove);
                AddMoveable(o, settings, MoveType.ByGravity);
                Trigger(o, MatchAndBlast, true, Immediately, false, false, DestructionShape.OnlySelf, 1);
                AddManeuver(o, ManeuverType.EveryStep, FrogManeuver.FrogJump, 0);
                // AddRemember is given nothing but the piece, so whatever it is to remember must
                // be written before this call. With empty settings that colour is Uncertain.
                AddRemember(o);
                break;
            case ObjectType.Transformer:
                Colourless(o, 0, Direction.Center, null);
                AddTransformer(o, settings.GetParameter<ObjectType[]?>(FOFParameter.SpawnMask, null));
                AddManeuver(o, ManeuverType.EveryStep, TransformerManeuver.TransformFieldObject, 0);
                break;
            case ObjectType.Conveyor:
                Colourless(o, 0, Direction.Center, Placeholder);
                AddMoveable(o, settings, MoveType.Conveyor);
                break;
        }
    }

    /// <summary>A piece that keeps the colour of its settings, on layer 2 in the middle of its cell.</summary>
    private static void Coloured(IFieldObject o, StateFlag states)
    {
        // The two false arguments leave the colour in place: the one from the settings, or
        // Uncertain when they hold none.
        SetInfoSetting(o, 2, false, false, Direction.Center);
        SetStateSettings(o, states);
    }

    /// <summary>A piece without colour or possible colours; <paramref name="states"/> none skips the state step.</summary>
    private static void Colourless(IFieldObject o, int layer, Direction directionInPosition, StateFlag? states)
    {
        SetInfoSetting(o, layer, true, true, directionInPosition);
        // Null and an empty mask differ: null leaves the states as the fresh piece has them, while
        // a mask of 0 would still run the state step.
        if (states is { } mask)
        {
            SetStateSettings(o, mask);
        }
    }

    /// <summary>
    /// Covers the coloured bombs that fall by gravity and detonate immediately; they differ in
    /// shape and power, for example Horizontal with 0 against PriorityShoot with 1.
    /// </summary>
    private void Bomb(IFieldObject o, FOFSettings settings, StateFlag states, TriggerConditionMask condition, DestructionShape shape, int power)
    {
        Coloured(o, states);
        AddMoveable(o, settings, MoveType.ByGravity);
        Trigger(o, condition, true, Immediately, false, false, shape, power);
    }

    /// <summary>The trigger part and its blast under the default directions.</summary>
    private void Trigger(
        IFieldObject o,
        TriggerConditionMask condition,
        bool isFragile,
        ObjectDetonationType detonationType,
        bool isBlockPriority,
        bool isBlockReleaseDetonation,
        DestructionShape shape,
        int power)
    {
        // Comes first because the blast table belongs to the trigger part, which must exist before
        // a blast can be put into it.
        AddTrigger(o, condition, isFragile, detonationType, isBlockPriority, isBlockReleaseDetonation);
        // Pieces with the same blast may share one table, so change a blast by replacing the
        // table, never by writing into it. A piece with a table of its own is not served from a
        // plain pattern.
        AddDestructionShape(o, FieldUpdateSettings.Default, new DestructionSettings(shape, power));
    }
}
