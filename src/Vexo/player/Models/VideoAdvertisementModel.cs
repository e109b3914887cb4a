using Tarvisk.Core.Types;
using Vexo.Core;
using Vexo.Core.Timing;
using Vexo.Net.Messages;

namespace Vexo.Player.Models;

/// <summary>Rewarded-video settings, availability and the cool-down between videos (kept across restarts).</summary>
public class VideoAdvertisementModel
{
    public const string CooldownDateKey = "video_ad_cooldown_date";

    private readonly IPreferences _preferences;
    private bool _isAvailable;

    /// <param name="preferences">The device's preference store.</param>
    /// <param name="appId">The ad network's application key, a setting of the build (empty without one).</param>
    public VideoAdvertisementModel(IPreferences preferences, string? appId = null)
    {
        _preferences = preferences;
        AppId = appId ?? string.Empty;
    }

    public event Action? IsCanShowChanged;

    public string AppId { get; }

    public VideoAdvSettingModelDto? VideoAdvSettings { get; set; }

    public VideoAdFlowStatus FlowStatus { get; } = new();

    public bool IsPaused { get; set; }

    /// <summary>Set whenever the ad network reports a change; every set is announced.</summary>
    public bool IsAvailable
    {
        get => _isAvailable;
        set
        {
            _isAvailable = value;
            IsCanShowChanged?.Invoke();
        }
    }

    /// <summary>Seconds of cool-down left; re-arms the timer that announces its end.</summary>
    public int LeftedCooldownSeconds
    {
        get
        {
            TimeoutUtils.RemoveTimeout(OnCooldownEnd);
            var now = (int)TimeUtils.UnixTimeStamp;
            var left = _preferences.GetInt(CooldownDateKey, now) - now;
            if (left > 0)
            {
                TimeoutUtils.AddTimeout(OnCooldownEnd, left);
            }

            return left;
        }
    }

    public bool IsEnabledByCooldownTime => LeftedCooldownSeconds < 1;

    public bool IsEnabledOnPlatform =>
        !EditorMode.IsEditor && VideoAdvSettings != null && (VideoAdvSettings.EnabledPlatform & PlatformFlag.Android) != 0;

    /// <summary>Starts the cool-down after a granted video reward.</summary>
    public void ActivateCooldown()
    {
        _preferences.SetInt(CooldownDateKey, (int)TimeUtils.UnixTimeStamp + (VideoAdvSettings?.Time ?? 0));
        IsCanShowChanged?.Invoke();
    }

    private void OnCooldownEnd()
    {
        TimeoutUtils.RemoveTimeout(OnCooldownEnd);
        IsCanShowChanged?.Invoke();
    }
}
