using System.Globalization;
using System.Text;
using Tarvisk.Core.Types;
using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Signals;

namespace Vexo.Shop.Goods;

/// <summary>
/// Rewarded videos of the advert network, under the game's own rules (cool-down, platform, level, payer kind, age).
/// This build carries no advert network client: nothing reports availability or readiness, so no video is offered
/// and a requested showing fails at once. A network client reports the end of a showing through
/// <see cref="OnShowingClosed"/> and the pause and focus changes through <see cref="SetPaused"/>.
/// </summary>
public sealed class SupersonicVideoAdvertisementService : IVideoAdvertisementService
{
    public const string Label = "<b>[Supersonic]:</b> ";

    private readonly Action _restoreMusic;
    private bool _wasMusicOn;

    public SupersonicVideoAdvertisementService() => _restoreMusic = RestoreMusic;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public VideoAdvertisementModel VideoAdvertisementModel { get; set; } = null!;

    [Inject]
    public VideoCloseSignal VideoCloseSignal { get; set; } = null!;

    [Inject]
    public VideoRewardSignal VideoRewardSignal { get; set; } = null!;

    public bool IsCanShow =>
        VideoAdvertisementModel.IsEnabledByCooldownTime
        && VideoAdvertisementModel.IsEnabledOnPlatform
        && VideoAdvertisementModel.IsAvailable
        && PlayerModel.LastOpenedLevelId >= (Settings?.LevelFrom ?? 0)
        && IsPayerAllowed
        && PlayerModel.IsAdult
        && IsVideoReady;

    private VideoAdvSettingModelDto? Settings => VideoAdvertisementModel.VideoAdvSettings;

    private bool IsPayerAllowed => Settings?.PayerType switch
    {
        PayerType.NonDepositor => !PlayerModel.IsPayReal,
        PayerType.Depositor => PlayerModel.IsPayReal,
        _ => true,
    };

    // No advert network client in this build: no video is ever ready.
    private static bool IsVideoReady => false;

    public void Initialize()
    {
        Log.Info(Label + "Initialize");
        if (string.IsNullOrEmpty(VideoAdvertisementModel.AppId))
        {
            Log.Info(Label + "No Application Id! Maybe you use Supersonic on the unsupported platform?");
        }

        var flow = VideoAdvertisementModel.FlowStatus;
        flow.OnSuccess += _restoreMusic;
        flow.OnFail += _restoreMusic;
    }

    public void Show()
    {
        Log.Info(Label + "Show");
        if (!IsCanShow)
        {
            Log.Info(Label + StateText());
            VideoAdvertisementModel.FlowStatus.Fail();
            return;
        }

        _wasMusicOn = AudioManager.IsMusicOn;
        AudioManager.IsMusicOn = false;
    }

    /// <summary>The network's close report: every closed showing counts as rewarded.</summary>
    public void OnShowingClosed()
    {
        Log.Info(Label + "Video Closed");
        VideoCloseSignal.Dispatch();
        VideoRewardSignal.Dispatch();
    }

    /// <summary>The application paused (true) or resumed; a resume during a showing gives its window input back.</summary>
    public void SetPaused(bool isPaused)
    {
        var wasPaused = VideoAdvertisementModel.IsPaused;
        VideoAdvertisementModel.IsPaused = isPaused;
        if (VideoAdvertisementModel.FlowStatus.IsOpened && wasPaused && !isPaused)
        {
            VideoAdvertisementModel.FlowStatus.Focused();
        }
    }

    private void RestoreMusic() => AudioManager.IsMusicOn = _wasMusicOn;

    private string StateText()
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.Append(c, $"Provider = {VideoAdvertisementModel.IsAvailable};");
        text.Append(c, $"Platform = {VideoAdvertisementModel.IsEnabledOnPlatform};");
        text.Append(c, $"Cooldown = {VideoAdvertisementModel.LeftedCooldownSeconds};");
        text.Append(c, $"Curr Level = {PlayerModel.LastOpenedLevelId} From Level = {Settings?.LevelFrom ?? 0};");
        text.Append(c, $"User pay real = {PlayerModel.IsPayReal} Setting = {Settings?.PayerType}");
        text.Append(c, $"User is Adult = {PlayerModel.IsAdult}");
        return text.ToString();
    }
}
