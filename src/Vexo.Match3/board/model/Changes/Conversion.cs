using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;

namespace Vexo.Board.Model.Changes;

/// <summary>An object changed in place: built from the object before the change, completed with
/// <see cref="SetNewObject"/> after it.</summary>
public sealed class Conversion : Change
{
    public Conversion(IFieldObject oldObject, ChangeData changeData)
        : base(oldObject, changeData)
    {
        var blast = oldObject.TriggerTargetParameters.GetDestructionSettings(FieldUpdateSettings.Default);
        FromType = Type;
        FromTriggerTargetType = blast.DestructionShapeType;
        FromColor = Color;
        FromDestroyPower = blast.DestructionPower;
        FromLevel = Level;
    }

    public ConvertType ConvertType { get; set; } = ConvertType.Basic;

    public ObjectType FromType { get; set; }

    public ObjectType ToType { get; set; }

    public DestructionShape FromTriggerTargetType { get; set; }

    public DestructionShape ToTriggerTargetType { get; set; }

    public ObjectColor FromColor { get; set; }

    public ObjectColor ToColor { get; set; }

    public int FromDestroyPower { get; set; }

    public int ToDestroyPower { get; set; }

    public int FromLevel { get; set; }

    public int ToLevel { get; set; }

    public void SetNewObject(IFieldObject newObject)
    {
        SetupFieldObject(newObject);
        var blast = newObject.TriggerTargetParameters.GetDestructionSettings(FieldUpdateSettings.Default);
        ToType = Type;
        ToTriggerTargetType = blast.DestructionShapeType;
        ToColor = Color;
        ToDestroyPower = blast.DestructionPower;
        ToLevel = Level;
    }

    public override string Info(bool isUseColor)
    {
        var arrow = Arrow(isUseColor);
        return "Conversion : " + Label("Id = ", isUseColor) + Id + ", " + Label("ConvertType = ", isUseColor) + ConvertType + ", "
            + Label("Position = ", isUseColor) + Position + ", "
            + Label("Type = ", isUseColor) + FromType + arrow + ToType + ", "
            + Label("Color = ", isUseColor) + FromColor + arrow + ToColor + ", "
            + Label("Level = ", isUseColor) + FromLevel + arrow + ToLevel + ", "
            + Label("TriggerTargetType = ", isUseColor) + FromTriggerTargetType + arrow + ToTriggerTargetType + ", "
            + SourcePart(isUseColor) + EffectPart(isUseColor);
    }
}
