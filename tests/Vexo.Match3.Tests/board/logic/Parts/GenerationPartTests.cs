/*
 * Checks which type M3LGenerationPart draws for a generator and what BaseSpawnObjects then puts on
 * its cell. Each test places a generator at Spout, sets up the grid with a quest limit, a blocker,
 * level colours or match groups, and calls the part directly instead of running a board step.
 * Tests that spawn in a loop remove the new piece each time, so the next spawn finds the cell as
 * the first one did. Where draws are compared, the seed is set just before them.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Logic.Parts;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Parts;

public class GenerationPartTests
{
    /// <summary>
    /// The cell lies well above the one-row boards used here, so the drawn piece does not share it
    /// with the generator.
    /// </summary>
    private static readonly Point Spout = new(0, 5);

    /// <summary>
    /// The list goes in as given, duplicates included, and a repeated type raises that type's share
    /// of the draws.
    /// </summary>
    private static IFieldObject Generator(PlayBoard board, params ObjectType[] spawns) =>
        board.Piece(ObjectType.Generator, Spout, new FOFSettings(FOFParameter.SpawnMask, spawns));

    [Fact]
    public void TypeListedTwiceIsDrawnTwiceAsOften()
    {
        using var board = new PlayBoard("R");
        Generator(board, ObjectType.BaseRegular, ObjectType.BaseRegular, ObjectType.TargetBomb);
        board.Grid.RandomSeed = 7;
        var part = new M3LGenerationPart();

        var draws = Enumerable.Range(0, 3000).Select(_ => part.GetObjectTypeFromGenerator(Spout, board.Data, false, false)).ToList();

        var regular = draws.Count(t => t == ObjectType.BaseRegular);
        // The two counts must add up to all 3000 draws, so no draw may come back as None.
        Assert.Equal(3000, regular + draws.Count(t => t == ObjectType.TargetBomb));
        // Two of three entries are regular, so about 2000 is expected; equal odds for the two
        // types would give about 1500 and fail.
        Assert.InRange(regular, 1850, 2150);
    }

    [Theory]
    [InlineData(3, true, ObjectType.None)]
    [InlineData(2, true, ObjectType.Leaf)]
    [InlineData(3, false, ObjectType.Leaf)]
    public void GoalLimitDropsATypeTheBoardAlreadyHoldsEnoughOf(int onBoard, bool limited, ObjectType expected)
    {
        using var board = new PlayBoard("R");
        Generator(board, ObjectType.Leaf);
        // Five wanted less two collected leaves three to come. Three leaves on the board meet that
        // and close the draw, while two leave room for one more. The unlimited case shows that the
        // quest alone closes nothing.
        board.Grid.QuestList = [new QuestItem { Type = ObjectType.Leaf, TotalCount = 5, CollectedCount = 2 }];
        if (limited)
        {
            FieldGridGenerationConditions.AddGenerationCondition(
                board.Grid, new ConditionItem([ObjectType.Leaf], null, 100, 0, 0, 0, 0, 0, 0, 0, ConditionAttribute.LimitByQuest));
        }

        for (var i = 0; i < onBoard; i++)
        {
            board.Piece(ObjectType.Leaf, new Point(1 + i, 0));
        }

        // Leaf is the generator's only type, so once it is dropped nothing is left to draw and the
        // result is None.
        Assert.Equal(expected, new M3LGenerationPart().GetObjectTypeFromGenerator(Spout, board.Data, false, false));
    }

    [Theory]
    [InlineData(false, ObjectType.None)]
    [InlineData(true, ObjectType.BaseRegular)]
    public void CentralMoveBlockerClosesTheGeneratorUnlessItStepsOutAlongGravity(bool stepsDown, ObjectType expected)
    {
        using var board = new PlayBoard("R");
        board.Data.FieldUpdateSettings = FieldUpdateSettings.Default;
        Generator(board, ObjectType.BaseRegular);
        // The nest stands on the generator's own cell in both cases; only its path differs.
        var nest = board.Piece(ObjectType.Nest, Spout);
        if (stepsDown)
        {
            nest.MoveableParameters = board.PieceFactory.Composition<IMoveableParameters>();
            // One step of (0, -1) leads down, the way the pieces fall, so the nest counts as
            // leaving the cell and the generator stays open.
            nest.MoveableParameters.PathPoints = [new Point(0, -1)];
        }

        Assert.Equal(expected, new M3LGenerationPart().GetObjectTypeFromGenerator(Spout, board.Data, false, false));
    }

    [Theory]
    [InlineData(GetDataUpdateType.Regular, false)]
    [InlineData(GetDataUpdateType.Finish, true)]
    public void OnlyTheFinaleUsesColoursOutsideTheLevel(GetDataUpdateType kind, bool outsideSeen)
    {
        using var board = new PlayBoard("R");
        Generator(board, ObjectType.BaseRegular);
        board.Grid.LevelColors = [ObjectColor.Red, ObjectColor.Blue];
        // The update type is the only difference between the two cases; board, generator and level
        // colours are the same.
        board.Data.UpdateStateType = kind;
        var part = new M3LGenerationPart();
        var colours = new HashSet<ObjectColor>();

        // Sixty spawns give the finale ample chance to show an outside colour, while in a regular
        // update not one of them may do so.
        for (var i = 0; i < 60; i++)
        {
            Assert.True(part.BaseSpawnObjects(Spout, board.Data, false));
            // The log keeps growing through the loop, so the newest Create is the last one.
            var spawned = board.Changes.OfType<Create>().Last();
            colours.Add(spawned.Color);
            // Picking by type leaves the generator, which shares the cell, in place.
            FieldGridControl.Remove(board.Grid, FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, Spout, false)
                .First(o => o.InfoParameters.Type == ObjectType.BaseRegular), false);
        }

        Assert.Equal(outsideSeen, colours.Any(c => c is not (ObjectColor.Red or ObjectColor.Blue)));
    }

    [Fact]
    public void PieceSharingNoColourWithTheLevelKeepsItsColourAndDrawsNothing()
    {
        using var board = new PlayBoard("R");
        Generator(board, ObjectType.BaseRegular);
        board.Grid.LevelColors = [ObjectColor.Green];
        board.Grid.RandomSeed = 3;
        var part = new M3LGenerationPart();
        // The twin starts from the same seed and repeats by hand the draws the part should make.
        // One draw more or less in the part would leave the two sources out of step, and their
        // next values would differ.
        var twin = new FieldGrid(board.PieceFactory) { RandomSeed = 3 };

        part.BaseSpawnObjects(Spout, board.Data, false);

        // One draw, for the type; none for the colour.
        FieldGridState.RandomRange(twin, 0, 1);
        Assert.Equal(FieldGridState.RandomRange(twin, 0, 1000), FieldGridState.RandomRange(board.Grid, 0, 1000));
        var created = board.Changes.OfType<Create>().Single();
        Assert.Equal((ObjectType.BaseRegular, ObjectColor.Uncertain, 0), (created.Type, created.Color, created.Level));
    }

    // Colours given as a list are read straight from it, others through the view: both draw alike.
    [Fact]
    public void LevelColoursGivenAsAListDrawLikeAnyOtherCollection()
    {
        // Both runs use the same seed inside SpawnedColours, so the two lists must agree spawn by
        // spawn, not just in their mix.
        ObjectColor[] colours = [ObjectColor.Red, ObjectColor.Green, ObjectColor.Blue, ObjectColor.Yellow];
        Assert.Equal(
            SpawnedColours(board => board.Grid.LevelColors = colours.ToArray(), 40),
            SpawnedColours(board => board.Grid.LevelColors = colours.ToList(), 40));
    }

    [Fact]
    public void ColourAddedToTheListGivenIsDrawnFromAtOnce()
    {
        List<ObjectColor> colours = [ObjectColor.Red];
        var drawn = SpawnedColours(
            board =>
            {
                board.Grid.LevelColors = colours;
                // The colour is added after the list was handed over, so it can only be drawn if
                // the grid reads the caller's list and not a copy made on assignment.
                colours.Add(ObjectColor.Blue);
            },
            40);

        Assert.Contains(ObjectColor.Blue, drawn);
        Assert.Contains(ObjectColor.Red, drawn);
    }

    // Later spawns of a build and colour are filed where the first one went: every spawned piece must be listed in
    // exactly the groups whose tests it passes, also after a group joined the board, and a group whose test reads
    // more than the piece's own state (here its id) must still be asked of every piece.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void SpawnedPieceIsListedInExactlyTheGroupsItPasses(bool isGroupJoiningLater, bool isIdGroup)
    {
        using var board = new PlayBoard("R");
        Generator(board, ObjectType.BaseRegular, ObjectType.BaseRegular, ObjectType.TargetBomb);
        board.Grid.LevelColors = [ObjectColor.Red, ObjectColor.Green, ObjectColor.Blue];
        board.Grid.RandomSeed = 5;
        // The results of these searches are dropped: the calls are made so that the groups exist
        // in CacheMatchers before the first spawn.
        FieldGridSearch.GetAllFieldObjectsByMatch(board.Grid, OwnState(o => o.InfoParameters.Color == ObjectColor.Red, 5001));
        FieldGridSearch.GetAllFieldObjectsByMatch(board.Grid, Matches.IsMovingMatch);
        FieldGridSearch.GetAllFieldObjectsByType(board.Grid, ObjectType.TargetBomb);
        if (isIdGroup)
        {
            // This match is not marked as own-state-only, unlike those from OwnState. It splits
            // pieces by one character of their id, so two pieces of the same type and colour can
            // fall on different sides.
            FieldGridSearch.GetAllFieldObjectsByMatch(board.Grid, new Match(o => o.InfoParameters.Id.ToString()[17] % 2 == 0, 5002));
        }

        var part = new M3LGenerationPart();
        for (var i = 0; i < 40; i++)
        {
            // By now twenty pieces have been filed without this group, so a remembered filing
            // place has to take in the newcomer.
            if (isGroupJoiningLater && i == 20)
            {
                FieldGridSearch.GetAllFieldObjectsByMatch(board.Grid, OwnState(o => o.InfoParameters.Color == ObjectColor.Green, 5003));
            }

            Assert.True(part.BaseSpawnObjects(Spout, board.Data, false));
            var spawned = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, Spout, false).First(o => o.InfoParameters.Type != ObjectType.Generator);
            foreach (var (match, group) in board.Grid.CacheMatchers)
            {
                // Comparing the two answers catches both faults: a piece missing from a group it
                // passes and a piece listed in one it fails.
                Assert.Equal(match.MatchTest(spawned), group.GetObjects(null).Any(o => ReferenceEquals(o, spawned)));
            }

            FieldGridControl.Remove(board.Grid, spawned, false);
        }
    }

    /// <summary>
    /// IsOwnStateOnly promises that the test reads nothing beyond the piece's own state, so pass
    /// only tests that keep to that.
    /// </summary>
    private static Match OwnState(Func<IFieldObject, bool> test, int id) => new(test, id) { Reads = MatchReads.Other, IsOwnStateOnly = true };

    // The colours of the pieces spawned one after another at the generator, each taken away before the next.
    private static List<ObjectColor> SpawnedColours(Action<PlayBoard> giveColours, int spawns)
    {
        using var board = new PlayBoard("R");
        Generator(board, ObjectType.BaseRegular);
        // The colours are set before the seed and the first spawn, so each run starts its draws
        // from the same point whatever the callback did.
        giveColours(board);
        board.Grid.RandomSeed = 11;
        var part = new M3LGenerationPart();
        var colours = new List<ObjectColor>();
        for (var i = 0; i < spawns; i++)
        {
            Assert.True(part.BaseSpawnObjects(Spout, board.Data, false));
            var spawned = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, Spout, false)
                .First(o => o.InfoParameters.Type == ObjectType.BaseRegular);
            colours.Add(spawned.InfoParameters.Color);
            FieldGridControl.Remove(board.Grid, spawned, false);
        }

        return colours;
    }
}
