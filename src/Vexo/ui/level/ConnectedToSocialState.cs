/*
 * Feeds the friends' rows to the leaderboard list and chooses a cell template for each row from
 * its index and user id; Exit detaches the click handler that Init attached.
 */
using TarviskCore.Gui.Components.ScrollList.Core;
using Vexo.Player.Models;

namespace Vexo.Ui.Level;

/// <summary>The friends' rows, best first; the first row, the player's row and the others each have their look.</summary>
public sealed class ConnectedToSocialState : BaseState
{
    private string? _currentUserId;

    public LeaderboardList? LeaderboardList { get; set; }

    public void Init(List<LeaderboardFriendModel?> rows, Action<BaseScrollCell<LeaderboardFriendModel?>> onCellClick, string? currentUserId)
    {
        _currentUserId = currentUserId;
        if (LeaderboardList is not { } list)
        {
            return;
        }

        // The qualifier goes in before the data, so it is in place when the list receives its
        // rows.
        list.CellQualifier = CellTemplate;
        list.SetData(rows);
        list.OnCellClicked = onCellClick;
    }

    public override void Exit()
    {
        if (LeaderboardList is not null)
        {
            LeaderboardList.OnCellClicked = null;
        }

        base.Exit();
    }

    private string CellTemplate(int index, LeaderboardFriendModel? row)
    {
        // Position wins over identity: a player in first place gets the first-row look, not their
        // own.
        if (index == 0)
        {
            return LeaderboardList.FirstCell;
        }

        // Without the null check, an unknown current user would match a row that has no user,
        // since two null strings compare equal.
        return _currentUserId is not null && string.Equals(row?.User?.Id, _currentUserId, StringComparison.Ordinal)
            ? LeaderboardList.MeCell
            : LeaderboardList.AverageCell;
    }
}
