namespace Vexo.Ui.Toolkit;

/// <summary>Marks a factory of data entities of <see cref="EntityInterface"/> for the code generator.</summary>
public sealed class DataEntityFactoryAttribute(Type entityInterface, bool isSubscribeToDestroyRequested) : GenerateCodeAttribute
{
    public Type EntityInterface { get; } = entityInterface;

    public bool IsSubscribeToDestroyRequested { get; } = isSubscribeToDestroyRequested;
}
