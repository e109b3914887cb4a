namespace Vexo.Ui.Toolkit;

/// <summary>Marks a behaviour of entities of <see cref="EntityInterface"/> for the code generator.</summary>
public sealed class EntityBehaviourAttribute(Type entityInterface) : GenerateCodeAttribute
{
    public Type EntityInterface { get; } = entityInterface;
}
