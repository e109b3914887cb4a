/*
 * Builds boards from small text levels through LevelFixture and checks the seed choice, the
 * refusal of unplayable levels, the placed objects, the goals and the start picture for the view.
 * Level and Generators write a level as text and read it back as a LevelConfig, which the
 * fixture's Build then hands to its command. Two tests cover the logic worker: an inline build
 * that must wait for a running action, and a build on the worker whose answer arrives only when
 * the main thread drains its queue. Those two reset Loom first and last, because its queues are
 * static state that outlives a test.
 */
using System.Globalization;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Model;
using Vexo.Board.Logic;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Session;
using Vexo.Core;
using Vexo.Core.Threading;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Building;

public sealed class BoardBuildingTests : IDisposable
{
    /// <summary>
    /// The first string is the top row, so y runs from 4 down to 0. The h in the fourth row is
    /// therefore at (3,1), the cell whose objects are held back, and the i is at (2,2).
    /// </summary>
    private static readonly string[] s_rows = ["sssss", "?????", "??i??", "?c?h?", "?????"];

    private readonly LevelFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_confirmed_numeric_seed_is_used_as_is_and_rebuilds_the_same_board()
    {
        var config = Level("123");

        var first = Picture(_fixture.Build(config));
        var second = Picture(_fixture.Build(config));

        Assert.Equal(123, _fixture.Board.RandomSeed);
        Assert.Equal(("123", false), (config.SeedText, config.NeedToConfirmSeed));
        // Compares the lists in order, so the same seed has to give the same objects in the same
        // sequence.
        Assert.Equal(first, second);
    }

    /// <summary>
    /// The four ways a seed text is not taken: empty, not a number, too large for an int (the limit
    /// is 2147483647), and a valid number still marked as needing confirmation.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("abc", false)]
    [InlineData("99999999999", false)]
    [InlineData("123", true)]
    public void Otherwise_the_clock_seeds_the_board_and_is_written_back(string seedText, bool needToConfirm)
    {
        var config = Level(seedText);
        config.NeedToConfirmSeed = needToConfirm;
        var changed = new List<string>();
        config.OnSeedChanged += changed.Add;
        // Wider than 32 bits on purpose: the upper part is dropped and 0x1234 is left, which is
        // written back as the decimal text 4660.
        _fixture.Command.Clock = static () => 0x7_0000_1234L;

        _fixture.Build(config);

        Assert.Equal(0x1234, _fixture.Board.RandomSeed);
        Assert.Equal(0x1234.ToString(CultureInfo.InvariantCulture), config.SeedText);
        // The event must be raised once, with the text that ends up in the config.
        Assert.Equal([config.SeedText], changed);
        // The flag ends up set even where it started as false, so a seed taken from the clock is
        // not reused by the next build until it is confirmed.
        Assert.True(config.NeedToConfirmSeed);
    }

    [Fact]
    public void Without_a_level_nothing_is_built_and_the_fault_is_logged()
    {
        using var log = new LogCapture();

        // The command is executed directly, without a level having been handed over by Build.
        _fixture.Command.Execute();

        Assert.True(log.Contains(LogLevel.Info, "Level info is null. Something went wrong!"));
        Assert.Empty(_fixture.Board.SortedMainFieldObjects);
    }

