/*
 * A non-zero stored age goes straight to SetAgeDone; zero retains the command and leaves that same
 * call, which reports and releases, to the age screen's closing.
 */
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.App.Startup;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>Start-up step 15: when no age is stored, holds the chain until the age screen has closed.</summary>
public sealed class CheckAgeCommand : Command
{
    /// <summary>
    /// True only when an age was already stored as the step began; after the screen closes it is
    /// still false.
    /// </summary>
    private bool _isAgeSet;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    public override void Execute()
    {
        if (PlayerModel.Player.Age != 0)
        {
            _isAgeSet = true;
            SetAgeDone();
            return;
        }

        // Held before the screen is shown, so its close callback finds a retained command to
        // release.
        Retain();
        StartupViews.ShowUntilClosed(ViewNames.AgeVerificationView, SetAgeDone);
    }

    public void SetAgeDone()
    {
        Analytics.LoadingStep(10, new AnalyticParams { new KeyValuePair<string, object>("IsAgeSet", _isAgeSet) });
        Release();
    }
}
