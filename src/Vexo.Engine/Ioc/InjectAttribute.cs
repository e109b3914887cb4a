namespace Vexo.Engine.Ioc;

/// <summary>
/// Marks a property the injector fills. Without a name it takes the default binding of the property's type; with a
/// name, the binding made under that name (<see cref="IInjectionBinding.ToName"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Property, Inherited = true)]
public sealed class InjectAttribute : Attribute
{
    public InjectAttribute()
    {
    }

    public InjectAttribute(string name)
    {
        Name = name;
    }

    /// <summary>The binding name asked for, or null for the default binding.</summary>
    public string? Name { get; }
}
