/*
 * Puts two conveyors side by side, calls ConveyorsMove once, and checks that the piece on the
 * first is carried over only when the second is due as well.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Parts;

public class ConveyorTests
{
    /// <summary>
    /// The path is a single step to the right, so frequency is the only thing that sets two tracks
    /// apart.
    /// </summary>
    private static void Conveyor(PlayBoard board, int x, int frequency) => board.Piece(ObjectType.Conveyor, new Point(x, 0), new FOFSettings(
        FOFParameter.MovablePath, new[] { new Point(1, 0) },
        FOFParameter.MovablePathScheduleType, PathScheduleType.Cycle,
        FOFParameter.MovableFrequency, frequency));

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void PieceRidesOneTrackForwardWhenTheNextTrackIsDue(int nextFrequency, int expectedX)
    {
        using var board = new PlayBoard(".");
        Conveyor(board, 0, 1);
        Conveyor(board, 1, nextFrequency);
        var rider = board.Piece(ObjectType.BaseRegular, new Point(0, 0), ObjectColor.Red);

        BindManager.GetInstance<IFieldObjectsMovePart>()!.ConveyorsMove(board.Data);

        Assert.Equal(new Point(expectedX, 0), rider.InfoParameters.Position);
        var moves = board.Changes.OfType<Move>().ToList();
        // expectedX doubles as the number of logged moves: one step right is one Move, and no step
        // is none, in which case the check below passes on an empty list.
        Assert.Equal(expectedX, moves.Count);
        Assert.All(moves, m => Assert.Equal(EffectEnum.ConveyorMove, m.Group!.ChangeEffectGroup.EffectType));
    }
}
