using System.Globalization;
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Player.Models;
using Vexo.Player.Social;
using Vexo.Signals;

namespace Vexo.Player.Services;

public partial class PlayerService
{
    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher GlobalDispatcher { get; set; } = null!;

    [Inject]
    public RecalculateBoostersSignal RecalculateBoostersSignal { get; set; } = null!;

    private static ISocialWrapper? Social => SocialWrapper.IsInitialized ? SocialWrapper.GetInstance() : null;

    /// <summary>
    /// Sends the changed levels, the friends, the characters and what travels with them (unsynced pieces, tutorials)
    /// and merges the answer. With nothing of the first three, or without network, it succeeds at once and sends
    /// nothing; the changed levels stay marked for the next time. Raises SynchronizationSuccess or SynchronizationFail.
    /// </summary>
    public void Sync()
    {
        var m = PlayerModel;
        var sent = new SentProgress();
        var levels = new List<int[]>();
        foreach (var entry in m.GameProgress ?? [])
        {
            if (entry.IsChanged)
            {
                levels.Add([entry.LevelId, entry.LevelVersionId, entry.ScoresCount]);
                sent.Levels[entry] = (entry.LevelVersionId, entry.ScoresCount);
            }
        }

        sent.Pieces.AddRange((m.CharacterPuzzles ?? []).Where(p => !p.IsSynced));
        var request = new UserSyncRequestDto
        {
            LastSync = Player.LastSyncDate,
            Levels = levels,
            Friends = Social?.FriendsManager.AppFriendsIds ?? new List<string>(),
            Characters = m.GetCharactersIds(),
            CharacterPuzzles = m.GetNonSyncedCharactersPuzzles(),
            Tutorials = Player.Tutorials?.ToList() ?? new List<int>(),
            IsAllOpenEpisodes = false,
        };
        UpdatePlayerEpisode();

        var client = NetworkService.NetManager;
        var worthSending = request.Levels.Count > 0 || request.Friends.Count > 0 || request.Characters.Count > 0;
        if (!worthSending || !NetworkService.IsReachable || client == null)
        {
            Dispatcher.Dispatch(PlayerServiceEnum.SynchronizationSuccess);
            return;
        }

        client.Send<UserSyncResponseDto>(request, (response, info) => OnSyncComplete(response, info, sent));
    }

    /// <summary>
    /// Writes the merged answer in one transaction and only then merges it into the models: a failed write leaves
    /// every record and every mark as it was. A level changed again while the request was out keeps its mark.
    /// </summary>
    private void OnSyncComplete(UserSyncResponseDto? response, ResponseInfo info, SentProgress sent)
    {
        if (!info.IsSuccess || response == null)
        {
            Dispatcher.Dispatch(PlayerServiceEnum.SynchronizationFail);
            return;
        }

        var merge = SyncMerge.Plan(PlayerModel, GoodsModel, response, sent);
        var row = ObjectMapper.Map<UsersTable>(Player);
        row.Tutorials = string.Join(",", response.Tutorials ?? []);
        row.IsHaveCommunityBonus = response.IsGotFbLikeReward;
        if (response.VipRemainingTime > 0)
        {
            row.Unlimited30DayEndDate = (int)Now() + response.VipRemainingTime;
            row.UnlimitedStartDate = row.Unlimited30DayEndDate - UnlimitedLivesInfo.GetInfo(EndlessLifeType.OneMonth)!.DurationSeconds;
            row.UnlimitedEndDate = row.Unlimited30DayEndDate;
        }

        row.LastSyncDate = response.LastSync.ToString(CultureInfo.InvariantCulture);
        Runner.AsyncCallWithTransaction(c => merge.Write(c, row), () => OnSyncStored(merge, row, response), () =>
        {
            Log.Error("The synchronised progress could not be stored; it is kept for the next synchronisation.");
            Dispatcher.Dispatch(PlayerServiceEnum.SynchronizationFail);
        });
    }

    private void OnSyncStored(SyncMerge merge, UsersTable row, UserSyncResponseDto response)
    {
        merge.Apply(PlayerModel);
        if (response.Levels is { Count: > 0 })
        {
            MapModel.IsNeedRefreshMap = true;
        }

        // Only what the synchronisation changed: the rest of the player may have moved on since the row was made.
        Player.TutorialsData = row.Tutorials ?? string.Empty;
        Player.IsHaveCommunityBonus = row.IsHaveCommunityBonus;
        if (response.VipRemainingTime > 0)
        {
            // The server's 30-day status replaces any running unlimited period; a new end starts the timer.
            Player.UnlimitedStartDate = row.UnlimitedStartDate;
            Player.Unlimited30DayEndDate = row.Unlimited30DayEndDate;
            Player.UnlimitedEndDate = row.UnlimitedEndDate;
        }

        Player.LastSyncDate = response.LastSync;

        UpdatePlayerEpisode();
        RecalculateBoostersSignal.Dispatch();
        AnalyticService.UpdateCurrentLevel();
        GlobalDispatcher.Dispatch(AppEnum.ChangeLevel);
        GlobalDispatcher.Dispatch(PackagesServiceEvent.ChangeSegment);
        Dispatcher.Dispatch(PlayerServiceEnum.SynchronizationSuccess);
    }
}
