/*
 * Shows the consent text with a single Agree button, which records the answer in GameSettingsModel
 * and then closes the window.
 */
using System.Numerics;
using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Player.Models;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>Stands in for the data-protection consent window: Agree stores the consent as read and closes it. Its
/// owner replaces it.</summary>
public sealed class GdprWindow : WindowBase
{
    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    public Engine.Ui.Button? AgreeButton { get; set; }

    protected override void Start()
    {
        base.Start();
        AgreeButton?.OnClick.AddListener(OnAgree);
    }

    private void OnAgree()
    {
        // A click counts only while the window is enabled and not yet being removed, so a second
        // click during closing does nothing.
        if (!IsEnabled || IsRemoving)
        {
            return;
        }

        // Stored before CloseView, so whatever reacts to the closing already finds the consent as
        // Read.
        GameSettingsModel.GdprStatus = GdprStatus.Read;
        CloseView();
    }

    internal static SceneObject Build()
    {
        var panel = StandInViews.WindowPanel<GdprWindow>(ViewNames.GdprWindow, StandInViews.GdprColor, "gdpr_title", "gdpr_text", out var window);
        window.AgreeButton = StandInLayout.Button(panel, "Agree", "gdpr_agree", new Vector2(0, -130), StandInLayout.ButtonColor);
        return window.SceneObject;
    }
}
