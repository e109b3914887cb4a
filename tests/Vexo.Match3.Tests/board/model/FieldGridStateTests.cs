using Vexo.Board.Model;

namespace Vexo.Match3.Tests.Board.Model;

public sealed class FieldGridStateTests : BoardFixture
{
    [Fact]
    public void Seeds_OneAndMinusOne_GiveOneSequence_ReseedingStartsAgain()
    {
        var other = new FieldGrid(Factory) { RandomSeed = -1 };
        Board.RandomSeed = 1;
        var first = Draws(Board, 20);
        Assert.Equal(first, Draws(other, 20));

        Board.RandomSeed = 1;
        Assert.Equal(first, Draws(Board, 20));
        Assert.All(first, n => Assert.InRange(n, 0, 2147483646));
    }

    // Pinned samples of the subtractive generator (second index 31): a change to seeding or sampling breaks replays.
    [Theory]
    [InlineData(0, 0.920463917274244, 0.2566517648550923, 0.9992869980629938, 0.8831637650184164)]
    [InlineData(1, 0.3668545910002918, 0.20793473031741322, 0.9534165486476461, 0.534792340609614)]
    [InlineData(7, 0.04519863335657801, 0.9156325230913388, 0.6781938521555596, 0.444563794156799)]
    [InlineData(161803398, 0.7648477567196115, 0.5279719329103697, 0.41609661905844536, 0.6477193802817349)]
    [InlineData(int.MaxValue, 0.920463917274244, 0.2566517648550923, 0.9992869906124132, 0.8831637650184164)]
    [InlineData(int.MinValue, 0.3668545910002918, 0.20793473031741322, 0.9534165411970655, 0.534792340609614)]
    public void Generator_GivesItsPinnedSequence(int seed, double first, double second, double third, double twoHundredth)
    {
        var ours = new BoardRandom(seed);
        var samples = Enumerable.Range(0, 200).Select(_ => ours.Sample()).ToArray();
        Assert.Equal([first, second, third], samples[..3]);
        Assert.Equal(twoHundredth, samples[199]);
    }

    // Values are made ahead a block at a time: every sample must still be the one 55 before it minus the one 24
    // before it, across the blocks' seams.
    [Theory]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    public void Samples_FollowTheGeneratorsRecurrence_AcrossBlocks(int seed)
    {
        var random = new BoardRandom(seed);
        var raw = Enumerable.Range(0, 5000).Select(_ => (long)Math.Round(random.Sample() * 2147483647.0)).ToArray();
        for (var n = 55; n < raw.Length; n++)
        {
            var expected = raw[n - 55] - raw[n - 24];
            Assert.Equal(expected < 0 ? expected + 2147483647 : expected, raw[n]);
        }
    }

    // A run of the shuffle's comparisons is answered at once from values made ahead; it must answer and draw as the
    // comparisons drawn one by one, whatever single draws come between (they move the pairing of the values).
    [Theory]
    [InlineData(0)]
    [InlineData(-7)]
    [InlineData(101)]
    [InlineData(int.MaxValue)]
    public void DrawLowerRun_AnswersAndDrawsAsComparisonsDrawnOneByOne(int seed)
    {
        var ours = new BoardRandom(seed);
        var reference = new BoardRandom(seed);
        var script = new Random(seed);
        int[] limits = [-1, 0, 1, 2, 3, 7, 63, 64, 65, 130, 1000];
        for (var i = 0; i < 20000; i++)
        {
            if (script.Next(6) == 0)
            {
                Assert.Equal(reference.Sample(), ours.Sample());
                continue;
            }

            var limit = limits[script.Next(limits.Length)];
            var run = 0;
            while (run < limit && IntegerDraw(reference) < IntegerDraw(reference))
            {
                run++;
            }

            Assert.Equal(run, ours.DrawLowerRun(limit));
        }

        Assert.Equal(reference.Sample(), ours.Sample());
    }

