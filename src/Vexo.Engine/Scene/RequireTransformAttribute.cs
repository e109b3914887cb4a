namespace Vexo.Engine.Scene;

/// <summary>Marks a component type that needs a particular transform type on its object: adding the component
/// first replaces a plain transform with one of that type.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = true)]
public sealed class RequireTransformAttribute : Attribute
{
    public RequireTransformAttribute(Type transformType)
    {
        ArgumentNullException.ThrowIfNull(transformType);
        if (!typeof(Transform).IsAssignableFrom(transformType) || transformType.IsAbstract)
        {
            throw new ArgumentException($"{transformType.Name} is not a concrete transform type.", nameof(transformType));
        }

        TransformType = transformType;
    }

    /// <summary>The transform type the component needs.</summary>
    public Type TransformType { get; }
}
