/*
 * Runs the full start-up until it settles, then adds and removes spinners through the static
 * SpinnerUtils and counts what the window layer shows. Frames are stepped before each count so
 * that pending changes and delays can take effect.
 */
using Vexo.App.Names;
using Vexo.App;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.App.Utils;

/// <summary>The busy spinner of a layer, in a started game.</summary>
public sealed class SpinnerUtilsTests : StartupTest
{
    /// <summary>
    /// Counts only active direct children, so a spinner that is hidden but still attached counts as
    /// none. The name is matched by its prefix.
    /// </summary>
    private static int Shown(StartupRun run, string layer) =>
        ((ViewManager)run.Views).GetLayerById(layer).Transform.Children.Count(c => c.SceneObject.Name.StartsWith(AssetsNames.ViewSpinner, StringComparison.Ordinal) && c.SceneObject.ActiveSelf);

    [Fact]
    public void ASpinnerAddedTwice_ShowsOnce_AndGoesWithItsRemoval()
    {
        using var run = new StartupRun(Folder);
        run.StepUntilSettled();

        SpinnerUtils.AddSpinner(ViewLayers.WindowLayer);
        SpinnerUtils.AddSpinner(ViewLayers.WindowLayer);
        run.Step();
        Assert.Equal(1, Shown(run, ViewLayers.WindowLayer));

        SpinnerUtils.RemoveSpinner(ViewLayers.TopWindowLayer);
        SpinnerUtils.RemoveSpinner(ViewLayers.WindowLayer);
        run.Step();
        Assert.Equal(0, Shown(run, ViewLayers.WindowLayer));
    }

    /// <summary>Whether a removal (on another layer) comes before the delay ends; whether the spinner then shows.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ADelayedSpinner_ShowsAfterItsDelay_UnlessARemovalComesFirst(bool removed, int shown)
    {
        using var run = new StartupRun(Folder);
        run.StepUntilSettled();

        // The delay is one second: after 30 frames it is still running, and after 90 in all it has
        // passed. A removal in between cancels the spinner even though it names another layer.
        SpinnerUtils.AddSpinner(ViewLayers.WindowLayer, 1f);
        run.Step(30);
        Assert.Equal(0, Shown(run, ViewLayers.WindowLayer));
        if (removed)
        {
            SpinnerUtils.RemoveSpinner(ViewLayers.TopWindowLayer);
        }

        run.Step(60);
        Assert.Equal(shown, Shown(run, ViewLayers.WindowLayer));
    }
}
