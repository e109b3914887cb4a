/*
 * Sets up the static bindings a test needs to build and play a board, and clears them on Dispose.
 * Because the bindings are global, a newer fixture resets those of an older one, so only one can
 * be in use at a time. Board and Data are looked up on each read.
 */
using Vexo.Board.Levels.Config;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Model;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.Session;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>The board's whole composition, a session and the game's build command.</summary>
public sealed class LevelFixture : IDisposable
{
    public LevelFixture()
    {
        BindManager.Reset();
        Match3Composition.Bind();
        UpdateLogicAction.ResetScheme();
        Command = new InitFieldModelCommandVexo(Session, new QuestService());
    }

    public SessionModel Session { get; } = new();

    public InitFieldModelCommandVexo Command { get; }

    public IFieldGrid Board => BindManager.GetInstance<IFieldGrid>()!;

    public IMatch3LogicData Data => BindManager.GetInstance<IMatch3LogicData>()!;

    public LevelConfig Build(LevelConfig config)
    {
        // The command was given this session when made, so the level must be in it before Execute.
        Session.LevelConfig = config;
        Command.Execute();
        return config;
    }

    public void Dispose()
    {
        UpdateLogicAction.ResetScheme();
        BindManager.Reset();
    }
}
