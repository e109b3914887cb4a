/*
 * Carries the key given to its constructor; without an argument PropertyName stays null. SkipDepth
 * has the same value in both cases.
 */
namespace Tarvisk.Core.Attributes;

/// <summary>Names a member's key in a message's JSON.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonAttribute : Attribute
{
    public JsonAttribute()
    {
    }

    public JsonAttribute(string propertyName)
    {
        PropertyName = propertyName;
    }

    public string? PropertyName { get; }

    public int SkipDepth { get; } = int.MaxValue;
}
