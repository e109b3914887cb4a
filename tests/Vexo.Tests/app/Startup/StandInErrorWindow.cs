/*
 * Reads the error, buttons and title from the live view at each access, so a kept instance follows
 * later changes.
 */
using Vexo.App.Startup;
using Vexo.Player.Models;
using Vexo.Ui.Toolkit;
using ErrorWindowView = Vexo.App.StandIns.ErrorWindow;

namespace Vexo.Tests.App.Startup;

/// <summary>What a test reads of the shown error window.</summary>
internal sealed class StandInErrorWindow(ViewBase view)
{
    /// <summary>
    /// The cast throws when the shown view is of another type.
    /// </summary>
    public ErrorWindowView View { get; } = (ErrorWindowView)view;

    public ErrorEnum Error => ((ErrorData)View.Options!).Error;

    public bool CanQuit => View.QuitButton!.SceneObject.ActiveSelf;

    public bool CanRetry => View.RetryButton!.SceneObject.ActiveSelf;

    public string Title => View.Title!.Text;

}
