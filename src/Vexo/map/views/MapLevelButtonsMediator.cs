/*
 * Forwards the clicked level's id from the view's event to the signal, from registration until
 * removal.
 */
using Vexo.Engine.Ioc;
using Vexo.Signals.Level;

namespace Vexo.Map.Views;

/// <summary>Turns a click on an open level button into <see cref="SelectLevelSignal"/>.</summary>
public sealed class MapLevelButtonsMediator : Mediator
{
    private Action<int>? _onClicked;

    [Inject]
    public MapLevelButtonsView View { get; set; } = null!;

    [Inject]
    public SelectLevelSignal SelectLevelSignal { get; set; } = null!;

    /// <summary>
    /// Keeping the delegate lets OnRemove detach exactly this one without reading the signal again.
    /// </summary>
    public override void OnRegister() => View.ButtonClickedEvent += _onClicked = SelectLevelSignal.Dispatch;

    public override void OnRemove() => View.ButtonClickedEvent -= _onClicked;
}
