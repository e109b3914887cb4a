/*
 * Chooses which leaderboard state is shown, turns the received entries into rows and follows the
 * lives sent from them. ChooseState picks a state, and ChangeState leaves the old one, fills the
 * new one and enters it. A heart click puts its row in _sending and dispatches the message; the
 * completed or canceled event later leads to OnSendEnded. _isSending records that the two
 * dispatcher listeners are attached, however many rows are waiting.
 */
using TarviskCore.Gui.Components.ScrollList.Core;
using Vexo.App.Names;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Player.Social;

namespace Vexo.Ui.Level;

public sealed partial class LeaderboardMediator
{
    /// <summary>The player's social id, when the social layer knows one.</summary>
    private string? CurrentUserId => string.IsNullOrEmpty(_currentUser?.Id) ? null : _currentUser.Id;

    /// <summary>
    /// The order of the checks is their priority: being offline hides everything else, and the
    /// leaders are examined only once connected and loaded. A single row that is the player's own
    /// gives OnlyMeState, while a loaded but empty list goes to ConnectedToSocialState.
    /// </summary>
    private void ChooseState()
    {
        if (!NetworkService.IsReachable)
        {
            ChangeState(View.NoInternetState);
        }
        else if (!PlayerModel.IsNowConnected)
        {
            ChangeState(View.NotConnectedToSocialState);
        }
        else if (_leaders is null)
        {
            ChangeState(View.LoadingState);
        }
        else if (_leaders is [{ IsCurrentUser: true }])
        {
            ChangeState(View.OnlyMeState);
        }
        else
        {
            ChangeState(View.ConnectedToSocialState);
        }
    }

    /// <summary>
    /// Init runs before Enter, so a state is entered with its data in place. The connected and
    /// only-me states need _leaders loaded, and the latter reads its first row, so neither may be
    /// passed earlier. A null state just leaves the current one.
    /// </summary>
    private void ChangeState(BaseState? state)
    {
        _currentState?.Exit();
        _currentState = state;
        switch (state)
        {
            case NoInternetState noInternet:
                noInternet.Init(PlayerModel.GetLevelProgress(View.LevelId), _currentUser);
                break;
            case ConnectedToSocialState connected:
                connected.Init(_leaders!, _onCellClick, CurrentUserId);
                break;
            case LoginState login:
                login.Init(_onLoginClick);
                break;
            case OnlyMeState onlyMe:
                onlyMe.Init(_leaders![0]!);
                break;
        }

        state?.Enter();
    }

    /// <summary>
    /// Places follow the order of the entries: rows.Count is read before the row is added, so the
    /// first gets 1. A null list gives no rows.
    /// </summary>
    private List<LeaderboardFriendModel?> BuildRows(List<LeaderboardItemDto>? entries)
    {
        var rows = new List<LeaderboardFriendModel?>(entries?.Count ?? 0);
        var ownId = CurrentUserId;
        var friends = SocialWrapper.IsInitialized ? SocialWrapper.GetInstance().FriendsManager : null;
        foreach (var entry in entries ?? [])
        {
            // While the own id is unknown no row counts as the player's, even if an entry has no
            // id either.
            var isCurrentUser = ownId is not null && string.Equals(entry.SocialId, ownId, StringComparison.Ordinal);
            var row = new LeaderboardFriendModel
            {
                PlaceNumber = rows.Count + 1,
                Dto = entry,
                User = isCurrentUser ? _currentUser : friends?.GetFriendById(entry.SocialId),
                IsCurrentUser = isCurrentUser,
            };
            // The heart is offered only on another person's row for which the player model holds
            // no Life record.
            row.PerformStatus.Value = isCurrentUser || PlayerModel.GetDyniedFriendData(entry.SocialId, MessageType.Life) is not null
                ? PerformMessageStatus.CannotPerform
                : PerformMessageStatus.CanPerform;
            rows.Add(row);
        }

        PrepareNameGlyphs(rows);
        return rows;
    }

    // Measuring once loads every glyph of the names, so scrolling a new name into view draws it at once.
    private void PrepareNameGlyphs(List<LeaderboardFriendModel?> rows)
    {
        var names = string.Concat(rows.Select(r => r?.User?.FirstName));
        if (names.Length > 0)
        {
            Vexo.Engine.World.Require().Fonts.MeasureLine(names, View.NameFieldFontSize);
        }
    }

    /// <summary>
    /// Setting the status is enough, because a cell showing the row is bound to it. An id that is
    /// not a string or matches no loaded row is ignored.
    /// </summary>
    private void SetStatusOf(object? socialId, PerformMessageStatus status)
    {
        if (socialId is string id && _leaders?.Find(r => string.Equals(r?.Dto?.SocialId, id, StringComparison.Ordinal)) is { } row)
        {
            row.PerformStatus.Value = status;
        }
    }

    private void OnCellClick(BaseScrollCell<LeaderboardFriendModel?> cell)
    {
        if (cell.Data is not { Dto.SocialId: { } friendId } row)
        {
            return;
        }

        if (!_sending.Contains(row))
        {
            _sending.Add(row);
        }

        row.PerformStatus.Value = PerformMessageStatus.PerformingInProgress;
        // Only the first pending send attaches the listeners; rows clicked meanwhile share them.
        // They are attached before the dispatch, so an outcome raised during it is still heard.
        if (!_isSending)
        {
            _isSending = true;
            Dispatcher.AddListener(AppEnum.SendLifeCompleted, _onSendCompleted);
            Dispatcher.AddListener(AppEnum.SendLifeCanceled, _onSendCanceled);
        }

        SendMessageSignal.Dispatch([friendId], MessageType.Life);
    }

    // An outcome names the friends it was for: each send ends its own rows, and the list listens until all ended.
    private void OnSendEnded(object? friendIds, PerformMessageStatus status)
    {
        // Data that is not a list of ids ends all waiting rows. With A and B waiting, an outcome
        // for A alone leaves B in progress and the listeners attached. Both branches build a new
        // list, so the loop can remove from _sending.
        var ended = friendIds is IEnumerable<string> ids
            ? _sending.FindAll(r => ids.Contains(r.Dto?.SocialId, StringComparer.Ordinal))
            : _sending.ToList();
        foreach (var row in ended)
        {
            row.PerformStatus.Value = status;
            _sending.Remove(row);
        }

        if (_sending.Count == 0)
        {
            StopFollowingSend();
        }
    }

    /// <summary>
    /// Forgets the waiting rows without changing their status, and touches the dispatcher only if
    /// the listeners are attached.
    /// </summary>
    private void StopFollowingSend()
    {
        _sending.Clear();
        if (_isSending)
        {
            _isSending = false;
            Dispatcher.RemoveListener(AppEnum.SendLifeCompleted, _onSendCompleted);
            Dispatcher.RemoveListener(AppEnum.SendLifeCanceled, _onSendCanceled);
        }
    }
}
