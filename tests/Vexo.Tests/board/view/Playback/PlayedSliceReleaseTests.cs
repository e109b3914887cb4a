/*
 * Makes three hinted moves on a live board and then looks at which ticks are left in the turn
 * engine's history. With the view's ReleaseSlice callback in place the first move's ticks must be
 * gone; with the callback set to null every tick must remain. The board has to settle before each
 * drag, because the hint is read from the still board.
 */
using Vexo.Board.View;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.View.Playback;

/// <summary>The view hands each slice it has played back to the turn engine's log, so that a level's log does not
/// keep every change it ever made.</summary>
public sealed class PlayedSliceReleaseTests : IDisposable
{
    private readonly BoardScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterThreeMoves_TheFirstMovesTicksHaveLeftTheLog_UnlessTheViewKeepsItsSlices(bool releases)
    {
        if (!releases)
        {
            _scene.View.FxController.ReleaseSlice = null;
        }

        _scene.Open();
        var moves = (int)_scene.Session.MovesLeft;
        var firstMoveEnd = -1;
        for (var i = 0; i < 3; i++)
        {
            _scene.SettleDown($"the board is still before move {i + 1}");
            if (i == 1)
            {
                // At the second pass the first move has been played out, so this tick closes the
                // opening and the first move together.
                firstMoveEnd = _scene.Board.LastHistoryTick;
            }

            var hint = FieldViewComponents.FieldData!.Hint;
            _scene.Drag(hint.CandidatPosition.Key, hint.CandidatTarget.Key);
        }

        _scene.SettleDown("the board is still after three moves");

        Assert.Equal(moves - 3, (int)_scene.Session.MovesLeft);
        Assert.Equal(0, _scene.View.FxController.PlayingSliceCount);
        var ticks = _scene.Board.HistoryChange.Keys.ToList();
        if (releases)
        {
            Assert.All(ticks, t => Assert.True(t > firstMoveEnd, $"tick {t} of the first move is still logged"));
        }
        else
        {
            // Without releases the keys must run from 0 to the last tick in order and without a
            // gap.
            Assert.Equal(Enumerable.Range(0, _scene.Board.LastHistoryTick + 1), ticks);
        }
    }
}
