using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Desktop.Samples.LevelWindows;

/// <summary>The lose window of a level of two goals: 3 of 7 red pieces, and 12 of 12 blue ones done.</summary>
public sealed class LevelLoseSample : LevelWindowSample
{
    public override string Name => "level-lose";

    protected override string ViewId => ViewNames.LevelLoseWindow;

    protected override void Fill(IInjectionBinder binder)
    {
        var player = binder.GetInstance<PlayerModel>().Player;
        (player.MaxLives, player.Lives) = (5, 4);
        Session(binder, (ObjectType.None, ObjectColor.Red, 3, 7), (ObjectType.None, ObjectColor.Blue, 12, 12));
    }
}
