/*
 * Provides the steps from which a recipe assembles a board piece. A recipe takes a bare piece from
 * BaseFieldObject, sets its information and states, then calls an Add method for each ability the
 * piece needs. The methods write straight into the piece they are given, and those that take
 * FOFSettings fall back to a default for each missing key. Most steps can run in any order, but
 * AddRemember copies the piece's colour and so must follow whatever sets it. Tables holding a
 * single blast are cached in the factory and shared between pieces, and a piece gets its own table
 * only when it needs a second blast.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Board.Levels.Factory;

// The operations recipes are made of. Each one that fills an optional part first attaches a pooled one when the
// piece has none.
public partial class FieldObjectFactory
{
    // One-blast tables by their blast, handed to every piece that gets that blast alone.
    private readonly Dictionary<(Direction, Direction, Direction, DestructionSettings), SharedDestructionTable> _sharedTables = new();

    // The factory's state flags and the piece's state bits they set.
    private static readonly (StateFlag Flag, PieceStates State)[] s_stateBits =
    [
        (StateFlag.Placeholder, PieceStates.Placeholder), (StateFlag.Shuffle, PieceStates.ShuffleTypeGroup),
        (StateFlag.BonusConvert, PieceStates.CanBeConvertedToBonus), (StateFlag.ColorForMatch, PieceStates.UseColorForMatch),
        (StateFlag.CanSwap, PieceStates.CanSwap), (StateFlag.StopExplosion, PieceStates.PreventExplosion),
        (StateFlag.HideOtherColors, PieceStates.HideOtherColors), (StateFlag.HideOtherTypes, PieceStates.HideOtherTypes),
        (StateFlag.ArmedOnEnd, PieceStates.ArmedForEndBonus), (StateFlag.TargetBombHelpForMove, PieceStates.TargetBombHelpForMove),
        (StateFlag.ConveyorCanMove, PieceStates.ConveyorCanMove), (StateFlag.ConveyorSkip, PieceStates.ConveyorSkip),
    ];

    /// <summary>A pooled piece with a new Id, reset information and state parts and no optional part.</summary>
    protected IFieldObject BaseFieldObject() => Composition<IFieldObject, FieldObject>();

    /// <summary>
    /// Layer and direction are written on each call, but the two flags work one way: true resets
    /// the value to Uncertain, while false leaves what the piece already had.
    /// </summary>
    protected static void SetInfoSetting(IFieldObject fieldObject, int layer, bool isUncertainColor, bool isUncertainPossibleColors, Direction directionInPosition)
    {
        var info = fieldObject.InfoParameters;
        info.Layer = layer;
        info.DirectionInPosition = directionInPosition;
        if (isUncertainColor)
        {
            info.Color = ObjectColor.Uncertain;
        }

        // Separate from the colour above, so a piece may keep a definite colour while its possible
        // colours are Uncertain, or the reverse.
        if (isUncertainPossibleColors)
        {
            info.PossibleColors = ObjectColor.Uncertain;
        }
    }

    /// <summary>
    /// Builds the set from None and hands it over in one call, so a recipe must put every flag it
    /// wants into one mask. CanSwap with Shuffle, for example, gives CanSwap and ShuffleTypeGroup.
    /// </summary>
    protected static void SetStateSettings(IFieldObject fieldObject, StateFlag mask)
    {
        var states = PieceStates.None;
        foreach (var (flag, state) in s_stateBits)
        {
            // Comparing with the flag itself means a flag made of several bits would count only
            // when all of them are set. A mask bit with no row in s_stateBits is ignored without
            // an error, so a new StateFlag needs a row there.
            if ((mask & flag) == flag)
            {
                states |= state;
            }
        }

        fieldObject.StateParameters.SetDefaults(states);
    }

    /// <summary>
    /// The moveType argument is only the fallback: a MoveType in the settings overrides it. A
    /// setting stored with another type than the one read here makes GetParameter throw
    /// InvalidCastException.
    /// </summary>
    protected void AddMoveable(IFieldObject fieldObject, FOFSettings settings, MoveType moveType)
    {
        // A part already on the piece is kept and its fields are overwritten, so a second call
        // replaces the first one's values and takes nothing more from the pool. The other Add
        // methods follow the same pattern.
        var part = fieldObject.MoveableParameters ??= Composition<IMoveableParameters>();
        part.IsEnable = true;
        part.MoveType = settings.GetParameter(FOFParameter.MoveType, moveType);
        part.PathScheduleType = settings.GetParameter(FOFParameter.MovablePathScheduleType, PathScheduleType.None);
        // The type argument is spelled out because a bare null gives the compiler nothing to infer
        // from. The stored value must be exactly a Point array; a List of Point would throw.
        part.PathPoints = settings.GetParameter<Point[]?>(FOFParameter.MovablePath, null);
        part.Frequency = settings.GetParameter(FOFParameter.MovableFrequency, 0);
        part.CurrentPathPoints = settings.GetParameter(FOFParameter.MovableCurrentPathPoints, 0);
        // Not read from the settings: the piece starts with its move marked as done even when a
        // path and a frequency are given.
        part.IsMoveDone = true;
    }

    /// <summary>
    /// A null spamTypes is accepted and stored, and the generator is enabled all the same.
    /// </summary>
    protected void AddGenerator(IFieldObject fieldObject, ObjectType[]? spamTypes)
    {
        var part = fieldObject.GeneratorParameters ??= Composition<IGeneratorParameters>();
        part.IsEnable = true;
        part.SpamTypes = spamTypes;
    }

    protected void AddShuffle(IFieldObject fieldObject, bool isMoveForShuffle, bool isHoldObjectInPosition, bool isHideColorInPosition)
    {
        var part = fieldObject.ShuffleParameters ??= Composition<IShuffleParameters>();
        part.IsMoveForShuffle = isMoveForShuffle;
        part.IsHoldObjectInPosition = isHoldObjectInPosition;
        part.IsHideColorInPosition = isHideColorInPosition;
    }

    /// <summary>
    /// Fills the same part as AddDestructionShape and AddChainDestructionShape but leaves their
    /// tables alone, so the three can be called in any order.
    /// </summary>
    protected void AddTrigger(
        IFieldObject fieldObject,
        TriggerConditionMask triggerCondition,
        bool isFragileTrigger,
        ObjectDetonationType detonationType,
        bool isBlockPriority,
        bool isBlockReleaseDetonation)
    {
        var part = fieldObject.TriggerTargetParameters ??= Composition<ITriggerTargetParameters>();
        part.TriggerCondition = triggerCondition;
        part.IsFragileTrigger = isFragileTrigger;
        part.DetonationType = detonationType;
        part.IsBlockPriority = isBlockPriority;
        part.IsBlockReleaseDetonation = isBlockReleaseDetonation;
    }

    /// <summary>
    /// Sets the blast used for one combination of directions. The first blast gives the piece a
    /// shared table; a second under other directions swaps that for a private copy holding both; a
    /// third is written straight into the private copy. A blast under directions already present
    /// replaces the old one.
    /// </summary>
    protected void AddDestructionShape(IFieldObject fieldObject, FieldUpdateSettings directions, DestructionSettings destruction)
    {
        var part = fieldObject.TriggerTargetParameters ??= Composition<ITriggerTargetParameters>();
        // A table that is already private matches none of the cases and goes directly to the write
        // below.
        switch (part.DestructionCollection)
        {
            case null:
                part.DestructionCollection = SharedTable(directions, destruction);
                return;
            case SharedDestructionTable shared when shared.Count == 1 && shared.ContainsKey(directions):
                // A blast that replaces the table's only one (the area bomb's override) is itself a one-blast table.
                part.DestructionCollection = SharedTable(directions, destruction);
                return;
            case SharedDestructionTable shared:
                // Other pieces may hold the shared table, so writing into it would change their
                // blasts too. The comparer is passed because a copied dictionary otherwise uses
                // the default one for its keys.
                part.DestructionCollection = new Dictionary<FieldUpdateSettings, DestructionSettings>(shared, FieldUpdateSettingsEqualityComparer.Instance);
                break;
        }

        part.DestructionCollection[directions] = destruction;
    }

    /// <summary>
    /// Finds or makes the one-blast table for these three directions and this destruction. Entries
    /// are not removed here, so a table lives as long as the factory. The dictionary is used
    /// without a lock, so two threads must not build pieces on one factory at the same time.
    /// </summary>
    private SharedDestructionTable SharedTable(FieldUpdateSettings directions, DestructionSettings destruction)
    {
        var key = (directions.MoveGravityDirection, directions.ExplosionDirection, directions.SwapDirection, destruction);
        if (!_sharedTables.TryGetValue(key, out var table))
        {
            table = new SharedDestructionTable(directions, destruction);
            _sharedTables.Add(key, table);
        }

        return table;
    }

    /// <summary>
    /// Unlike the blast table, the chain dictionary is made for this piece alone and can be written
    /// directly. Repeating a destruction replaces its chain and does not extend it.
    /// </summary>
    protected void AddChainDestructionShape(IFieldObject fieldObject, DestructionSettings destruction, DestructionSettings[] chain)
    {
        var part = fieldObject.TriggerTargetParameters ??= Composition<ITriggerTargetParameters>();
        part.ChainDestructionCollection ??= new Dictionary<DestructionSettings, DestructionSettings[]>();
        part.ChainDestructionCollection[destruction] = chain;
    }

    /// <summary>
    /// The filter may be null and is stored without being called here.
    /// </summary>
    protected void AddObstacle(IFieldObject fieldObject, ObstacleType type, Func<IFieldObject, bool>? filteringCondition)
    {
        var part = fieldObject.ObstacleParameters ??= Composition<IObstacleParameters>();
        part.IsEnable = true;
        part.Type = type;
        part.FilteringCondition = filteringCondition;
    }

    /// <summary>
    /// The group is replaced as a whole, so a second call does not add to the first one's types.
    /// AddExterminator works alike but on a part of its own, so a piece can have both.
    /// </summary>
    protected void AddGrabber(IFieldObject fieldObject, ObjectType[] targetTypeGroup)
    {
        var part = fieldObject.GrabberParameters ??= Composition<IGrabberParameters>();
        part.IsEnable = true;
        part.TargetTypeGroup = targetTypeGroup;
    }

    protected void AddExterminator(IFieldObject fieldObject, ObjectType[] targetTypeGroup)
    {
        var part = fieldObject.ExterminatorParameters ??= Composition<IExterminatorParameters>();
        part.IsEnable = true;
        part.TargetTypeGroup = targetTypeGroup;
    }

    protected void AddConditionOverride(IFieldObject fieldObject, ObjectType[] resetByDestroyByTypes)
    {
        var part = fieldObject.ConditionOverrideParameters ??= Composition<IConditionOverrideParameters>();
        part.ResetByDestroyByTypes = resetByDestroyByTypes;
    }

    /// <summary>
    /// Both the type to clone and the target types are set on each call, so neither carries over
    /// from an earlier one.
    /// </summary>
    protected void AddVirus(IFieldObject fieldObject, ObjectType cloneType, ObjectType[] targetTypes)
    {
        var part = fieldObject.VirusParameters ??= Composition<IVirusParameters>();
        part.IsEnable = true;
        part.CloneType = cloneType;
        part.TargetTypes = targetTypes;
    }

    /// <summary>
    /// Each field falls back separately: settings with only a ShapeSize of 2 by 3 give that size
    /// with no pivot offset, facing up and unflipped. With no shape settings the piece covers 1 by
    /// 1.
    /// </summary>
    protected void AddShape(IFieldObject fieldObject, FOFSettings settings)
    {
        var part = fieldObject.ShapeParameters ??= Composition<IShapeParameters>();
        part.Pivot = settings.GetParameter(FOFParameter.ShapePivot, Point.None);
        part.Size = settings.GetParameter(FOFParameter.ShapeSize, new Point(1, 1));
        part.Orientation = settings.GetParameter(FOFParameter.ShapeOrient, Direction.Up);
        part.IsFlip = settings.GetParameter(FOFParameter.ShapeFlip, false);
    }

    protected void AddHiddenObjectParameter(IFieldObject fieldObject, bool isRandomPositionOnStart, ObjectType[] areaOfHideByType)
    {
        var part = fieldObject.HiddenObjectParameters ??= Composition<IHiddenObjectParameters>();
        part.IsRandomPositionOnStart = isRandomPositionOnStart;
        part.AreaOfHideByType = areaOfHideByType;
    }

    /// <summary>
    /// The id is stored as given, with no check that another portal carries the same one.
    /// </summary>
    protected void AddPortal(IFieldObject fieldObject, int linkId)
    {
        var part = fieldObject.PortalParameters ??= Composition<IPortalParameters>();
        part.LinkId = linkId;
    }

    protected void AddRemover(IFieldObject fieldObject, FOFSettings settings)
    {
        var part = fieldObject.RemoverParameters ??= Composition<IRemoverParameters>();
        part.IsEnable = true;
        // A recipe that passes no MoveToShow gets 1, not 0.
        part.MovesToShow = settings.GetParameter(FOFParameter.MoveToShow, 1);
    }

    protected void AddFlowerbed(IFieldObject fieldObject, FOFSettings settings)
    {
        var part = fieldObject.FlowerbedParameters ??= Composition<IFlowerbedParameters>();
        part.CountGenerate = settings.GetParameter(FOFParameter.CountGenerate, 1);
    }

    /// <summary>
    /// Type and level are fixed, and the colour is a copy taken now: a Red piece remembers a
    /// BaseRegular, Red, level 1. A later change to the piece's colour does not reach the
    /// remembered one, so set the colour first.
    /// </summary>
    protected void AddRemember(IFieldObject fieldObject)
    {
        var part = fieldObject.RememberParameters ??= Composition<IRememberParameters>();
        part.Type = ObjectType.BaseRegular;
        part.Color = fieldObject.InfoParameters.Color;
        part.Level = 1;
    }

    /// <summary>
    /// As with AddGenerator, a null list is stored and the part is still enabled.
    /// </summary>
    protected void AddTransformer(IFieldObject fieldObject, ObjectType[]? transformerTypes)
    {
        var part = fieldObject.TransformerParameters ??= Composition<ITransformerParameters>();
        part.IsEnable = true;
        part.TransformerTypes = transformerTypes;
    }

    /// <summary>
    /// Adds to the part and does not overwrite it, so a recipe can call this several times to give
    /// one piece several maneuvers.
    /// </summary>
    protected void AddManeuverData(IFieldObject fieldObject, ManeuverType maneuverType, ManeuverData maneuver)
    {
        var part = fieldObject.ManeuverParameters ??= Composition<IManeuverParameters>();
        part.AddFieldObjectManeuver(maneuverType, maneuver);
    }

    /// <summary>
    /// The delegate's second parameter picks the overload: a single piece here, a list of pieces in
    /// the one below. Both pass false as the last ManeuverData argument, so a recipe that needs
    /// true must build the data itself and call AddManeuverData.
    /// </summary>
    protected void AddManeuver(IFieldObject fieldObject, ManeuverType maneuverType, Action<IMatch3LogicData, IFieldObject> action, int order) =>
        AddManeuverData(fieldObject, maneuverType, new ManeuverData(action, order, false));

    protected void AddManeuver(IFieldObject fieldObject, ManeuverType maneuverType, Action<IMatch3LogicData, List<IFieldObject>> togetherAction, int order) =>
        AddManeuverData(fieldObject, maneuverType, new ManeuverData(togetherAction, order, false));
}
