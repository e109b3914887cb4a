/*
 * Shows the error passed in Options and offers the ways out of it. Awake picks the buttons: a
 * StartupErrorData swaps Close for Quit and adds Retry when it carries a callback. Start then
 * fills in the texts from an ErrorData, and leaves them alone for other options. Options must be
 * set before Awake runs, as the buttons are chosen only there.
 */
using System.Numerics;
using Vexo.App.Names;
using Vexo.App.Startup;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Player.Models;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>
/// Stands in for the error window: the error's title and description (their texts, or the error's name followed
/// by " Error" when there are none), and a close button; an error the start-up cannot go past shows Quit in its
/// place, and Retry when its step can be tried again.
/// </summary>
public sealed class ErrorWindow : WindowBase
{
    public LocaleLabel? Title { get; set; }

    public LocaleLabel? Description { get; set; }

    public Engine.Ui.Button? RetryButton { get; set; }

    public Engine.Ui.Button? QuitButton { get; set; }

    protected override void Awake()
    {
        base.Awake();
        var startup = Options as StartupErrorData;
        if (startup is not null && CloseButton is { } close)
        {
            close.SceneObject.SetActive(false);
            CloseButton = null;
        }

        QuitButton?.SceneObject.SetActive(startup is not null);
        RetryButton?.SceneObject.SetActive(startup?.Retry is not null);
        // Without Retry, Quit stands alone, so it moves from x = 115 to 0 and keeps its y of -130.
        if (startup is { Retry: null } && QuitButton?.SceneObject.GetComponent<Engine.Ui.RectTransform>() is { } quit)
        {
            quit.AnchoredPosition = new Vector2(0, quit.AnchoredPosition.Y);
        }

        QuitButton?.OnClick.AddListener(Application.Quit);
        RetryButton?.OnClick.AddListener(OnRetry);
    }

    protected override void Start()
    {
        base.Start();
        if (Options is not ErrorData data)
        {
            return;
        }

        // An error named NoAccess would give the keys error_noaccess_title and
        // error_noaccess_desc. Only the title is looked up, so a title text added without its
        // description still takes this branch.
        var name = data.Error.ToString().ToLowerInvariant();
        var titleKey = "error_" + name + "_title";
        if (AppManager.GetInstance().Localization.IsTextExist(titleKey))
        {
            Title?.SetTextByKey(titleKey);
            Description?.SetTextByKey("error_" + name + "_desc");
        }
        else
        {
            if (Title is not null)
            {
                Title.Key = null;
                Title.Text = data.Error + " Error";
            }

            if (Description is not null)
            {
                Description.Key = null;
                Description.Text = string.Empty;
            }
        }
    }

    private void OnRetry()
    {
        // The callback is read before the window closes and called after it, so a retried step
        // that fails can raise a new error with this window already told to close.
        var retry = (Options as StartupErrorData)?.Retry;
        CloseView();
        retry?.Invoke();
    }

    internal static SceneObject Build()
    {
        var panel = StandInViews.WindowPanel<ErrorWindow>(ViewNames.ErrorWindow, StandInViews.ErrorColor, string.Empty, string.Empty, out var window);
        // The panel must hold children named Title and Description; the ! only silences the
        // compiler, so a renamed child makes Build throw.
        window.Title = panel.Transform.Find("Title")!.SceneObject.GetComponent<LocaleLabel>();
        window.Description = panel.Transform.Find("Description")!.SceneObject.GetComponent<LocaleLabel>();
        window.CloseButton = StandInLayout.Button(panel, "Close", "close", new Vector2(0, -130), StandInLayout.ButtonColor);
        window.RetryButton = StandInLayout.Button(panel, "Retry", "retry", new Vector2(-115, -130), StandInLayout.ButtonColor);
        window.QuitButton = StandInLayout.Button(panel, "Quit", "quit", new Vector2(115, -130), StandInLayout.ButtonColor);
        return window.SceneObject;
    }
}
