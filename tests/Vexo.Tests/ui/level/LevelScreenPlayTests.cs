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
        var player = run.Binder.GetInstance<Vexo.Player.Models.PlayerModel>();
        var goods = run.Binder.GetInstance<Vexo.Player.Models.GoodsModel>();
        Console.WriteLine("player boosters: " + string.Join(", ", player.Boosters?.Select(b => $"{b.BoosterId} {b.Currency} {b.IsAvailable} {b.Count}") ?? []));
        Console.WriteLine("goods boosters: " + string.Join(", ", goods.Boosters?.Select(b => $"{b.BoosterId} {b.Currency} L{b.Level} P{b.Price}") ?? []));
        Console.WriteLine("cells: " + view.BoostersBar!.Items.Count + " " + view.CharactersBar!.Items.Count + " gold " + player.Player.GoldAmount);
        for (var i = 0; i < 20; i++)
        {
            run.Step(30);
            Console.WriteLine($"{run.Frames}: windows={run.Current(ViewLayers.WindowLayer)} deact={view.IsDeactivated} field={FieldViewComponents.FieldData is not null}");
        }

        Console.WriteLine(string.Join("\n", run.Log.Entries.Select(e => e.ToString())));
    }
}