    /// <summary>
    /// The columns are the top row, the colour mask, the generator's spawn list (null keeps the one
    /// read from the text) and a part of the expected message. Masks are reduced before they are
    /// judged: 33 is 32 + 1 and leaves 32, 50 is 2 + 16 + 32 and leaves 48, and 100000 leaves 128 +
    /// 32 = 160. Rows with 126 have enough colours, so the misplaced cell or the spawn list is what
    /// gets reported.
    /// </summary>
    public static TheoryData<string, int, string?, string> RefusedLevels => new()
    {
        { "??x??", 126, null, "its BaseCell at {x=2,y=12} lies outside the 9x9 game field" },
        // One colour left: the build's shuffle once searched for a minute and a half.
        { "sss", 128, null, "its colour mask 128 leaves 1 of the game's colours, fewer than 3" },
        { "sss", 33, null, "colour mask 32 leaves 1" },
        // Two colours, or Green (which the game never deals) and one more: cascades that never end.
        { "sss", 160, null, "colour mask 160 leaves 2" },
        { "sss", 2 | 16 | 32, null, "colour mask 48 leaves 2" },
        { "sss", 0, null, "colour mask 0 leaves 0" },
        // Bits that are no colour are dropped first: Yellow and Pink are left.
        { "sss", 100000, null, "colour mask 160 leaves 2" },
        // Line bombs only: the generator sets them off against each other for ever.
        { "sss", 126, "+5", "its generator at {x=0,y=2} spawns special pieces only (LineHorizontalBomb)" },
        { "sss", 126, "2|9", "spawns ChangeColor" },
        { "sss", 126, "12", "spawns Cage" },
    };

