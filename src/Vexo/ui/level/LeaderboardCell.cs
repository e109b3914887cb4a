/*
 * Shows one friend's result in a scrolling list and keeps its heart and spinner in step with that
 * row's send status. UpdateData moves the status subscription from the old row to the new one and
 * fills in the texts and photo; later status changes arrive through OnStatusChanged. A heart click
 * is only passed on to OnClick, so the cell itself never changes the status.
 */
using TarviskCore.Gui.Components.ScrollList.Core;
using TarviskCore.Gui.Components.UserAvatar;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Player.Models;

namespace Vexo.Ui.Level;

/// <summary>One leaderboard row: place, name, score, photo and the heart that sends the friend a life. The cell
/// follows its row's send status while it shows the row.</summary>
public sealed class LeaderboardCell : BaseScrollCell<LeaderboardFriendModel?>
{
    public const string SelfNameKey = "player_self_name";

    private readonly Action _onHeartClick;
    private readonly Action<PerformMessageStatus> _onStatusChanged;

    /// <summary>
    /// Made at the first send in progress, then kept and switched on or off for whichever row the
    /// cell shows.
    /// </summary>
    [NotCloned]
    private SceneObject? _spinnerInstance;

    public LeaderboardCell()
    {
        _onHeartClick = OnHeartClick;
        _onStatusChanged = OnStatusChanged;
    }

    public Label? NameLabel { get; set; }

    public Label? PlaceNumber { get; set; }

    public Label? Scores { get; set; }

    public Button? HeartButton { get; set; }

    public UserAvatarLoader? UserAvatarLoader { get; set; }

    public Transform? SendSpinnerHolder { get; set; }

    public SceneObject? SpinnerBlueprint { get; set; }

    /// <summary>The send spinner, once a send made it.</summary>
    public SceneObject? SpinnerInstance => _spinnerInstance;

    public override void UpdateData(LeaderboardFriendModel? oldData, LeaderboardFriendModel? newData)
    {
        // Rows outlive the cell's use of them: still bound, the cell would show the old row's
        // sends on the new row.
        oldData?.PerformStatus.UnBind(_onStatusChanged);
        if (newData is null)
        {
            return;
        }

        // Asking for the current status at once matters for a reused cell, whose heart and spinner
        // may still be as the previous row left them.
        newData.PerformStatus.Bind(_onStatusChanged, initialize: true);
        // Escaped so that markup characters in a friend's name are drawn as plain text.
        SetText(NameLabel, RichText.Escape(newData.User?.FirstName));
        SetText(PlaceNumber, newData.PlaceNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(Scores, (newData.Dto?.Scores ?? 0).ToScoreString());
        if (UserAvatarLoader is not null)
        {
            UserAvatarLoader.PhotoUrl = newData.User?.PhotoUrl;
        }

        // Another row's heart follows its status (bound above): a send in progress shows the spinner, not the heart.
        if (newData.IsCurrentUser)
        {
            // Must come after the name and the binding above, since it overrides both: the
            // player's own row shows the localized self name and no heart, whatever status it was
            // bound with.
            SetText(NameLabel, AppManager.GetInstance().Localization.GetTextByKey(SelfNameKey));
            SetHeart(false);
        }
    }

    /// <summary>Stops following the row, for a cell going back to its pool.</summary>
    public void Unbind() => Data = null;

    protected override void Awake() => HeartButton?.OnClick.AddListener(_onHeartClick);

    protected override void OnDestroy()
    {
        Data?.PerformStatus.UnBind(_onStatusChanged);
        HeartButton?.OnClick.RemoveListener(_onHeartClick);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void OnHeartClick() => OnClick?.Invoke(this);

    /// <summary>
    /// A send in progress shows the spinner and hides the heart, CanPerform does the reverse, and a
    /// status such as CannotPerform hides both.
    /// </summary>
    private void OnStatusChanged(PerformMessageStatus status)
    {
        if (status == PerformMessageStatus.PerformingInProgress)
        {
            if (_spinnerInstance is null && SpinnerBlueprint is not null && SendSpinnerHolder is not null)
            {
                _spinnerInstance = SceneObject.Instantiate(SpinnerBlueprint, SendSpinnerHolder);
            }

            _spinnerInstance?.SetActive(true);
        }
        else
        {
            _spinnerInstance?.SetActive(false);
        }

        SetHeart(status == PerformMessageStatus.CanPerform);
    }

    private void SetHeart(bool show)
    {
        if (HeartButton is { } heart && heart.SceneObject.ActiveSelf != show)
        {
            heart.SceneObject.SetActive(show);
        }
    }
}
