using Vexo.Engine.Ioc;

namespace Vexo.App.Config;

/// <summary>
/// The main configuration: every factory, model and service as a lazy singleton, every view with its mediator and
/// every signal with its commands. A singleton is made at the first request of its key and lives for the run.
/// </summary>
public sealed partial class VexoConfig : IConfig
{
    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    [Inject]
    public ICommandBinder CommandBinder { get; set; } = null!;

    [Inject]
    public IMediationBinder MediationBinder { get; set; } = null!;

    public void Configure()
    {
        BindInjections();
        BindModels();
        BindMediators();
        BindSignals();
        BindServices();
    }
}
