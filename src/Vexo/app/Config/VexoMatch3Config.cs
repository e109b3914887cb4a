using Vexo.App.Commands;
using Vexo.Board.Fx;
using Vexo.Board.Logic;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Logic.Runner;
using Vexo.Board.Logic.Scores;
using Vexo.Board.Model.Session;
using Vexo.Board.View.Configs;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Signals.Board;

namespace Vexo.App.Config;

/// <summary>
/// The board's configuration: the turn engine, its parts and the board model in the board's own locator; the
/// signals between the board view and the turn engine with their commands; the goals, scores, statistics, gravity,
/// effect factory and view configurations in the context. The session's events raised on the logic worker are
/// posted to the main thread.
/// </summary>
public sealed class VexoMatch3Config : IConfig
{
    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    [Inject]
    public ICommandBinder CommandBinder { get; set; } = null!;

    public void Configure()
    {
        Match3Composition.Bind();
        CommandBinder.Bind<InitFieldModelSignal>().To<BuildFieldModelCommand>().Pooled();
        CommandBinder.Bind<ViewToLogicSignal>().To<LogicActionCommand>();
        CommandBinder.Bind<LogicToViewSignal>();

        var session = InjectionBinder.GetInstance<ISessionModel>();
        InjectionBinder.Bind<IQuestService>().To<QuestService>().ToSingleton();
        InjectionBinder.Bind<IScoreManager>().ToFactory(() => new ScoreManagerVexo(() => session.LevelConfig?.LevelVersion ?? 0)).ToSingleton();
        InjectionBinder.Bind<ILevelAnalyticManager>().ToFactory(() => new LevelAnalyticManagerVexo(session)).ToSingleton();
        InjectionBinder.Bind<IGravityService>().ToFactory(() => new GravityService()).ToSingleton();
        InjectionBinder.Bind<IFxFactoryService>().To<FxFactoryServiceVexo>().ToSingleton();
        InjectionBinder.Bind<IViewConfigsService>().To<ViewConfigsService>().ToSingleton();
        if (session is SessionModel model)
        {
            model.MainThread = new LoomMainThreadDispatcher();
        }

        // The level's goal figures for analytics: counted when the board is built, brought up to date at the end of
        // every cascade.
        InitFieldModelCommandVexo.StoreAllQuestTotalCount = static total =>
        {
            AnalyticModel.Reset();
            AnalyticModel.AllQuestTotalCount = total;
        };
        GetDataFromModelCommandVexo.AllQuestTotalCount = static () => AnalyticModel.AllQuestTotalCount;
        GetDataFromModelCommandVexo.StoreQuestCollectedCount = static collected => AnalyticModel.AllQuestCollectedCount = collected;
    }
}
