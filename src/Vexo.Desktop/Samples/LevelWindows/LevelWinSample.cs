using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Desktop.Samples.LevelWindows;

/// <summary>The win window of a level scored 12 345, for a child: no leaderboard, the body centred.</summary>
public sealed class LevelWinSample : LevelWindowSample
{
    public const int Score = 12345;

    public override string Name => "level-win";

    protected override string ViewId => ViewNames.LevelWinWindow;

    protected override void Fill(IInjectionBinder binder)
    {
        binder.GetInstance<PlayerModel>().Player.Age = 10;
        Session(binder).Score = Score;
    }
}
