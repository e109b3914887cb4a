namespace Vexo.Engine.Ioc;

public static class WirekitExtention
{
    /// <summary>
    /// Applies configurations in array order: each is injected, then configured, so it sees every binding of the
    /// ones before it. Errors are not caught: the first configuration that throws stops the installation.
    /// </summary>
    public static void Configurate(this Context context, params IConfig[] configs)
    {
        ArgumentNullException.ThrowIfNull(context);
        foreach (var config in configs)
        {
            context.InjectionBinder.Injector.Inject(config);
            config.Configure();
        }
    }
}
