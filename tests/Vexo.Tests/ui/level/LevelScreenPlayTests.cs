using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Board.View;
using Vexo.Core.App;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Level;

namespace Vexo.Tests.Ui.Level;

/// <summary>The level screen in the composed game: a first start plays level 1 on it, driven by the mouse.</summary>
public sealed class LevelScreenPlayTests : StartupTest
{
    [Fact]
    public void Explore()
    {
        using var run = new StartupRun(Folder);
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.AgeVerificationView, "the age check");
        run.Step(2);
        run.Click(run.View<AgeVerificationView>(ViewLayers.ScreenLayer)!.AdultButton!);
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.GameView, "the level screen");
        var view = run.View<GameView>(ViewLayers.ScreenLayer)!;
        for (var i = 0; i < 20; i++)
        {
            run.Step(30);
            Console.WriteLine($"{run.Frames}: windows={run.Current(ViewLayers.WindowLayer)} deact={view.IsDeactivated} field={FieldViewComponents.FieldData is not null}");
        }

        Console.WriteLine(string.Join("\n", run.Log.Entries.Select(e => e.ToString())));
    }
}
