using System.Globalization;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Player.Models;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Meta.Components;

/// <summary>
/// The player's lives: in the default look the count with a plus, and the full label or the refill timer; in the
/// unlimited look the unlimited (or subscription) icon with the time left. It follows the player's observable
/// fields from <see cref="Init"/> until it is destroyed.
/// </summary>
public sealed class LifeBar : Component
{
    public const string DayTimerKey = "day_timer";

    private PlayerData? _player;
    private bool _isUnlimitedState;
    private string _daySymbol = string.Empty;
    private ILocalizationManager? _localization;

    public Label? TimerLabel { get; set; }

    public LocaleLabel? FullLabel { get; set; }

    public Label? LivesCountLabel { get; set; }

    public Button? BuyButton { get; set; }

    public SceneObject? PlusIcon { get; set; }

    /// <summary>Shown in the unlimited look of unlimited lives bought by time.</summary>
    public SceneObject? Unlimited { get; set; }

    /// <summary>Shown in the unlimited look of a 30-day subscription.</summary>
    public SceneObject? VipIcon { get; set; }

    public Image? Icon { get; set; }

    /// <summary>Whether the bar shows the unlimited look.</summary>
    public bool IsUnlimitedState => _isUnlimitedState;

    public void Init(PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Unbind();

        // The symbol is read first: the immediate notifications below already show a long unlimited timer.
        if (_localization is null)
        {
            _localization = AppManager.GetInstance().Localization;
            _localization.OnLocaleChanged += OnLocaleChanged;
        }

        OnLocaleChanged();
        _player = player;
        player.LivesField.Bind(OnLivesChanged, initialize: true);
        player.LifeSeconds.Bind(OnLifeSecondsChanged, initialize: true);
        player.UnlimitedSeconds.Bind(OnUnlimitedSecondsChanged, initialize: true);
        player.Unlimited30EndDateField.Bind(OnSubscriptionChanged);
    }

    protected override void OnDestroy()
    {
        if (_localization is not null)
        {
            _localization.OnLocaleChanged -= OnLocaleChanged;
            _localization = null;
        }

        Unbind();
    }

    private void Unbind()
    {
        if (_player is not { } player)
        {
            return;
        }

        player.LivesField.UnBind(OnLivesChanged);
        player.LifeSeconds.UnBind(OnLifeSecondsChanged);
        player.UnlimitedSeconds.UnBind(OnUnlimitedSecondsChanged);
        player.Unlimited30EndDateField.UnBind(OnSubscriptionChanged);
        _player = null;
    }

    private void OnLocaleChanged() => _daySymbol = _localization?.GetTextByKey(DayTimerKey) ?? string.Empty;

    private void OnLivesChanged(SecureInt lives)
    {
        if (_isUnlimitedState || _player is not { } player)
        {
            return;
        }

        if (LivesCountLabel is not null)
        {
            LivesCountLabel.Text = ((int)lives).ToString(CultureInfo.InvariantCulture);
        }

        var full = player.Lives >= player.MaxLives;
        if (full)
        {
            FullLabel?.SceneObject.SetActive(true);
            TimerLabel?.SceneObject.SetActive(false);
        }

        PlusIcon?.SetActive(!full);
        if (BuyButton is not null)
        {
            BuyButton.Interactable = !full;
        }
    }

    private void OnLifeSecondsChanged(float seconds)
    {
        if (!_isUnlimitedState)
        {
            ShowTimer((int)seconds, unlimited: false);
        }
    }

    private void OnUnlimitedSecondsChanged(float seconds)
    {
        var s = (int)seconds;
        if (s < 1)
        {
            SetStateDefault();
            return;
        }

        if (!_isUnlimitedState)
        {
            SetStateUnlimited(_player?.Unlimited30DayEndDate > 0);
        }

        ShowTimer(s, unlimited: true);
    }

    // A subscription starting or ending changes which icon the unlimited look needs: the next unlimited-seconds
    // notification applies the look again.
    private void OnSubscriptionChanged(SecureInt newDate, SecureInt oldDate)
    {
        if (newDate == 0 || oldDate == 0)
        {
            _isUnlimitedState = false;
        }
    }

    private void ShowTimer(int seconds, bool unlimited)
    {
        if (seconds <= 0)
        {
            return;
        }

        if (FullLabel is { } full && full.SceneObject.ActiveSelf)
        {
            full.SceneObject.SetActive(false);
        }

        if (TimerLabel is not { } timer)
        {
            return;
        }

        if (!timer.SceneObject.ActiveSelf)
        {
            timer.SceneObject.SetActive(true);
        }

        timer.Text = unlimited && _player?.Unlimited30DayEndDate > 0
            ? TimeUtils.ConvertSecondsTo_dd_or_hhmmyy(seconds, _daySymbol)
            : TimeUtils.ConvertSecondsTo_mmyy(seconds);
    }

    private void SetStateUnlimited(bool subscription)
    {
        _isUnlimitedState = true;
        Unlimited?.SetActive(!subscription);
        VipIcon?.SetActive(subscription);
        PlusIcon?.SetActive(false);
        LivesCountLabel?.SceneObject.SetActive(false);
    }

    private void SetStateDefault()
    {
        _isUnlimitedState = false;
        VipIcon?.SetActive(false);
        Unlimited?.SetActive(false);
        PlusIcon?.SetActive(true);
        LivesCountLabel?.SceneObject.SetActive(true);
        if (_player is { } player)
        {
            OnLivesChanged(player.LivesField.Value);
        }
    }
}
