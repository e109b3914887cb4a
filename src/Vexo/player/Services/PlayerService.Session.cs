/*
 * Takes the account id from the server's session data and puts it on the player, whichever of the
 * response and the player's load finishes first. OnGetPlayerId parks the id in _tempPlayerId and
 * writes it at once if the player has an Id; otherwise TakeAccountIdAfterLoad stores it later.
 * Initialize has to run once the network client exists, or nothing is subscribed.
 */
using Vexo.Analytics.Service;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Net.Service;
using Vexo.Player.Models;

namespace Vexo.Player.Services;

public partial class PlayerService
{
    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public IProductAnalytics ProductAnalytics { get; set; } = null!;

    [Inject]
    public IAnalyticService AnalyticService { get; set; } = null!;

    /// <summary>Listens for the server's session data, which carries the player's account id.</summary>
    public void Initialize()
    {
        var client = NetworkService.NetManager;
        if (client == null)
        {
            Log.Warning("Player service: no network client yet; the account id will not be picked up.");
            return;
        }

        client.Subscribe<SessionDataResponseDto>(OnGetPlayerId);
    }

    internal void OnGetPlayerId(SessionDataResponseDto? response, ResponseInfo info)
    {
        if (!info.IsSuccess || response == null)
        {
            return;
        }

        // One good response is enough; a failed one returns above and leaves the subscription in
        // place for the next.
        NetworkService.NetManager?.Unsubscribe<SessionDataResponseDto>(OnGetPlayerId);
        _tempPlayerId = response.AccountId;
        if (_tempPlayerId != null)
        {
            ProductAnalytics.SetUserId(_tempPlayerId);
        }

        // Only NotRequired is raised to Required; any other status stays, even for an EU player.
        if (response.IsEU && GameSettingsModel.GdprStatus == GdprStatus.NotRequired)
        {
            GameSettingsModel.GdprStatus = GdprStatus.Required;
        }

        if (Player.Id != null)
        {
            Vexo.Analytics.BiAnalytics.PlayerId = _tempPlayerId;
            Player.AccountId = _tempPlayerId;
            StorePlayer();
        }
    }

    /// <summary>An id that arrived while the load ran reaches a player still without one.</summary>
    private void TakeAccountIdAfterLoad()
    {
        // An account id the player already has wins here, whereas OnGetPlayerId overwrites it.
        if (string.IsNullOrEmpty(Player.AccountId) && _tempPlayerId != null)
        {
            Player.AccountId = _tempPlayerId;
            StorePlayer();
        }
    }
}
