using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>A grabber: the kinds of piece it holds.</summary>
public interface IGrabberParameters : ICopyParameters
{
    bool IsEnable { get; set; }

    ObjectType[]? TargetTypeGroup { get; set; }

    /// <summary>Whether the grabber is enabled and its target types hold the piece's type.</summary>
    bool IsHoldByGrab(IFieldObject fieldObject);
}
