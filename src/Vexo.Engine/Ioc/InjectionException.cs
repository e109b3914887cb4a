namespace Vexo.Engine.Ioc;

/// <summary>A programming error in the bindings: a missing, duplicate or unusable binding, or a property that cannot be injected.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException()
    {
    }

    public InjectionException(string message)
        : base(message)
    {
    }

    public InjectionException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
