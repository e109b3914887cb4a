namespace Vexo.Ui.Toolkit;

/// <summary>Tells the content editor to show an enumeration field as a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagAttribute : Attribute;
