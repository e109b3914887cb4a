using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Format;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Logic.Scores;
using Vexo.Board.Model;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Session;
using Vexo.Core;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>
/// Plays a level move by move with the hint's swaps, inline, with scores and statistics, and releases every slice
/// once it has been handed back, as a board view does that keeps nothing of a slice it has played: records serve
/// again. Binds the board's composition and the scores when made. What the speed and garbage figures of a move
/// are measured on.
/// </summary>
public sealed class ReleasingHintPlayer
{
    private readonly FieldUpdateSettings _settings = FieldUpdateSettings.Default;
    private readonly SessionModel _session = new();
    private readonly InlineLogicDriver _driver;
    private readonly LevelConfig _config;
    private readonly Action<UpdateLogicAction> _releasePass;

    public ReleasingHintPlayer(string levelText)
    {
        Compose();
        GameElementsScore.Init([new(BaseScoreItem.Fish, 10), new(BaseScoreItem.Match3, 20), new(BaseScoreItem.LineBombActivation, 60)]);
        var set = new LevelSet();
        set.ConvertFrom(Parser.Deserialize(levelText, "1_1"));
        _config = set.MainConfig!;
        _driver = new InlineLogicDriver(new ScoreManagerVexo(() => _config.LevelVersion), new LevelAnalyticManagerVexo(_session), _settings);
        _releasePass = Release;
    }

    /// <summary>Update passes run since the level was last built.</summary>
    public int Passes { get; private set; }

    /// <summary>Builds the level anew (the same seed every time) up to its still start board; with
    /// <paramref name="isNewComposition"/> on a board and services made anew, as the game makes them for every level
    /// it opens.</summary>
    public void BuildLevel(bool isNewComposition = false)
    {
        if (isNewComposition)
        {
            Compose();
        }

        _session.LevelConfig = _config;
        new InitFieldModelCommandVexo(_session, new QuestService()).Execute();
        Release(_driver.Run(new InitViewLogicAction()));
        _driver.Settle(GetDataUpdateType.Initial, _releasePass);
        Passes = 0;
    }

    /// <summary>Counts passes from here on.</summary>
    public void ResetPasses() => Passes = 0;

    /// <summary>Plays the hint's swap and its cascade <paramref name="moves"/> times; the number of swaps made.</summary>
    public int PlayMoves(int moves)
    {
        var swaps = 0;
        for (var i = 0; i < moves; i++)
        {
            var end = (EndCascadLogicAction)_driver.Run(new EndCascadLogicAction());
            Release(end);
            if (!end.Hint.IsHintSuccess)
            {
                break;
            }

            var swap = (SwapLogicAction)_driver.Run(new SwapLogicAction(end.Hint.CandidatPosition.Key, end.Hint.CandidatTarget.Key, _settings));
            Release(swap);
            if (SwapLogicAction.IsMove(swap.SwapResult))
            {
                swaps++;
                Passes += _driver.Settle(GetDataUpdateType.Regular, _releasePass).PassCount;
            }
        }

        return swaps;
    }

    private static void Compose()
    {
        UpdateLogicAction.ResetScheme();
        BindManager.Reset();
        Match3Composition.Bind();
    }

    private static void Release(AbstractLogicAction action)
    {
        if (action.ResultSlice is { } slice)
        {
            FieldGridLog.Release(BindManager.GetInstance<IFieldGrid>()!, slice);
        }
    }
}
