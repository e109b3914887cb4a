namespace Vexo.Engine.Ioc;

/// <summary>Fills the <see cref="InjectAttribute"/> properties of an object made outside the binder.</summary>
public interface IInjector
{
    /// <summary>Sets every injected property of the target from the bindings; throws <see cref="InjectionException"/> naming the first one it cannot fill.</summary>
    void Inject(object target);
}
