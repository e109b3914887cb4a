namespace Vexo.Engine.Ioc;

/// <summary>A binding configuration: injected with the binders it declares, then asked to install its bindings.</summary>
public interface IConfig
{
    void Configure();
}
