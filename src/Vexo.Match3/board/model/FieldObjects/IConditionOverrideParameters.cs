using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>Types whose generation conditions restart their move count when this piece leaves the board.</summary>
public interface IConditionOverrideParameters : ICopyParameters
{
    ObjectType[]? ResetByDestroyByTypes { get; set; }
}
