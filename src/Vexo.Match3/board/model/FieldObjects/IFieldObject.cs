using Vexo.Board.Model.Contracts;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>One board piece: a container of parameter parts, one optional part per aspect. The state and
/// information parts are always present; every other slot is null while the piece lacks that aspect.</summary>
public interface IFieldObject : ICopyParameters
{
    IStateParameters StateParameters { get; set; }

    IInfoParameters InfoParameters { get; set; }

    IShuffleParameters? ShuffleParameters { get; set; }

    IPortalParameters? PortalParameters { get; set; }

    IMoveableParameters? MoveableParameters { get; set; }

    ITriggerTargetParameters? TriggerTargetParameters { get; set; }

    IManeuverParameters? ManeuverParameters { get; set; }

    IGeneratorParameters? GeneratorParameters { get; set; }

    ITransformerParameters? TransformerParameters { get; set; }

    IRemoverParameters? RemoverParameters { get; set; }

    IGrabberParameters? GrabberParameters { get; set; }

    IExterminatorParameters? ExterminatorParameters { get; set; }

    IObstacleParameters? ObstacleParameters { get; set; }

    IVirusParameters? VirusParameters { get; set; }

    IConditionOverrideParameters? ConditionOverrideParameters { get; set; }

    IShapeParameters? ShapeParameters { get; set; }

    IFlowerbedParameters? FlowerbedParameters { get; set; }

    IRememberParameters? RememberParameters { get; set; }

    IHiddenObjectParameters? HiddenObjectParameters { get; set; }

    ITimerParameters? TimerParameters { get; set; }

    IActionParameters? ActionParameters { get; set; }

    /// <summary>The board's matcher groups that list the piece, a bit per group slot (see
    /// <see cref="Matchers.MatchGroup"/>); only the groups write it.</summary>
    ref ulong MatchListings { get; }

    /// <summary>The mark of the piece's at-rest re-test put off by its board's groups (see
    /// <see cref="Matchers.MatchGroupIndex"/>); only the index reads and writes it.</summary>
    ref long RestRetestMark { get; }

    /// <summary>Gives the optional parts and then the object itself back to the factory's pools.</summary>
    void Recycling();
}
