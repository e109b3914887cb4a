using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Changes;

/// <summary>The object takes part in a group's effect without changing.</summary>
public sealed class Sync : Change
{
    public Sync(IFieldObject fieldObject, ChangeData changeData)
        : base(fieldObject, changeData)
    {
    }

    public override string Info(bool isUseColor) => Destroy.DestroyLikeInfo("Sync : ", this, isUseColor);
}