    [Theory]
    [MemberData(nameof(RefusedLevels))]
    public void A_level_that_cannot_be_played_is_refused_by_name_and_nothing_is_built(string row, int colors, string? spawns, string reason)
    {
        // Not even the board of the level played before.
        _fixture.Build(Level("123"));
        using var log = new LogCapture();

        _fixture.Build(Generators(row, colors, spawns));

        Assert.True(_fixture.Command.IsFailed);
        // The number 17 comes from the level name "17_2" given in Generators; the part after the
        // underscore is not in the message.
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("Level 17 is refused: ", StringComparison.Ordinal) && m.Contains(reason, StringComparison.Ordinal));
        Assert.Empty(_fixture.Board.SortedMainFieldObjects);
    }

    /// <summary>
    /// The accepted side of the same limits. 16, 32 and 64 are exactly three colours, and adding 2
    /// or 1024 does not raise the count, which is 3 in every row. The list "2|5|6" passes although
    /// "+5" alone is refused, because 2 stands beside the special pieces.
    /// </summary>
    [Theory]
    [InlineData(16 | 32 | 64, null)]
    [InlineData(2 | 16 | 32 | 64, "2|17")]
    [InlineData(16 | 32 | 64 | 1024, "23")]
    [InlineData(16 | 32 | 64, "2|5|6")]
    public void A_level_of_three_colours_and_spawnable_pieces_is_built(int colors, string? spawns)
    {
        using var log = new LogCapture();
        _fixture.Build(Generators("sss", colors, spawns));

        Assert.False(_fixture.Command.IsFailed, string.Join("\n", log.Messages(LogLevel.Error)));
        Assert.Equal(3, _fixture.Board.LevelColors!.Count);
    }

    /// <summary>
    /// Writes a level three rows high with the given top row, reads it back and, if spawns is not
    /// null, overwrites the spawn list of its generators. With null the parameter stays as it was
    /// read.
    /// </summary>
    private static LevelConfig Generators(string row, int colors, string? spawns)
    {
        var config = LevelText.Read(LevelText.Write("5", 10, colors, "0|5|16|1|||", row, "???", "???"), "17_2");
        foreach (var generator in config.Field.Where(r => r.Type == ObjectType.Generator && spawns != null))
        {
            generator.Parameters["spam"] = spawns!;
        }

        return config;
    }

    [Fact]
    public async Task An_inline_build_waits_for_the_action_the_logic_worker_is_running_on_the_board()
    {
        Loom.Reset();
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var seedBefore = _fixture.Board.RandomSeed;
        // No board in this test has the seed -1, so the comparison at the end also fails if the
        // worker's action never got as far as reading it.
        var seedSeenByWorker = -1;
        Loom.RunAsyncToDefaultThread(GameSettings.LOGIC_THREAD, () =>
        {
            started.Set();
            // The time limit lets the worker go on even if the test fails before it opens the
            // gate.
            gate.Wait(TimeSpan.FromSeconds(10));
            seedSeenByWorker = _fixture.Board.RandomSeed;
        });
        // Running, not merely queued: a queued action the build drops.
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));

        var build = Task.Run(() => _fixture.Build(Level("123")));
        // The build should still be blocked after 200 ms, so the delay has to be the task that
        // finishes first.
        var first = await Task.WhenAny(build, Task.Delay(TimeSpan.FromMilliseconds(200)));
        Assert.False(ReferenceEquals(first, build), "the build did not wait for the running action");
        gate.Set();
        await build.WaitAsync(TimeSpan.FromSeconds(10));

        // The worker reads the seed after the gate opens and still sees the old value: the waiting
        // build had not touched the board while the action was running.
        Assert.Equal(seedBefore, seedSeenByWorker);
        Assert.Equal(123, _fixture.Board.RandomSeed);
        Assert.False(_fixture.Command.IsFailed);
        Loom.Reset();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_build_on_the_logic_worker_answers_on_the_main_thread_with_the_inline_board_or_its_failure(bool throws)
    {
        Loom.Reset();
        using var log = new LogCapture();
        // The inline board is taken first as the reference for the worker's board, which is built
        // from the same level and seed.
        var inline = Picture(_fixture.Build(Level("123")));
        var scores = _fixture.Session.ScoreTargets;
        var build = new ThrowingBuild(_fixture.Session, throws) { IsAsync = true };
        var answers = 0;
        build.Released += _ => answers++;
        _fixture.Session.LevelConfig = Level("123");

        build.Execute();
        // Execute returns at once while the command stays retained, since its answer is still to
        // come.
        Assert.True(build.IsRetained);
        Assert.True(Loom.WaitForIdle(GameSettings.LOGIC_THREAD, TimeSpan.FromSeconds(10)));
        // The worker is idle by now, yet nobody has been answered: the release waits in the main
        // thread's queue until Drain runs it on this thread.
        Assert.Equal(0, answers);
        Loom.Current!.Drain();

        // A failure releases the command exactly once too, so a waiting caller is not left
        // hanging; only IsFailed tells the two outcomes apart.
        Assert.Equal((1, false, throws), (answers, build.IsRetained, build.IsFailed));
        if (throws)
        {
            Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("Level 1 is not built: ", StringComparison.Ordinal) && m.Contains("worker fault", StringComparison.Ordinal));
        }
        else
        {
            Assert.Equal(inline, Picture(_fixture.Session.LevelConfig));
            Assert.Equal(scores!.Length, _fixture.Session.ScoreTargets!.Length);
            Assert.Empty(log.Messages(LogLevel.Error));
        }

        Loom.Reset();
    }

    /// <summary>
    /// Throws from inside the overridable build step, so the exception arises wherever the command
    /// runs that step, here on the worker.
    /// </summary>
    private sealed class ThrowingBuild(SessionModel session, bool throws) : InitFieldModelCommandVexo(session, new QuestService())
    {
        public override void InitFieldGridModel(int seed, LevelConfig levelConfig)
        {
            if (throws)
            {
                throw new InvalidOperationException("worker fault");
            }

            base.InitFieldGridModel(seed, levelConfig);
        }
    }

    [Fact]
    public void The_build_places_objects_holds_back_the_removed_ones_and_logs_nothing()
    {
        _fixture.Build(Level("42"));
        var board = _fixture.Board;

        Assert.Empty(board.HistoryChange.Values.SelectMany(t => t));
        var held = Assert.Single(board.RemovedObjects);
        Assert.Equal(2, held.Key);
        // Sorted by type because the order inside the held list is not part of the check: the
        // piece and the cell under it are both held back.
        Assert.Equal([ObjectType.BaseRegular, ObjectType.BaseCell], held.Value.Select(o => o.InfoParameters.Type).OrderByDescending(t => t));
        // (3,1) is the h of the level rows, and nothing of it may remain on the board.
        Assert.Empty(FieldGridSearch.GetAllFieldObjectsByPosition(board, new Point(3, 1), false));
        // The remover only tells the build what to hold back and does not stay as an object
        // itself.
        Assert.Empty(FieldGridSearch.GetAllFieldObjectsByType(board, ObjectType.Remover));
        Assert.Equal(5, FieldGridSearch.GetAllFieldObjectsByType(board, ObjectType.Generator).Count);
        Assert.All(FieldGridSearch.GetAllFieldObjectsByType(board, ObjectType.BaseRegular), p =>
            Assert.Contains(p.InfoParameters.Color, board.LevelColors!));
        Assert.Equal([ObjectType.None, ObjectType.IceCell], board.QuestList!.Select(q => q.Type));
        Assert.Equal(3, _fixture.Session.ScoreTargets!.Length);
        Assert.Equal(board.QuestList!.Count, _fixture.Session.CurrentQuestItems.Count);
    }

    /// <summary>
    /// Several seeds, a negative one among them, since a single lucky board would prove little
    /// about a random fill.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(1000)]
    [InlineData(-31)]
    public void A_built_board_has_no_ready_line_and_has_a_move(int seed)
    {
        _fixture.Build(Level(seed.ToString(CultureInfo.InvariantCulture)));

        var colors = Colors(_fixture.Board);
        Assert.False(LogicBoardFixture.HasLine(colors));
        Assert.True(LogicBoardFixture.HasSwapMakingLine(colors));
    }

    [Fact]
    public void Goals_counted_from_the_board_take_its_amount_and_the_others_keep_theirs()
    {
        var config = LevelText.Read(LevelText.Write("9", 10, "10|99||1|||,0|7|16|1|||", "iii", "c??"));
        // Gives the three ice cells the levels 0, 1 and 2, in the order of their records.
        foreach (var (record, level) in config.Field.Where(r => r.Type == ObjectType.IceCell).Zip([0, 1, 2]))
        {
            record.Parameters["level"] = level.ToString(CultureInfo.InvariantCulture);
        }

        config.Quests[0].IsCheckField = true;
        config.Quests[1].IsCheckField = false;

        _fixture.Build(config);

        // The first goal is counted from the board, where a level 0 cell still counts as 1: 1 + 1
        // + 2 = 4 replaces the written 99. The second is not counted and keeps its 7.
        Assert.Equal([1 + 1 + 2, 7], _fixture.Board.QuestList!.Select(q => (int)q.TotalCount));
    }

    /// <summary>
    /// With neither limit set, the three generator cells are filled; a minimum of 2 gives two
    /// leaves and a maximum of 1 gives one. Leaves already on the board count towards the minimum,
    /// so two before and a minimum of 2 add none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 3)]
    [InlineData(2, 0, 0, 2)]
    [InlineData(0, 1, 0, 1)]
    [InlineData(2, 0, 2, 2)]
    public void A_refillable_option_fills_generator_cells_up_to_its_count(int minimal, int maximum, int leavesBefore, int leavesAfter)
    {
        // The slices join into a lower row of three letters: 0 gives "###" and 2 gives "ll#".
        var config = LevelText.Read(LevelText.Write("3", 10, "0|5|16|1|||", "sss", "ll#"[..leavesBefore] + "###"[leavesBefore..]));
        foreach (var generator in config.Field.Where(r => r.Type == ObjectType.Generator))
        {
            generator.Parameters["spam"] = "2|17";
        }

        config.Options.Add(new OptionsItem { Types = [ObjectType.Leaf], MinimalCount = minimal, MaximumCount = maximum, HasRefillableTypes = true });

        _fixture.Build(config);

        var leaves = FieldGridSearch.GetAllFieldObjectsByType(_fixture.Board, ObjectType.Leaf);
        Assert.Equal(leavesAfter, leaves.Count);
        Assert.Single(_fixture.Board.GenerationConditions);
        // y = 1 is the generator row of this two-row level. A leaf put there must not share its
        // cell with a regular piece.
        Assert.All(leaves.Where(l => l.InfoParameters.Position.y == 1), leaf =>
            Assert.DoesNotContain(FieldGridSearch.GetAllFieldObjectsByPosition(_fixture.Board, leaf.InfoParameters.Position, false),
                o => o.InfoParameters.Type == ObjectType.BaseRegular));
    }

    [Fact]
    public void The_start_picture_lists_every_object_once_in_one_group_with_borders_and_held_back_keys()
    {
        _fixture.Build(Level("8"));
        var board = _fixture.Board;
        var action = new InitViewLogicAction();

        action.CommandExecute(_fixture.Data, _fixture.Data.Match3Logic);

        var data = (InitGameFieldData)action.Result!;
        // The changes of the start picture go into the action's result only; the board's own
        // history stays empty.
        Assert.Empty(board.HistoryChange.Values.SelectMany(t => t));
        Assert.Equal(FieldGridSearch.GetAllFieldObjects(board).Count, data.FieldObjects.Count);
        Assert.All(data.FieldObjects, c => Assert.IsType<Create>(c));
        var group = Assert.Single(data.FieldObjects.Select(c => c.Group).Distinct());
        Assert.Equal(EffectEnum.InitField, group!.ChangeEffectGroup.EffectType);
        Assert.Equal(2, data.RemovedObjects.Count);
        // Unlike the objects on the board, which share one group, the two held-back ones have a
        // group each.
        Assert.Equal(2, data.RemovedObjects.Select(c => c.Group).Distinct().Count());
        // The map holds the key of a held-back position, 0 for a cell on the board and -1 where
        // there is no cell; x = 5 is already beyond this five-wide level.
        Assert.Equal(2, data.FieldMap[3, 1]);
        Assert.Equal(0, data.FieldMap[0, 0]);
        Assert.Equal(-1, data.FieldMap[5, 0]);
        // The corner cell has no neighbours to the left or below, so those two sides and the three
        // diagonals that touch the gap are set. Top, Right and TopRight face existing cells and
        // stay clear.
        Assert.Equal(FieldBorderPieces.Left | FieldBorderPieces.TopLeft | FieldBorderPieces.BottomLeft | FieldBorderPieces.Bottom
            | FieldBorderPieces.BottomRight, data.BorderCells[0, 0]);
        // The held-back cell has left the board, so its neighbours show a border towards it.
        Assert.Equal(FieldBorderPieces.Top | FieldBorderPieces.Bottom | FieldBorderPieces.BottomLeft | FieldBorderPieces.BottomRight, data.BorderCells[3, 0]);
        // Just above the top row: a position without a cell gets no border of its own, although it
        // touches one.
        Assert.Equal(FieldBorderPieces.None, data.BorderCells[0, 5]);
        Assert.Equal((5, 5, 0), (data.Width, data.Height, action.BossStrength));
    }

    private static LevelConfig Level(string seed) =>
        LevelText.Read(LevelText.Write(seed, 20, "0|30|16|1|||,10|1||1|||", s_rows));

    /// <summary>
    /// Takes the first object in each cell that currently uses its colour for matching. Cells
    /// without one are missing from the result, so the line checks see them as gaps.
    /// </summary>
    private static Dictionary<Point, ObjectColor> Colors(IFieldGrid board)
    {
        var colors = new Dictionary<Point, ObjectColor>();
        foreach (var (cell, objects) in board.SortedMainFieldObjects)
        {
            var top = objects.FirstOrDefault(o => o.StateParameters.IsUseColorForMatch.Current);
            if (top != null)
            {
                colors[cell] = top.InfoParameters.Color;
            }
        }

        return colors;
    }

    /// <summary>
    /// Reads the fixture's board, not the config. Taking the config lets a Build call stand as the
    /// argument, which makes the build run before the picture is taken. Ids are left out of the
    /// text.
    /// </summary>
    private List<string> Picture(LevelConfig config)
    {
        _ = config;
        return FieldGridSearch.GetAllFieldObjects(_fixture.Board)
            .Select(o => $"{o.InfoParameters.Position} {o.InfoParameters.Type} {o.InfoParameters.Color} {o.InfoParameters.CurrentLevel}")
            .ToList();
    }
}
