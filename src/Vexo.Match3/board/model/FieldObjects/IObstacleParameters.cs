using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>The obstacle part of pieces that block movement.</summary>
public interface IObstacleParameters : ICopyParameters
{
    /// <summary>Pieces for which this holds are not blocked by the obstacle; may be absent.</summary>
    Func<IFieldObject, bool>? FilteringCondition { get; set; }

    bool IsEnable { get; set; }

    ObstacleType Type { get; set; }

    /// <summary>Whether a predicate is present and holds for the piece.</summary>
    bool IsObjectPassFilter(IFieldObject fieldObject);
}
