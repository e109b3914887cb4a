using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Changes;

/// <summary>An object held off the board at level start that comes back later.</summary>
public sealed class AddRemover : Change
{
    public AddRemover(IFieldObject fieldObject, ChangeData changeData)
        : base(fieldObject, changeData)
    {
    }
}
