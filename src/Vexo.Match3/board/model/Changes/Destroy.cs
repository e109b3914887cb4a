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

    public DestructionShape TriggerTargetType { get; set; }

    public int DestroyPower { get; set; }

    public override string Info(bool isUseColor) => DestroyLikeInfo("Destroy : ", this, isUseColor);

    internal static string DestroyLikeInfo(string prefix, Change change, bool isUseColor) =>
        prefix + Label("Id = ", isUseColor) + change.Id + ", " + Label("Position = ", isUseColor) + change.Position + ", "
        + Label("Type = ", isUseColor) + change.Type + ", " + Label("Color = ", isUseColor) + change.Color
        + change.SourcePart(isUseColor) + change.EffectPart(isUseColor);
}
