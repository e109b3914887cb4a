using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>A piece that removes pieces of the target types from the board.</summary>
public interface IExterminatorParameters : ICopyParameters
{
    bool IsEnable { get; set; }

    ObjectType[]? TargetTypeGroup { get; set; }
}
