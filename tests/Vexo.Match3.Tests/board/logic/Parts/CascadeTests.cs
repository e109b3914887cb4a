/*
 * Plays swaps on a PlayBoard and judges the result by the change log. One test follows a single
 * matching swap until the board settles, one expects a still board to log nothing, and one plays
 * the same list of swaps twice from one seed. That last test goes through PlayOut, which turns the
 * log into text and hashes it, so two long games can be compared as one string.
 */
using System.Security.Cryptography;
using System.Text;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Flow;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Parts;

public class CascadeTests
{
    [Fact]
    public void MatchedPiecesAreReplacedFromAboveAndTheBoardSettles()
    {
        using var board = new PlayBoard(
            true,
            "BYPB",
            "PBYP",
            "BRBR",
            "RBRR");
        // The swap turns the bottom row RBRR into BRRR, which puts three reds at x 1 to 3.
        var swap = new SwapLogicAction(new Point(0, 0), new Point(1, 0), FieldUpdateSettings.Default);

        swap.CommandExecute(board.Data, board.Data.Match3Logic);
        var steps = board.Settle();

        Assert.Equal(SwapResult.SwapMatchSuccess, swap.SwapResult);
        Assert.True(steps > 0);
        Assert.All(board.Picture(), row => Assert.DoesNotContain('.', row));
        Assert.Contains(board.Changes, c => c is Destroy);
        Assert.Contains(board.Changes, c => c is Create);
        Assert.Contains(board.Changes, c => c is Move);
    }

    [Fact]
    public void StillBoardStepDoesNothing()
    {
        // The board is full and has no line, so there is nothing to fall and nothing to match.
        using var board = new PlayBoard(
            true,
            "BYP",
            "PBY");

        Assert.Equal(0, board.Settle());
        Assert.Empty(board.Changes);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(20261227)]
    public void SameSeedAndSwapsGiveTheSameLog(int seed)
    {
        var first = PlayOut(seed);
        var second = PlayOut(seed);

        // Without a single accepted move, the equal hashes below would prove little.
        Assert.True(first.Moves > 0, "some swap of the list makes a line");
        Assert.Equal(first, second);
        // A different seed has to change the log, or a log that ignores the seed would pass too.
        Assert.NotEqual(first.Hash, PlayOut(seed + 1).Hash);
    }

    /// <summary>A board coloured from the seed, a fixed list of swaps each followed by its update cycle, and a hash of the whole log.</summary>
    private static (string Hash, int Moves) PlayOut(int seed)
    {
        // The letters are drawn from a grid of their own, so the layout uses up no draws of the
        // played board. The upper bound 4 is exclusive, giving indexes 0 to 3.
        var picker = new FieldGrid(new Vexo.Match3.Tests.Board.Model.TestFieldObjectFactory()) { RandomSeed = seed };
        const string letters = "RBYP";
        var rows = Enumerable.Range(0, 6)
            .Select(_ => new string(Enumerable.Range(0, 6).Select(_ => letters[FieldGridState.RandomRange(picker, 0, 4)]).ToArray()))
            .ToArray();
        using var board = new PlayBoard(true, rows);
        board.Grid.RandomSeed = seed;
        board.OpenGoal();
        board.Cycle(GetDataUpdateType.Initial);
        for (var i = 0; i < 60; i++)
        {
            // The first thirty swaps go right, the rest go up: i = 7 swaps (2, 1) with (3, 1), and
            // i = 37 swaps (2, 1) with (2, 2).
            var from = new Point(i % 5, i / 5 % 6);
            var to = from + (i < 30 ? new Point(1, 0) : new Point(0, 1));
            var swap = new SwapLogicAction(from, to, FieldUpdateSettings.Default);
            swap.CommandExecute(board.Data, board.Data.Match3Logic);
            // A refused swap gets no update cycle; the loop simply tries the next pair.
            if (SwapLogicAction.IsMove(swap.SwapResult))
            {
                board.Cycle(GetDataUpdateType.Regular);
            }
        }

        var text = new StringBuilder();
        foreach (var (tick, changes) in board.Grid.HistoryChange)
        {
            foreach (var change in changes)
            {
                text.Append(tick).Append(' ').Append(change.GetType().Name).Append(' ').Append(change.Type).Append(' ')
                    .Append(change.Color).Append(' ').Append(change.Position).Append(' ').Append(change.Group?.ChangeEffectGroup.EffectType).Append('\n');
            }
        }

        return (Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()))), board.Grid.CountMoves);
    }
}
