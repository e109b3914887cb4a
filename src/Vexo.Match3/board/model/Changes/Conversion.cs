/*
 * Records an object's type, colour, level and destruction settings before and after a change made
 * in place. Building the record, by constructor or by the pooled Make, copies the object into the
 * inherited fields and then the From values out of them. SetNewObject or SetUnchangedObject must
 * follow to fill the To values, which hold defaults until then. Recycle hands the record back to
 * the spares that Make draws on.
 */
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
        SetupFrom(oldObject);
    }

    /// <summary>
    /// Leaves the record blank for Make, which must run both SetupTaken and SetupFrom before
    /// handing it out.
    /// </summary>
    private Conversion()
    {
    }

    public ConvertType ConvertType { get; set; }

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

    /// <summary>The record the constructor makes, from the released spares when there are.</summary>
    internal static Conversion Make(IFieldObject oldObject, in ChangeData changeData) => Make(ChangeSpares.OfThisThread, oldObject, in changeData);

    /// <summary><see cref="Make(IFieldObject, in ChangeData)"/> from the given spares.</summary>
    internal static Conversion Make(ChangeSpares spares, IFieldObject oldObject, in ChangeData changeData)
    {
        var conversion = Take(spares.Conversions, static () => new Conversion());
        conversion.SetupTaken(in changeData, oldObject);
        conversion.SetupFrom(oldObject);
        // A spare still holds the To values of its last use and neither set-up call writes them,
        // so without these resets an uncompleted record would show an older conversion's result.
        conversion.ToType = default;
        conversion.ToTriggerTargetType = default;
        conversion.ToColor = default;
        conversion.ToDestroyPower = 0;
        conversion.ToLevel = 0;
        return conversion;
    }

    internal override bool Recycle(ChangeSpares spares) => Recycle(this, spares.Conversions);

    /// <summary>
    /// Reads Type, Color and Level from the inherited fields, so the old object must already be
    /// copied there and SetNewObject not yet called.
    /// </summary>
    private void SetupFrom(IFieldObject oldObject)
    {
        var blast = oldObject.TriggerTargetParameters.GetDestructionSettings(FieldUpdateSettings.Default);
        ConvertType = ConvertType.Basic;
        FromType = Type;
        FromTriggerTargetType = blast.DestructionShapeType;
        FromColor = Color;
        FromDestroyPower = blast.DestructionPower;
        FromLevel = Level;
    }

    /// <summary>
    /// Overwrites the inherited fields, so the before-values survive only in the From properties:
    /// for a level going from 2 to 1, Level and ToLevel become 1 while FromLevel stays 2. Shape
    /// values such as Pivot keep the old object's when the new one has no shape.
    /// </summary>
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

    /// <summary>Completes the record of an object none of whose recorded fields changed: each after-value is its
    /// before-value, as <see cref="SetNewObject"/> would read them again.</summary>
    internal void SetUnchangedObject()
    {
        // The inherited fields need no update here, as they still hold the values copied at
        // building.
        ToType = FromType;
        ToTriggerTargetType = FromTriggerTargetType;
        ToColor = FromColor;
        ToDestroyPower = FromDestroyPower;
        ToLevel = FromLevel;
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
