/*
 * Listens for loading progress on the context dispatcher between OnRegister and OnRemove, and
 * hands the counts to the view's SetProgress, which currently draws nothing.
 */
using Vexo.App.Names;
using Vexo.Engine.Ioc;

namespace Vexo.Ui.Level;

/// <summary>Passes loading progress reports of the global dispatcher on to the preloader.</summary>
public sealed class PreloaderMediator : Mediator
{
    private readonly Action<object?> _onProgress;

    public PreloaderMediator()
    {
        _onProgress = OnProgress;
    }

    [Inject]
    public PreloaderView View { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    public override void OnRegister() => Dispatcher.AddListener(AppEnum.LoadingProgress, _onProgress);

    public override void OnRemove() => Dispatcher.RemoveListener(AppEnum.LoadingProgress, _onProgress);

    private void OnProgress(object? payload)
    {
        // The payload is untyped, so null or anything other than LoadingData fails this pattern
        // and is ignored.
        if (payload is LoadingData data)
        {
            View.SetProgress(data.Current, data.Total);
        }
    }
}
