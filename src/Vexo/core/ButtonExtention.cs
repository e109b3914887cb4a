using Vexo.Core.Timing;
using Vexo.Engine.Ui;

namespace Vexo.Core;

/// <summary>Button helpers.</summary>
public static class ButtonExtention
{
    /// <summary>Makes the button not interactable now and interactable again after the seconds of real time. Each
    /// lock has its own timer, so a second lock does not put off the first one's release.</summary>
    public static void DelayLock(this Button button, float seconds)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.Interactable = false;
        TimeoutUtils.AddTimeout(Unlock, seconds, button);
    }

    private static void Unlock(Button button) => button.Interactable = true;
}
