/*
 * Sets the invitation window only when the network is reachable; otherwise it dispatches the
 * NoInternet error and leaves the current view alone. It finishes within Execute, so it needs no
 * Retain.
 */
using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Signals;

namespace Vexo.App.Commands.Social;

/// <summary>Opens the invitation window, or says there is no internet.</summary>
public sealed class InviteFriendsWindowCommand : Command
{
    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public ShowErrorSignal ShowErrorSignal { get; set; } = null!;

    public override void Execute()
    {
        if (!NetworkService.IsReachable)
        {
            ShowErrorSignal.Dispatch(ErrorEnum.NoInternet);
            return;
        }

        GameViews.Manager.SetView(ViewNames.InviteFriendsWindow);
    }
}
