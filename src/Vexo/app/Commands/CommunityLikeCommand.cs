using Vexo.Analytics;
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Signals;
using TarviskCore.Net.DataBase;

namespace Vexo.Commands;

/// <summary>
/// Opens the game's community page in the browser, and carries the handler that grants the one-time community
/// reward once the server confirms a like. Nothing sends the like request yet, so the handler is not subscribed.
/// </summary>
public sealed class CommunityLikeCommand : Command
{
    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public IAnalyticService AnalyticService { get; set; } = null!;

    [Inject]
    public ShowErrorSignal ShowErrorSignal { get; set; } = null!;

    /// <summary>The database the reward is stored in.</summary>
    internal SQLRunner Runner { get; set; } = SQLRunner.GetInstance();

    public override void Execute()
    {
        if (!Application.IsEditor)
        {
            Application.OpenUrl(GameSettingsModel.CommunityUrl);
        }
    }

    /// <summary>
    /// The server's answer to a like: the flag is stored, with the reward's gems when a gift came, and the gift is
    /// collected. Whatever happens, <see cref="AppEnum.CommunityBonusCollected"/> is announced, so a waiting window
    /// can close; it carries whether a gift was granted only once the row is stored.
    /// </summary>
    public void OnGetCommunityBonus(FbLikeResponseDto? response, ResponseInfo info)
    {
        if (!info.IsSuccess || response is null)
        {
            Dispatcher.Dispatch(AppEnum.CommunityBonusCollected);
            return;
        }

        var gift = response.Gift;
        var row = ObjectMapper.Map<UsersTable>(PlayerModel.Player);
        row.IsHaveCommunityBonus = true;
        if (gift is not null)
        {
            row.BrilliantAmount += GameSettingsModel.FBLikeReward;
        }

        Runner.AsyncInsertOrReplace(row, () => OnStored(row, gift), () =>
        {
            Log.Error("Community reward: the player cannot be stored; nothing is granted.");
            Dispatcher.Dispatch(AppEnum.CommunityBonusCollected);
        });
    }

    private void OnStored(UsersTable row, GiftDto? gift)
    {
        var player = PlayerModel.Player;
        player.BrilliantAmount = row.BrilliantAmount;
        player.IsHaveCommunityBonus = row.IsHaveCommunityBonus;
        if (gift is not null)
        {
            var ids = (gift.DatabaseIds ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            NetworkService.NetManager?.SendSilent(new GiftCollectRequestDto { GiftIds = [.. ids] });
            AnalyticService.AddReward(GameSettingsModel.FBLikeReward, BiProductId.Diamonds, BiSourceTypeId.SocialCommunity, null);
        }

        Dispatcher.Dispatch(AppEnum.CommunityBonusCollected, gift is not null);
    }
}
