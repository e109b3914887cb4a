using Vexo.Engine.Ioc;
using Vexo.Signals;
using Vexo.Ui.Level.Tutorial;

namespace Vexo.App.Config;

/// <summary>The tutorials' configuration, applied when editor mode is off: the overlays' mediator and the signal that
/// opens an overlay directly.</summary>
public sealed class TutorialConfig : IConfig
{
    [Inject]
    public IMediationBinder MediationBinder { get; set; } = null!;

    [Inject]
    public ICommandBinder CommandBinder { get; set; } = null!;

    public void Configure()
    {
        MediationBinder.Bind<TutorialView>().To<TutorialMediator>();
        CommandBinder.Bind<ShowTutorialSignal>().To<ShowTutorialCommand>();
    }
}
