namespace Vexo.Ui.Toolkit;

/// <summary>Marks a member the generated factory sets to <see cref="DefaultValue"/>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InitByFactoryAttribute(object? defaultValue) : Attribute
{
    public object? DefaultValue { get; } = defaultValue;
}