    // Neighbouring raw values are the only ones whose order scaling can change.
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 6)]
    [InlineData(6, 5)]
    [InlineData(5, 7)]
    [InlineData(7, 5)]
    [InlineData(0, 1)]
    [InlineData(1 << 30, (1 << 30) + 1)]
    [InlineData((1 << 30) + 1, 1 << 30)]
    [InlineData(2147483645, 2147483646)]
    [InlineData(2147483646, 2147483645)]
    [InlineData(2147483646, 0)]
    public void IsLower_AnswersAsTheScaledValuesCompared(int a, int b)
    {
        Assert.Equal(BoardRandom.Scaled(a) < BoardRandom.Scaled(b), BoardRandom.IsLower(a, b));
    }

    // The comparison's shortcut holds when scaling a raw value keeps it or takes one off, never more, in order.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(1 << 20)]
    [InlineData((1 << 30) - 3)]
    [InlineData(2147483646 - 4000)]
    public void Scaling_KeepsARawValueOrTakesOneOff_InOrder(int from)
    {
        var last = BoardRandom.Scaled(from);
        for (var raw = from; raw < from + 4000 && raw < int.MaxValue; raw++)
        {
            var scaled = BoardRandom.Scaled(raw);
            Assert.InRange(scaled, raw - 1, raw);
            Assert.True(scaled >= last);
            last = scaled;
        }
    }

    // The window's pairs are answered side by side; a window with a neighbouring pair anywhere in it (or values at
    // the ends of the range, where adding or taking one wraps) must still answer every pair as the single comparison.
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 5, 6)]
    [InlineData(17, 6, 5)]
    [InlineData(40, 1 << 30, 1 << 30)]
    [InlineData(63, 2147483646, 2147483645)]
    [InlineData(9, int.MinValue, int.MaxValue)]
    [InlineData(33, int.MaxValue, int.MinValue)]
    [InlineData(62, int.MaxValue, int.MaxValue)]
    public void LowerBits_AnswerEveryPairAsIsLower(int specialPair, int a, int b)
    {
        var values = new int[128];
        var random = new Random(specialPair + 100);
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = random.Next(int.MaxValue);
        }

        if (specialPair >= 0)
        {
            (values[2 * specialPair], values[(2 * specialPair) + 1]) = (a, b);
        }

        var bits = BoardRandom.LowerBits(values);
        for (var i = 0; i < 64; i++)
        {
            Assert.True(BoardRandom.IsLower(values[2 * i], values[(2 * i) + 1]) == (((bits >> i) & 1) == 1), "pair " + i);
        }
    }

    [Theory]
    [InlineData(5, 6)]
    [InlineData(5, 5)]
    public void RandomRange_OverASpanOfOneOrLess_AnswersFromWithoutDrawing(int from, int to)
    {
        Board.RandomSeed = 3;
        Assert.Equal(from, FieldGridState.RandomRange(Board, from, to));
        Assert.Equal(FirstDraws(3, 1), Draws(Board, 1));
    }

    [Fact]
    public void RandomRange_Reversed_ThrowsWithoutDrawing()
    {
        Board.RandomSeed = 3;
        Assert.Throws<ArgumentOutOfRangeException>(() => FieldGridState.RandomRange(Board, 6, 5));
        Assert.Equal(FirstDraws(3, 1), Draws(Board, 1));
    }

    [Fact]
    public void RandomRange_DrawsOneSampleInRange()
    {
        Board.RandomSeed = 3;
        for (var i = 0; i < 50; i++)
        {
            Assert.InRange(FieldGridState.RandomRange(Board, -10, 100), -10, 99);
        }

        Board.RandomSeed = 3;
        FieldGridState.RandomRange(Board, 0, 100);
        Assert.Equal(FirstDraws(3, 2)[1], Draws(Board, 1)[0]);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 4)]
    public void Shuffle_DrawsTwoPerComparison(int count, int expectedDraws)
    {
        Board.RandomSeed = 11;
        var list = Enumerable.Range(0, count).ToList();
        FieldGridState.RandomShuffleList(Board, list);
        Assert.Equal(FirstDraws(11, expectedDraws + 1)[expectedDraws], Draws(Board, 1)[0]);
    }

    [Fact]
    public void Shuffle_KeepsElements_AndReplaysFromTheSeed()
    {
        List<int> Shuffled(int seed)
        {
            Board.RandomSeed = seed;
            var list = Enumerable.Range(0, 30).ToList();
            FieldGridState.RandomShuffleList(Board, list);
            return list;
        }

        var once = Shuffled(5);
        Assert.Equal(once, Shuffled(5));
        Assert.Equal(Enumerable.Range(0, 30), once.Order());
        Assert.NotEqual(Enumerable.Range(0, 30), once);
    }

    // Pinned against the written algorithm (middle pivot taken once, both scans, swap on equal indexes): any other
    // quicksort or comparison shape also replays from a seed but gives another board.
    [Theory]
    [InlineData(5, 10, new[] { 9, 6, 3, 8, 1, 5, 4, 7, 2, 0 }, 1902456630)]
    [InlineData(42, 7, new[] { 3, 2, 1, 0, 4, 5, 6 }, 1881308325)]
    public void Shuffle_GivesItsPinnedOrder(int seed, int count, int[] expected, int nextDraw)
    {
        Board.RandomSeed = seed;
        var list = Enumerable.Range(0, count).ToList();
        FieldGridState.RandomShuffleList(Board, list);
        Assert.Equal(expected, list);
        Assert.Equal(nextDraw, FieldGridState.RandomNext(Board));
    }

    // The draws alone must leave the random source where the shuffle of a list that long leaves it, or every later
    // draw of a board without manoeuvres changes.
    [Theory]
    [InlineData(5, 0)]
    [InlineData(5, 1)]
    [InlineData(5, 2)]
    [InlineData(5, 10)]
    [InlineData(42, 7)]
    [InlineData(-7, 173)]
    [InlineData(101, 81)]
    public void ShuffleDraws_DrawWhatTheShuffleOfThatManyElementsDraws(int seed, int count)
    {
        Board.RandomSeed = seed;
        FieldGridState.RandomShuffleList(Board, Enumerable.Range(0, count).ToList());
        var afterShuffle = Draws(Board, 3);

        Board.RandomSeed = seed;
        FieldGridState.RandomShuffleDraws(Board, count);

        Assert.Equal(afterShuffle, Draws(Board, 3));
    }

    // The draws alone take whole rounds of a part at once where the window's answers allow: every part size, any
    // place in the window the shuffle starts at and seeds with long runs must still leave the source where the
    // list's shuffle leaves it.
    [Theory]
    [InlineData(5, 0)]
    [InlineData(-7, 3)]
    [InlineData(2024, 17)]
    [InlineData(int.MaxValue, 40)]
    [InlineData(int.MinValue, 1)]
    public void ShuffleDraws_OfEveryCountFromAnyWindowPlace_DrawWhatTheListShuffleDraws(int seed, int shuffledBefore)
    {
        for (var count = 2; count <= 260; count++)
        {
            Board.RandomSeed = unchecked(seed + count);
            FieldGridState.RandomShuffleList(Board, Enumerable.Range(0, shuffledBefore).ToList());
            FieldGridState.RandomShuffleList(Board, Enumerable.Range(0, count).ToList());
            var afterShuffle = Draws(Board, 2);

            Board.RandomSeed = unchecked(seed + count);
            FieldGridState.RandomShuffleList(Board, Enumerable.Range(0, shuffledBefore).ToList());
            FieldGridState.RandomShuffleDraws(Board, count);

            Assert.True(afterShuffle.SequenceEqual(Draws(Board, 2)), "count " + count);
        }
    }

    [Fact]
    public void RandomRange_GivesItsPinnedValues()
    {
        Board.RandomSeed = 9;
        int[] drawn =
        [
            FieldGridState.RandomRange(Board, 0, 100), FieldGridState.RandomRange(Board, -10, 10),
            FieldGridState.RandomRange(Board, 5, 6), FieldGridState.RandomRange(Board, int.MinValue, int.MaxValue),
            FieldGridState.RandomRange(Board, 3, 9),
        ];
        Assert.Equal([93, 6, 5, 371312606, 3], drawn);
    }

    [Fact]
    public void QuickSort_OrdersByTheComparison()
    {
        List<int> values = [5, 3, 9, 1, 3, 7, 0];
        FieldGridState.QuickSort(values, (a, b) => a.CompareTo(b));
        Assert.Equal([0, 1, 3, 3, 5, 7, 9], values);
    }

    [Fact]
    public void Waves_KeepStageOrder_EqualStagesInFilingOrder()
    {
        FieldGridState.AddTriggerAction(Board, [new TestTrigger(2, "2a"), new TestTrigger(1, "1"), new TestTrigger(2, "2b"), new TestTrigger(0, "0")], false);

        var run = new List<string>();
        while (FieldGridState.GetCurrentTrigger(Board) is TestTrigger trigger)
        {
            run.Add(trigger.Name);
        }

        Assert.Equal(["0", "1", "2a", "2b"], run);
        Assert.False(FieldGridState.IsHaveTriggerInWave(Board));
    }

    // A trigger filed in front of a later stage moves the waiting ones up, also when the list must grow for it: none
    // may be lost or doubled, and equal stages keep their filing order.
    [Theory]
    [InlineData(new[] { 2, 2, 2, 2, 0 })]
    [InlineData(new[] { 1, 0, 1, 0, 1, 0, 1, 0, 1 })]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 3, 1, 2, 0, 2, 1, 3, 0 })]
    [InlineData(new[] { 0, 1, 2, 0, 1, 2, 0, 1, 2, 2, 1, 0, 2, 1, 0, 2, 1, 0 })]
    public void Waves_FiledOneByOne_RunInStageOrder(int[] stages)
    {
        var triggers = stages.Select((stage, i) => new TestTrigger(stage, stage + "." + i)).ToList();
        foreach (var trigger in triggers)
        {
            FieldGridState.AddTriggerAction(Board, trigger, true);
        }

        FieldGridState.ResetNewWaveToCurrent(Board);
        var run = new List<string>();
        while (FieldGridState.GetCurrentTrigger(Board) is TestTrigger trigger)
        {
            run.Add(trigger.Name);
        }

        Assert.Equal(triggers.OrderBy(t => t.OrderStage).Select(t => t.Name), run);
    }

    // Taken triggers stay in the list until the wave is drained: one filed meanwhile goes among the waiting ones only.
    [Fact]
    public void Waves_FiledWhileTaken_GoAmongTheWaitingTriggers()
    {
        FieldGridState.AddTriggerAction(Board, [new TestTrigger(1, "1a"), new TestTrigger(2, "2a")], false);
        var run = new List<string> { Take() };

        FieldGridState.AddTriggerAction(Board, new TestTrigger(0, "0"), false);
        FieldGridState.AddTriggerAction(Board, new TestTrigger(1, "1b"), false);
        FieldGridState.AddTriggerAction(Board, new TestTrigger(3, "3"), false);
        while (FieldGridState.IsHaveTriggerInWave(Board))
        {
            run.Add(Take());
        }

        Assert.Equal(["1a", "0", "1b", "2a", "3"], run);
        Assert.Null(FieldGridState.GetCurrentTrigger(Board));
        Assert.Empty(Board.CurrentTriggerWave);
    }

    [Fact]
    public void ResetNewWaveToCurrent_OfAPartlyTakenWave_KeepsOnlyTheWaitingTriggers()
    {
        FieldGridState.AddTriggerAction(Board, [new TestTrigger(0, "a"), new TestTrigger(0, "b")], false);
        Assert.Equal("a", Take());

        FieldGridState.ResetNewWaveToCurrent(Board);
        Assert.Equal(["b"], Board.NextTriggerWave.Select(t => t.ToString()));
        Assert.False(FieldGridState.IsHaveTriggerInWave(Board));

        FieldGridState.ResetNewWaveToCurrent(Board);
        FieldGridState.AddTriggerAction(Board, new TestTrigger(1, "c"), false);
        Assert.Equal("b", Take());
        Assert.Equal("c", Take());
        Assert.Null(FieldGridState.GetCurrentTrigger(Board));
    }

    [Fact]
    public void ResetNewWaveToCurrent_SwapsTheLists()
    {
        var current = Board.CurrentTriggerWave;
        var next = Board.NextTriggerWave;
        FieldGridState.ResetNewWaveToCurrent(Board);
        Assert.Equal((next, current), (Board.CurrentTriggerWave, Board.NextTriggerWave));
        Assert.False(FieldGridState.IsHaveTriggerInWave(Board));

        FieldGridState.AddTriggerAction(Board, new TestTrigger(0, "later"), true);
        FieldGridState.ResetNewWaveToCurrent(Board);
        Assert.True(FieldGridState.IsHaveTriggerInWave(Board));
    }

    private static int IntegerDraw(BoardRandom random) => (int)(random.Sample() * 2147483647.0);

    private static int[] Draws(IFieldGrid board, int count) => Enumerable.Range(0, count).Select(_ => FieldGridState.RandomNext(board)).ToArray();

    private string Take() => Assert.IsType<TestTrigger>(FieldGridState.GetCurrentTrigger(Board)).Name;

    private int[] FirstDraws(int seed, int count) => Draws(new FieldGrid(Factory) { RandomSeed = seed }, count);
}
