namespace Tarvisk.Core.Attributes;

/// <summary>The serializer leaves a member carrying this marker out.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonIgnoreAttribute : Attribute
{
}
