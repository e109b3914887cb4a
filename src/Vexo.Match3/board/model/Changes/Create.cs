using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Model.Changes;

/// <summary>An object was created.</summary>
public sealed class Create : Change
{
    public Create(IFieldObject fieldObject, Direction createDirection, ChangeData changeData)
        : base(fieldObject, changeData)
    {
        SetupCreate(fieldObject, createDirection);
    }

    private Create()
    {
    }

    /// <summary>The side from which the new object enters.</summary>
    public Direction CreateDirection { get; set; }

    /// <summary>The cells of a multi-cell object.</summary>
    public Point[]? CustomShape { get; set; }

    /// <summary>What a new generator spawns.</summary>
    public ObjectType[]? SpamTypes { get; set; }

    /// <summary>Nothing in the board model sets it.</summary>
    public DestructionShape NewObjectTriggerTargetType { get; set; }

    /// <summary>The record the constructor makes, from the released spares when there are.</summary>
    internal static Create Make(IFieldObject fieldObject, Direction createDirection, ChangeData changeData) =>
        Make(ChangeSpares.OfThisThread, fieldObject, createDirection, changeData);

    /// <summary><see cref="Make(IFieldObject, Direction, ChangeData)"/> from the given spares.</summary>
    internal static Create Make(ChangeSpares spares, IFieldObject fieldObject, Direction createDirection, in ChangeData changeData)
    {
        var create = Take(spares.Creates, static () => new Create());
        create.SetupTaken(in changeData, fieldObject);
        create.CustomShape = null;
        create.SpamTypes = null;
        create.NewObjectTriggerTargetType = default;
        create.SetupCreate(fieldObject, createDirection);
        return create;
    }

    internal override bool Recycle(ChangeSpares spares) => Recycle(this, spares.Creates);

    private void SetupCreate(IFieldObject fieldObject, Direction createDirection)
    {
        CreateDirection = createDirection;
        if (fieldObject.GeneratorParameters is { } generator)
        {
            SpamTypes = generator.SpamTypes;
        }
    }

    /// <summary>Copies the shape part's values into the record; none does nothing.</summary>
    public void ApplyShapeSettings(IShapeParameters? shape)
    {
        if (shape is null)
        {
            return;
        }

        Pivot = shape.Pivot;
        Size = shape.Size;
        Orientation = shape.Orientation;
        IsFlip = shape.IsFlip;
        CustomShape = shape.CustomShape;
    }

    public override string Info(bool isUseColor) =>
        "Create : " + Label("Id = ", isUseColor) + Id + ", " + Label("Position = ", isUseColor) + Position + ", "
        + Label("NewObjectType = ", isUseColor) + Type + ", " + Label("NewObjectColor = ", isUseColor) + Color + ", ";
}
