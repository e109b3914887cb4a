using BenchmarkDotNet.Attributes;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Format;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Logic.Scores;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Session;
using Vexo.Core;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Benchmarks;

/// <summary>
/// One full move on a 9 by 9 level of five colours with line and area bombs, two ice cells and a generator on every
/// top cell: the end-of-cascade step with its hint, the hint's swap, and every update pass until the board is still,
/// each run through the logic runner with scores and statistics. Every iteration rebuilds the same board from the
/// same seed and plays the same moves.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 40, invocationCount: 1)]
public class MoveBenchmark
{
    private const int MovesPerInvoke = 16;

    // Rows, top first: a generator over a random piece on every top cell, random pieces, four line bombs, an area
    // bomb and two ice cells; goal out of reach, 999 moves.
    private const string LevelText =
        "[1:color:1,2:color:2,3:color:4,4:color:8,5:color:16,6:color:32,7:color:64,8:spam:2,9:show:2]={[2024,0];[|1|72&8|3|72&1|2|72&|1|73&8|3|73&1|2|73&|1|74&8|3|74&1|2|74&|1|75&8|3|75&1|2|75&|1|76&8|3|76&1|2|76&|1|77&8|3|77&1|2|77&|1|78&8|3|78&1|2|78&|1|79&8|3|79&1|2|79&|1|80&8|3|80&1|2|80&|1|63&1|2|63&|1|64&1|2|64&|1|65&1|2|65&|1|66&1|2|66&|1|67&1|2|67&|1|68&1|2|68&|1|69&1|2|69&|1|70&1|2|70&|1|71&1|2|71&|1|54&1|2|54&|1|55&1|2|55&|1|56&1|5|56&|1|57&1|2|57&|1|58&1|2|58&|1|59&1|2|59&|1|60&1|6|60&|1|61&1|2|61&|1|62&1|2|62&|1|45&1|2|45&|1|46&1|2|46&|1|47&1|2|47&|1|48&1|2|48&|1|49&1|2|49&|1|50&1|2|50&|1|51&1|2|51&|1|52&1|2|52&|1|53&1|2|53&|1|36&1|2|36&|1|37&1|2|37&|1|38&1|2|38&|1|39&1|2|39&|1|40&1|4|40&|1|41&1|2|41&|1|42&1|2|42&|1|43&1|2|43&|1|44&1|2|44&|1|27&1|2|27&|1|28&|10|28&1|2|28&|1|29&1|2|29&|1|30&1|2|30&|1|31&1|2|31&|1|32&1|2|32&|1|33&1|2|33&|1|34&|10|34&1|2|34&|1|35&1|2|35&|1|18&1|2|18&|1|19&1|2|19&|1|20&1|6|20&|1|21&1|2|21&|1|22&1|2|22&|1|23&1|2|23&|1|24&1|5|24&|1|25&1|2|25&|1|26&1|2|26&|1|9&1|2|9&|1|10&1|2|10&|1|11&1|2|11&|1|12&1|2|12&|1|13&1|2|13&|1|14&1|2|14&|1|15&1|2|15&|1|16&1|2|16&|1|17&1|2|17&|1|0&1|2|0&|1|1&1|2|1&|1|2&1|2|2&|1|3&1|2|3&|1|4&1|2|4&|1|5&1|2|5&|1|6&1|2|6&|1|7&1|2|7&|1|8&1|2|8];[0|9999|16|1|||];[100,200,300];[xy:0|0,w:9,moves:999,colors:122];[];[]}";

    private readonly FieldUpdateSettings _settings = FieldUpdateSettings.Default;
    private SessionModel _session = null!;
    private InlineLogicDriver _driver = null!;
    private LevelConfig _config = null!;

    [GlobalSetup]
    public void GlobalSetup()
    {
        BindManager.Reset();
        Match3Composition.Bind();
        GameElementsScore.Init([new(BaseScoreItem.Fish, 10), new(BaseScoreItem.Match3, 20), new(BaseScoreItem.LineBombActivation, 60)]);
        var set = new LevelSet();
        set.ConvertFrom(Parser.Deserialize(LevelText, "1_1"));
        _config = set.MainConfig!;
        _session = new SessionModel();
        _driver = new InlineLogicDriver(new ScoreManagerVexo(() => _config.LevelVersion), new LevelAnalyticManagerVexo(_session), _settings);
    }

    [IterationSetup]
    public void BuildLevel()
    {
        _session.LevelConfig = _config;
        new InitFieldModelCommandVexo(_session, new QuestService()).Execute();
        _driver.Run(new InitViewLogicAction());
        _driver.Settle(GetDataUpdateType.Initial);
    }

    [Benchmark(OperationsPerInvoke = MovesPerInvoke)]
    public int Move()
    {
        var swaps = 0;
        for (var i = 0; i < MovesPerInvoke; i++)
        {
            var end = (EndCascadLogicAction)_driver.Run(new EndCascadLogicAction());
            if (!end.Hint.IsHintSuccess)
            {
                break;
            }

            var swap = (SwapLogicAction)_driver.Run(new SwapLogicAction(end.Hint.CandidatPosition.Key, end.Hint.CandidatTarget.Key, _settings));
            if (SwapLogicAction.IsMove(swap.SwapResult))
            {
                swaps++;
                _driver.Settle(GetDataUpdateType.Regular);
            }
        }

        return swaps;
    }
}
