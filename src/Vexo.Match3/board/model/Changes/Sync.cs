using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Changes;

/// <summary>The object takes part in a group's effect without changing.</summary>
public sealed class Sync : Change
{
    public Sync(IFieldObject fieldObject, ChangeData changeData)
        : base(fieldObject, changeData)
    {
    }

    private Sync()
    {
    }

    /// <summary>The record the constructor makes, from the released spares when there are.</summary>
    internal static Sync Make(IFieldObject fieldObject, in ChangeData changeData) => Make(ChangeSpares.OfThisThread, fieldObject, in changeData);

    /// <summary><see cref="Make(IFieldObject, in ChangeData)"/> from the given spares.</summary>
    internal static Sync Make(ChangeSpares spares, IFieldObject fieldObject, in ChangeData changeData)
    {
        var sync = Take(spares.Syncs, static () => new Sync());
        sync.SetupTaken(in changeData, fieldObject);
        return sync;
    }

    internal override bool Recycle(ChangeSpares spares) => Recycle(this, spares.Syncs);

    public override string Info(bool isUseColor) => Destroy.DestroyLikeInfo("Sync : ", this, isUseColor);
}
