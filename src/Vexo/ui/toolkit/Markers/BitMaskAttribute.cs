namespace Vexo.Ui.Toolkit;

/// <summary>Tells the content editor to show an enumeration field as a set of flags of <see cref="PropType"/>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BitMaskAttribute(Type propType) : Attribute
{
    public Type PropType { get; } = propType;
}
