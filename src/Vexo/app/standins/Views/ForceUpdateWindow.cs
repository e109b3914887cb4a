/*
 * Asks the player to update the app, with a close button kept only for an optional update. Build
 * makes the template and assigns both buttons, Awake settles whether the close button stays, and
 * Start wires the OK button to the store address in GameSettingsModel.
 */
using System.Numerics;
using Vexo.App.Names;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Player.Models;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>Stands in for the update window: its button opens the update's store page; it can be closed only when the
/// update is recommended, not when it is required. Its owner replaces it.</summary>
public sealed class ForceUpdateWindow : WindowBase
{
    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    public Engine.Ui.Button? OkButton { get; set; }

    protected override void Awake()
    {
        base.Awake();
        // The status is read once, here; every value but Recommnded drops the close button, and a
        // later change of status does not bring it back.
        if (GameSettingsModel.AppUpdateStatus != AppUpdateStatus.Recommnded && CloseButton is { } close)
        {
            close.SceneObject.SetActive(false);
            CloseButton = null;
        }
    }

    protected override void Start()
    {
        base.Start();
        OkButton?.OnClick.AddListener(OnOkButtonClick);
    }

    private void OnOkButtonClick()
    {
        if (string.IsNullOrEmpty(GameSettingsModel.AppUpdateUrl))
        {
            Log.Warning("The update has no store page to open.");
            return;
        }

        // Nothing closes the window here, so it stays up behind the store page and the button can
        // be clicked again.
        Application.OpenUrl(GameSettingsModel.AppUpdateUrl);
    }

    internal static SceneObject Build()
    {
        var panel = StandInViews.WindowPanel<ForceUpdateWindow>(ViewNames.ForceUpdateWindow, StandInViews.UpdateColor, "update_title", "update_text", out var window);
        window.OkButton = StandInLayout.Button(panel, "Update", "update_button", new Vector2(-115, -130), StandInLayout.ButtonColor);
        window.CloseButton = StandInLayout.Button(panel, "Close", "close", new Vector2(115, -130), StandInLayout.ButtonColor);
        return window.SceneObject;
    }
}
