using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Runner;
using Vexo.Engine.Ioc;
using Vexo.Signals.Board;

namespace Vexo.App.Commands;

/// <summary>Runs one logic action of the board view through the game's runner, and holds its chain until the
/// result is back on the main thread.</summary>
public sealed class LogicActionCommand : Command
{
    [Inject]
    public AbstractLogicAction LogicAction { get; set; } = null!;

    [Inject]
    public LogicToViewSignal LogicToViewSignal { get; set; } = null!;

    [Inject]
    public IScoreManager ScoreManager { get; set; } = null!;

    [Inject]
    public ILevelAnalyticManager LevelAnalyticManager { get; set; } = null!;

    public override void Execute()
    {
        var runner = new GetDataFromModelCommandVexo
        {
            LogicAction = LogicAction,
            LogicToViewSignal = LogicToViewSignal.Dispatch,
            ScoreManager = ScoreManager,
            LevelAnalyticManager = LevelAnalyticManager,
        };
        Retain();
        runner.Released += _ => Release();
        runner.Execute();
        // An inline run has answered already and never retains itself.
        if (!runner.IsRetained)
        {
            Release();
        }
    }
}
