using System.Reflection;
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

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(161803398)]
    [InlineData(int.MaxValue)]
    public void Generator_MatchesTheLibrarysLegacySubtractiveGeneratorWithSecondIndex31(int seed)
    {
        // The library's legacy seeded generator seeds the same way but starts its second index at 21; moved to 31
        // it must give our sequence exactly. An independent check of every seeding and sampling step.
        var library = new Random(seed);
        var impl = typeof(Random).GetField("_impl", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(library)!;
        var prngField = impl.GetType().GetField("_prng", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var prng = prngField.GetValue(impl)!;
        prng.GetType().GetField("_inextp", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(prng, 31);
        prngField.SetValue(impl, prng);

        var ours = new BoardRandom(seed);
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(library.NextDouble(), ours.Sample());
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

    private static int[] Draws(IFieldGrid board, int count) => Enumerable.Range(0, count).Select(_ => FieldGridState.RandomNext(board)).ToArray();

    private int[] FirstDraws(int seed, int count) => Draws(new FieldGrid(Factory) { RandomSeed = seed }, count);
}
