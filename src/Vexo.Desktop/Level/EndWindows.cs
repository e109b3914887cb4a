using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Desktop.Level;

/// <summary>Takes the windows that stand between one played level and the next, each with the button a player
/// who plays on presses: on, claim, or close (an offer of more moves is declined).</summary>
internal static class EndWindows
{
    private static readonly string[] Choices = ["ContinueButton", "ClaimButton", "CloseButton"];

    /// <summary>Presses the window's button of the first choice it shows, else its first button; false when it has none.</summary>
    public static bool Press(WindowBase window)
    {
        var buttons = window.SceneObject.GetComponentsInChildren<Button>();
        var chosen = Choices.Select(name => buttons.FirstOrDefault(b => b.SceneObject.Name == name)).FirstOrDefault(b => b is not null)
            ?? buttons.FirstOrDefault();
        chosen?.OnClick.Invoke();
        return chosen is not null;
    }
}
