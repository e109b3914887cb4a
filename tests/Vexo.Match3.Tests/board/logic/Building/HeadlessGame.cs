using System.Security.Cryptography;
using System.Text;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Logic.Scores;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Flow;

namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>
/// Plays a level the way the board view drives the engine, without a screen: the start picture, then for every move
/// the hint's swap, update passes until still, the end of the cascade and the goals' verdict; a win plays the finale.
/// </summary>
public sealed class HeadlessGame
{
    private static readonly ObjectType[] s_lineBombs = [ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb];

    private readonly LevelFixture _fixture;
    private readonly LevelConfig _config;
    private readonly QuestService _quests = new();
    private readonly FieldUpdateSettings _settings = FieldUpdateSettings.Default;
    private readonly InlineLogicDriver _driver;

    public HeadlessGame(LevelFixture fixture, LevelConfig config)
    {
        _fixture = fixture;
        _config = config;
        _driver = new InlineLogicDriver(
            new ScoreManagerVexo(() => config.LevelVersion), new LevelAnalyticManagerVexo(fixture.Session), _settings);
    }

    /// <summary>A game of the replay record on the fixture's composition, as the record plays it.</summary>
    public static HeadlessGame OfReplay(LevelFixture fixture, string level, string seed)
    {
        var text = PlayedLevels.All.Single(l => l.Name == level).Text;
        var config = LevelText.Read(text, level.StartsWith("pack ", StringComparison.Ordinal) ? level[5..] : "1_1");
        config.SeedText = seed;
        config.NeedToConfirmSeed = false;
        return new HeadlessGame(fixture, config);
    }

    /// <summary>Every answer of the engine, update passes included, in the order they came.</summary>
    public event Action<AbstractLogicAction>? Answered;

    /// <summary>Every update cycle once its last pass has run.</summary>
    public event Action<UpdateLogicAction>? Settled;

    /// <summary>Whether every slice is released for reuse once <see cref="Answered"/> has seen it, as a view does
    /// that keeps nothing of a slice it has played.</summary>
    public bool IsReleasingSlices { get; init; }

    public int MovesLeft { get; private set; }

    public int Swaps { get; private set; }

    public int Score { get; private set; }

    /// <summary>Conversions of the finale's own group.</summary>
    public List<Conversion> FinaleConversions { get; } = new();

    public FieldStepResult Play(int maxMoves = 200)
    {
        _fixture.Build(_config);
        if (_fixture.Command.IsFailed)
        {
            throw new InvalidOperationException("The level was refused.");
        }

        MovesLeft = _config.Moves;
        Run(new InitViewLogicAction());
        Settle(GetDataUpdateType.Initial);
        for (var move = 0; move < maxMoves; move++)
        {
            var end = (EndCascadLogicAction)Run(new EndCascadLogicAction());
            var verdict = _quests.GetSessionGameOverReason(_fixture.Board.QuestList!, MovesLeft);
            if (verdict == FieldStepResult.Win)
            {
                PlayFinale();
                return verdict;
            }

            if (verdict == FieldStepResult.OutOfMoves || !end.Hint.IsHintSuccess)
            {
                return FieldStepResult.OutOfMoves;
            }

            var swap = (SwapLogicAction)Run(new SwapLogicAction(end.Hint.CandidatPosition.Key, end.Hint.CandidatTarget.Key, _settings));
            if (SwapLogicAction.IsMove(swap.SwapResult))
            {
                MovesLeft--;
                Swaps++;
                Settle(GetDataUpdateType.Regular);
            }
        }

        return FieldStepResult.None;
    }

    /// <summary>Every change of the level in log order, without the pieces' random ids.</summary>
    public string LogHash()
    {
        var text = new StringBuilder();
        foreach (var (tick, changes) in _fixture.Board.HistoryChange)
        {
            foreach (var c in changes)
            {
                text.Append(tick).Append(' ').Append(c.GetType().Name).Append(' ').Append(c.Type).Append(' ').Append(c.Color)
                    .Append(' ').Append(c.Position).Append(' ').Append(c.Level).Append(' ').Append(c.Score).Append(' ')
                    .Append(c.Group?.ChangeEffectGroup.EffectType).Append('\n');
            }
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    private void PlayFinale()
    {
        for (var round = 0; round < 20 && MovesLeft > 0; round++)
        {
            var conversion = (EndConversionLogicAction)Run(new EndConversionLogicAction(s_lineBombs, MovesLeft, _settings));
            foreach (var change in conversion.ResultSlice?.Values.SelectMany(t => t) ?? [])
            {
                if (change is Conversion c && c.Group?.ChangeEffectGroup.EffectType == EffectEnum.ConversionOnFieldEnd)
                {
                    FinaleConversions.Add(c);
                }
            }

            MovesLeft = conversion.ConvertCount;
            Settle(GetDataUpdateType.Finish);
        }
    }

    private void Settle(GetDataUpdateType type)
    {
        var cycle = _driver.Settle(type, pass => Count(pass));
        Settled?.Invoke(cycle);
    }

    private AbstractLogicAction Run(AbstractLogicAction action) => Count(_driver.Run(action));

    private AbstractLogicAction Count(AbstractLogicAction back)
    {
        if (back.IsFailed)
        {
            throw new InvalidOperationException($"{back.GetType().Name} failed on the logic side.");
        }

        foreach (var change in back.ResultSlice?.Values.SelectMany(t => t) ?? [])
        {
            Score += change.Score;
        }

        Answered?.Invoke(back);
        if (IsReleasingSlices && back.ResultSlice is { } slice)
        {
            FieldGridLog.Release(_fixture.Board, slice);
        }

        return back;
    }
}
