using Vexo.Board.View.Configs;
using Vexo.Board.View.Data;
using Vexo.Board.View.Grid;
using Vexo.Board.View.Layers;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Cheers;
using Vexo.Board.View.Occupancy;

namespace Vexo.Board.View;

/// <summary>
/// The field's services for every board view class: the environment (the field mediator) and the field view's
/// components, set by the view when it starts and by the mediator when it registers. Effects and modules derive
/// from this class to reach them by name; nothing else is kept here.
/// </summary>
public abstract class FieldViewComponents
{
    public static IFieldEnvironment? Environment { get; set; }

    public static IGridBuilderComponent? GridBuilder { get; set; }

    public static ILayerControlComponent? LayerControl { get; set; }

    public static IOccupantController? OccupantController { get; set; }

    public static FieldViewData? FieldData { get; set; }

    public static ModuleController? ModuleController { get; set; }

    /// <summary>The tints of the coloured kinds of object, loaded at board set-up.</summary>
    public static FieldObjectColoredConfig? ColoredObjectsConfig { get; set; }

    /// <summary>The level screen's cheerful messages, or null.</summary>
    public static ICheerfulComponent? Cheerful { get; set; }

    /// <summary>The boss the boss module and its effects drive; on a level without a boss one that does nothing, or null.</summary>
    public static IBossAnimations? BossAnimations { get; set; }

    /// <summary>Clears every reference of the field.</summary>
    public static void CleanAllReferences()
    {
        Environment = null;
        GridBuilder = null;
        LayerControl = null;
        OccupantController = null;
        FieldData = null;
        ModuleController = null;
        Cheerful = null;
        BossAnimations = null;
    }
}
