/*
 * Marks a class with a MemberSerialization mode; the constructor without arguments leaves the mode
 * at zero, which is OptOut.
 */
using Tarvisk.Core.Json;

namespace Tarvisk.Core.Attributes;

[AttributeUsage(AttributeTargets.Class)]
public sealed class JsonObjectAttribute : Attribute
{
    public JsonObjectAttribute()
    {
    }

    public JsonObjectAttribute(MemberSerialization memberSerialization)
    {
        MemberSerialization = memberSerialization;
    }

    public MemberSerialization MemberSerialization { get; }
}
