namespace Tarvisk.Core.Attributes;

/// <summary>The server method number of a request class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class NetworkMethodAttribute : Attribute
{
    public NetworkMethodAttribute(int method)
    {
        Method = method;
    }

    public int Method { get; }
}
