/*
 * Plays one scripted refill twice, with M3LGenerationPart and with the derived FullCheckPart, and
 * compares the two transcripts. Play takes away a row per round, steps the traffic map until
 * nothing moves, and applies a Turn part way through, when a read kept from earlier rounds could
 * have gone stale. A second test asks a traffic cell for its kept read directly. A kept read comes
 * from updating the traffic cells, which Play does in every step and the direct test does through
 * Rebuild.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Logic.Parts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Parts;

/// <summary>The flow's spawn at a generator cell whose kept read still holds must spawn what the full check of the
/// cell's objects spawns: the same types, colours and draws, also after the cell's objects changed between steps.</summary>
public class KeptCellSpawnTests
{
    private static readonly string[] s_rows = ["???", "???", "???"];
    /// <summary>
    /// Both cells lie in the top row of the three-row board, where y is 2. Play adds a second
    /// generator on the right one only; the left one keeps the generator the board came with.
    /// </summary>
    private static readonly Point s_left = new(0, 2);
    private static readonly Point s_right = new(2, 2);

    /// <summary>
    /// None and OwnGravityFromTheStart have no case in ApplyTurn: the first changes nothing, and
    /// the second is set up in Play before the first round.
    /// </summary>
    public enum Turn
    {
        None,
        PoolAddedToGenerator,
        GeneratorTakenAway,
        GeneratorSwappedForOneOfTheSameSize,
        CentralBlockerAdded,
        FourSideBlockersAdded,
        OwnGravityPlaceholderAdded,
        OwnGravityFromTheStart,
    }

    // A derived kind takes the full check on every spawn.
    private sealed class FullCheckPart : M3LGenerationPart;

    [Theory]
    [InlineData(Turn.None)]
    [InlineData(Turn.PoolAddedToGenerator)]
    [InlineData(Turn.GeneratorTakenAway)]
    [InlineData(Turn.GeneratorSwappedForOneOfTheSameSize)]
    [InlineData(Turn.CentralBlockerAdded)]
    [InlineData(Turn.FourSideBlockersAdded)]
    [InlineData(Turn.OwnGravityPlaceholderAdded)]
    [InlineData(Turn.OwnGravityFromTheStart)]
    public void SpawnsAsTheFullCheckDoes(Turn turn)
    {
        // Each call builds its own board from the same seed, so any difference between the lists
        // comes from the part used.
        Assert.Equal(Play(turn, new FullCheckPart()), Play(turn, new M3LGenerationPart()));
    }

    [Fact]
    public void KeptReadGivesThePoolAndGravityOnlyWhileItHolds()
    {
        using var board = new PlayBoard(true, "...", "...");
        var model = board.Grid.TrafficModel;
        var gravity = board.Data.FieldUpdateSettings.MoveGravityDirection;
        Rebuild(board);
        // This board has two rows, so its top row is y = 1 and the cell asked for is (0, 1).
        var cell = model.GetTrafficCell(s_left with { y = 1 })!;

        Assert.True(cell.TryKeptSpawnRead(model, gravity, out var entries, out var cellGravity));
        // The single entry is the generator the board itself put on the cell.
        Assert.Equal((1, gravity), (entries, cellGravity));
        // The read is tied to the gravity it was made for, so asking with another direction fails
        // although nothing on the cell has changed.
        Assert.False(cell.TryKeptSpawnRead(model, Direction.Up, out _, out _));

        // A second pool filed into the cell is not in the read until the cell is read again.
        board.Piece(ObjectType.Generator, cell.LocalCoordinates, new FOFSettings(FOFParameter.SpawnMask, new[] { ObjectType.BaseRegular, ObjectType.TargetBomb }));
        Assert.False(cell.TryKeptSpawnRead(model, gravity, out _, out _));
        Rebuild(board);
        Assert.True(cell.TryKeptSpawnRead(model, gravity, out entries, out _));
        // One entry from the first pool and two from the added one make three.
        Assert.Equal(3, entries);

        // A cell held on every side may hold a closing blocker: that is left to the full check.
        foreach (var side in new[] { Direction.Up, Direction.Down, Direction.Left, Direction.Right })
        {
            AddBlocker(board, cell.LocalCoordinates, side);
        }

        Rebuild(board);
        Assert.False(cell.TryKeptSpawnRead(model, gravity, out _, out _));
    }

    // Rounds of taking a row away and letting the board refill: every step's picture and piece types, and the random
    // source's next draw at the end.
    private static List<string> Play(Turn turn, M3LGenerationPart part)
    {
        using var board = new PlayBoard(true, s_rows);
        board.Grid.RandomSeed = 21;
        // Two regular entries and one bomb. The length of three also matters later, because
        // ApplyTurn finds this generator by it.
        board.Piece(ObjectType.Generator, s_right, new FOFSettings(FOFParameter.SpawnMask, new[] { ObjectType.BaseRegular, ObjectType.BaseRegular, ObjectType.TargetBomb }));
        if (turn == Turn.OwnGravityFromTheStart)
        {
            // The cell's first placeholder: its gravity is the one the spawn's record carries.
            FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, s_left, false)
                .First(o => o.StateParameters.IsPlaceholder.Current).InfoParameters.GravityDirection = Direction.Right;
        }

        var transcript = new List<string>();
        // Nine rounds empty rows 0, 1 and 2 three times over. The turn comes at round 4, before
        // row 1 is emptied, so that round's refill already meets the changed cell.
        for (var round = 0; round < 9; round++)
        {
            if (round == 4)
            {
                ApplyTurn(board, turn);
            }

            var row = round % 3;
            // Pieces are removed inside the loop, so it walks a copy of the lists.
            foreach (var piece in board.Grid.SortedMainFieldObjects.Values.SelectMany(list => list).ToList())
            {
                // Only pieces that fall by gravity are taken; cells and generators stay.
                if (piece.InfoParameters.Position.y == row && piece.MoveableParameters?.MoveType == MoveType.ByGravity)
                {
                    FieldGridControl.Remove(board.Grid, piece, false);
                }
            }

            // The loop normally ends at the first step without movement, and that still step is
            // recorded too. The limit of 60 keeps a board that never rests from hanging the test.
            for (var step = 0; step < 60; step++)
            {
                // The new tick comes first because Creations reads the last tick only; without it,
                // spawns of earlier steps would be listed again. The map is set up before the move
                // that works on it.
                FieldGridLog.PushLastHistoryTick(board.Grid);
                FieldGridTrafficControl.InitTrafficMap(board.Grid);
                var isMoving = FieldGridTrafficControl.UpdateAndMakeMove(board.Grid, board.Data, part);
                transcript.Add(string.Join("/", board.Picture()) + " " + string.Join(",", Types(board)) + " " + Creations(board));
                if (!isMoving)
                {
                    break;
                }
            }
        }

        // An extra or missing draw that changed no picture still shows up here.
        transcript.Add(FieldGridState.RandomNext(board.Grid).ToString());
        return transcript;
    }

    private static void ApplyTurn(PlayBoard board, Turn turn)
    {
        switch (turn)
        {
            case Turn.PoolAddedToGenerator:
                board.Piece(ObjectType.Generator, s_left, new FOFSettings(FOFParameter.SpawnMask, new[] { ObjectType.TargetBomb, ObjectType.BaseRegular }));
                break;
            case Turn.GeneratorTakenAway:
                // The length of three tells the generator Play added from any other on the same
                // cell.
                var generator = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, s_right, false)
                    .First(o => o.GeneratorParameters?.SpamTypes?.Length == 3);
                FieldGridControl.Remove(board.Grid, generator, false);
                break;
            case Turn.GeneratorSwappedForOneOfTheSameSize:
                // The cell's one pool gives way to another with as many entries, which only its types tell apart.
                var swapped = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, s_left, false)
                    .First(o => o.GeneratorParameters != null);
                FieldGridControl.Remove(board.Grid, swapped, false);
                // The pool still has one entry after the swap, so comparing the number of entries
                // would not notice the change.
                board.Piece(ObjectType.Generator, s_left, new FOFSettings(FOFParameter.SpawnMask, new[] { ObjectType.TargetBomb }));
                break;
            case Turn.CentralBlockerAdded:
                AddBlocker(board, s_left, Direction.Center);
                break;
            case Turn.FourSideBlockersAdded:
                foreach (var side in new[] { Direction.Up, Direction.Down, Direction.Left, Direction.Right })
                {
                    AddBlocker(board, s_right, side);
                }

                break;
            case Turn.OwnGravityPlaceholderAdded:
                var placeholder = board.Piece(ObjectType.BaseCell, s_right);
                placeholder.InfoParameters.GravityDirection = Direction.Left;
                break;
        }
    }

    /// <summary>
    /// The blocker is built by hand instead of by the factory, and its position and side must be
    /// set before it is added. Direction.Center closes the cell as a whole, any other side just
    /// that edge.
    /// </summary>
    private static void AddBlocker(PlayBoard board, Point cell, Direction side)
    {
        var blocker = new FieldObject();
        blocker.InfoParameters.Position = cell;
        blocker.InfoParameters.Type = ObjectType.StaticObstacle;
        blocker.InfoParameters.Layer = 5;
        blocker.InfoParameters.DirectionInPosition = side;
        blocker.ObstacleParameters = new ObstacleParameters { IsEnable = true, Type = ObstacleType.BlockMove };
        FieldGridControl.AddFieldObject(board.Grid, blocker);
    }

    /// <summary>
    /// Setting up the map is not enough: UpdateTrafficCells reads the cells again, and only then
    /// can a kept read hold for what now stands on them.
    /// </summary>
    private static void Rebuild(PlayBoard board)
    {
        FieldGridTrafficControl.InitTrafficMap(board.Grid);
        FieldGridTrafficControl.UpdateTrafficCells(board.Grid, board.Data, new M3LGenerationPart());
    }

    // The spawns of the last tick, with the gravity their records carry.
    private static string Creations(PlayBoard board) =>
        string.Join(",", FieldGridLog.GetLoggerInfo(board.Grid, board.Grid.LastHistoryTick, board.Grid.LastHistoryTick).Values
            .SelectMany(changes => changes).OfType<Create>().Select(c => $"{c.Position}:{c.CreateDirection}"));

    /// <summary>
    /// Sorting by y and then x keeps the text independent of the order in which the grid lists its
    /// cells.
    /// </summary>
    private static IEnumerable<string> Types(PlayBoard board) =>
        board.Grid.SortedMainFieldObjects.OrderBy(pair => pair.Key.y).ThenBy(pair => pair.Key.x)
            .SelectMany(pair => pair.Value)
            .Where(o => o.MoveableParameters?.MoveType == MoveType.ByGravity)
            .Select(o => $"{o.InfoParameters.Position}:{o.InfoParameters.Type}:{o.InfoParameters.Color}:{o.InfoParameters.GravityDirection}");
}
