/*
 * Records the removal of a board object with the shape and power taken from the destruction
 * settings. A record comes from the public constructor or from Make, which refills a spare, by
 * default one of the calling thread's. Recycle offers it back to the same Destroys spares that
 * Make draws from.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Changes;

/// <summary>An object was removed, by the given destruction.</summary>
public sealed class Destroy : Change
{
    public Destroy(IFieldObject fieldObject, DestructionSettings destructionSettings, ChangeData changeData)
        : base(fieldObject, changeData)
    {
        TriggerTargetType = destructionSettings.DestructionShapeType;
        DestroyPower = destructionSettings.DestructionPower;
    }

    private Destroy()
    {
    }

    public DestructionShape TriggerTargetType { get; set; }

    public int DestroyPower { get; set; }

    /// <summary>The record the constructor makes, from the released spares when there are.</summary>
    internal static Destroy Make(IFieldObject fieldObject, DestructionSettings destructionSettings, in ChangeData changeData) =>
        Make(ChangeSpares.OfThisThread, fieldObject, destructionSettings, in changeData);

    /// <summary><see cref="Make(IFieldObject, DestructionSettings, in ChangeData)"/> from the given spares.</summary>
    internal static Destroy Make(ChangeSpares spares, IFieldObject fieldObject, DestructionSettings destructionSettings, in ChangeData changeData)
    {
        var destroy = Take(spares.Destroys, static () => new Destroy());
        destroy.SetupTaken(in changeData, fieldObject);
        // A taken record can still hold the values of an earlier removal, so both properties
        // declared here are overwritten. A property added to this class must be set here as well
        // as in the constructor.
        destroy.TriggerTargetType = destructionSettings.DestructionShapeType;
        destroy.DestroyPower = destructionSettings.DestructionPower;
        return destroy;
    }

    internal override bool Recycle(ChangeSpares spares) => Recycle(this, spares.Destroys);

    public override string Info(bool isUseColor) => DestroyLikeInfo("Destroy : ", this, isUseColor);

    /// <summary>
    /// Reads only members of Change, because Sync prints itself through it too; the shape and power
    /// of a Destroy therefore do not appear in the text.
    /// </summary>
    internal static string DestroyLikeInfo(string prefix, Change change, bool isUseColor) =>
        prefix + Label("Id = ", isUseColor) + change.Id + ", " + Label("Position = ", isUseColor) + change.Position + ", "
        + Label("Type = ", isUseColor) + change.Type + ", " + Label("Color = ", isUseColor) + change.Color
        + change.SourcePart(isUseColor) + change.EffectPart(isUseColor);
}
