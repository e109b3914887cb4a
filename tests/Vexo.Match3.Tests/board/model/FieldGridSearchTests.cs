/*
 * Pins down what the board's search queries answer: by cell, by type or match, by cell filters, by
 * trigger condition, by edge obstacle and by colour. Each test files a few pieces on the fixture's
 * Board, queries it through FieldGridSearch and compares exact lists, so order and repeats count
 * as much as contents. Some answers are live lists that the board goes on updating, which is why
 * several tests take a group first and file or remove pieces afterwards. A piece's layer decides
 * how near the front of its cell it is met, so the layer arguments are part of what is tested.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model;

public sealed class FieldGridSearchTests : BoardFixture
{
    /// <summary>
    /// An unfiled cell answers with the board's one shared empty list under both flag values, so
    /// such a result is for reading only: writing into it would show up in the answers for other
    /// unfiled cells.
    /// </summary>
    [Fact]
    public void ByPosition_UnfiledCellGivesTheSharedEmptyList_PivotFlagGivesNewLists()
    {
        var far = new Point(9, 9);
        Assert.Same(Board.EmptyFieldObjectsList, FieldGridSearch.GetAllFieldObjectsByPosition(Board, far, false));
        Assert.Same(Board.EmptyFieldObjectsList, FieldGridSearch.GetAllFieldObjectsByPosition(Board, far, true));

        var cell = new Point(1, 1);
        Add(ObjectType.BaseRegular, cell);
        // Without the flag the caller gets the board's own list for the cell, not a copy, and so
        // sees later filings in it.
        Assert.Same(Board.SortedMainFieldObjects[cell], FieldGridSearch.GetAllFieldObjectsByPosition(Board, cell, false));
        // Two flagged calls are compared with each other rather than with the board's list, so
        // handing out one cached copy twice would fail as well.
        Assert.NotSame(FieldGridSearch.GetAllFieldObjectsByPosition(Board, cell, true), FieldGridSearch.GetAllFieldObjectsByPosition(Board, cell, true));
    }

    /// <summary>
    /// The piece is listed in both cells it covers, so a query that simply walked the cells would
    /// meet it twice. The whole-board queries must remove that repeat, while the filter query
    /// answers cell by cell and keeps it.
    /// </summary>
    [Fact]
    public void TwoCellPiece_CountsOnceInWholeBoardQueries_TwiceWithFilters()
    {
        var piece = Factory.Make(ObjectType.HiddenObject, new Point(0, 0));
        var shape = Factory.Composition<IShapeParameters>();
        shape.CustomShape = [new(0, 0), new(1, 0)];
        piece.ShapeParameters = shape;
        piece.HiddenObjectParameters = Factory.Composition<IHiddenObjectParameters>();
        // Taken while the board is still empty: the later check on this group passes only if
        // filing the piece adds it to a list already handed out.
        var group = FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsHiddenObject);
        FieldGridControl.AddFieldObject(Board, piece);

        Assert.Equal([piece], FieldGridSearch.GetAllFieldObjects(Board));
        Assert.Equal([piece], FieldGridSearch.GetAllFieldObjectByLambda(Board, o => o.InfoParameters.Type == ObjectType.HiddenObject));
        Assert.Equal([piece], group);
        // The single filter accepts any object, so (0,0) and (1,0) each contribute the piece,
        // giving two entries for one object.
        Assert.Equal([piece, piece], FieldGridSearch.GetAllFieldObjectByLambda(Board, [new GridSearchFilter(MatcherEnum.Any, _ => true)]));
        Assert.Equal([piece], FieldGridSearch.GetAllFieldObjectsByPositions(Board, [new Point(0, 0), new Point(1, 0)], true));
    }

    /// <summary>
    /// In (1,0) the wide piece is met first and passes, but its own position is (0,0), so the
    /// search gives up on that cell. It does not go on to the cell object behind, although that one
    /// passes too and is positioned there.
    /// </summary>
    [Fact]
    public void PositionByLambda_SkipsCellWhoseFirstPassingObjectIsPivotedElsewhere()
    {
        var wide = Factory.Make(ObjectType.HiddenObject, new Point(0, 0), layer: 3);
        var shape = Factory.Composition<IShapeParameters>();
        shape.CustomShape = [new(0, 0), new(1, 0)];
        wide.ShapeParameters = shape;
        FieldGridControl.AddFieldObject(Board, wide);
        // Layer 0 puts this object behind the wide piece's layer 3. In front of it, it would be
        // the first to pass and (1,0) would be answered as well.
        Add(ObjectType.BaseCell, new Point(1, 0), layer: 0);

        Assert.Equal([new Point(0, 0)], FieldGridSearch.GetAllPositionByLambda(Board, _ => true));
    }

    /// <summary>Cells (0,0): regular over cell; (1,0): cage over regular over cell; (2,0): cell alone.</summary>
    public static TheoryData<string, MatcherEnum[], string[], string> FilterCases => new()
    {
        // filter kinds, predicates by name, expected: cells kept and objects collected, as "cell:types;..."
        { "none of regular", [MatcherEnum.NoneOf], ["regular"], "2:" },
        { "top cage then any regular", [MatcherEnum.NoneOfAtTop, MatcherEnum.Any], ["cage", "regular"], "0:BaseRegular" },
        { "top any then any cage", [MatcherEnum.NoneOfAtTop, MatcherEnum.Any], ["any", "cage"], "1:Cage" },
        { "all regular", [MatcherEnum.All], ["regular"], "0:;1:;2:" },
        { "bottom cage then any", [MatcherEnum.NoneOfAtBottom, MatcherEnum.Any], ["cage", "any"], "0:BaseRegular,BaseCell;1:Cage,BaseRegular,BaseCell;2:BaseCell" },
        { "any regular", [MatcherEnum.Any], ["regular"], "0:BaseRegular;1:BaseRegular" },
    };

    /// <summary>
    /// NoneOfAtTop is judged from the object the next filter finds, not from the top of the cell.
    /// With "cage" then "regular", cell 1 drops out because a cage lies above its regular. With
    /// "any" then "cage", cell 1 stays because nothing lies above the cage, although the cage
    /// itself satisfies "any". A cell with nothing after its colon is kept without contributing
    /// objects.
    /// </summary>
    [Theory]
    [MemberData(nameof(FilterCases))]
    public void CellFilters_KeepAndCollectAsTheirConditionsSay(string name, MatcherEnum[] conditions, string[] predicates, string expected)
    {
        Add(ObjectType.BaseCell, new Point(0, 0), layer: 0);
        Add(ObjectType.BaseRegular, new Point(0, 0));
        Add(ObjectType.BaseCell, new Point(1, 0), layer: 0);
        Add(ObjectType.BaseRegular, new Point(1, 0));
        Add(ObjectType.Cage, new Point(1, 0), layer: 3);
        Add(ObjectType.BaseCell, new Point(2, 0), layer: 0);
        Func<IFieldObject, bool> Predicate(string p) => p switch
        {
            "regular" => o => o.InfoParameters.Type == ObjectType.BaseRegular,
            "cage" => o => o.InfoParameters.Type == ObjectType.Cage,
            _ => _ => true,
        };
        // Conditions and predicates are paired by index, so a case needs a predicate for each
        // condition, in the same order.
        var filters = conditions.Select((c, i) => new GridSearchFilter(c, Predicate(predicates[i]))).ToArray();

        var cells = FieldGridSearch.GetAllPositionByLambda(Board, filters);
        var objects = FieldGridSearch.GetAllFieldObjectByLambda(Board, filters);

        // The object query returns one flat list, so objects are assigned back to their cells here
        // by listing and position. That works because each piece in this test covers a single
        // cell.
        var actual = string.Join(";", cells.Select(cell =>
            cell.x + ":" + string.Join(",", objects.Where(o => Board.SortedMainFieldObjects[cell].Contains(o) && o.InfoParameters.Position == cell).Select(o => o.InfoParameters.Type))));
        Assert.True(expected == actual, name + ": expected " + expected + " but got " + actual);
        // The text above shows only objects from kept cells, so one collected from a dropped cell
        // would go unnoticed without this count. For the "bottom cage then any" case it expects 2
        // + 3 + 1 = 6, and for "2:" it expects 0.
        Assert.Equal(objects.Count, expected.Split(';').Sum(e => e.Split(':')[1].Split(',', StringSplitOptions.RemoveEmptyEntries).Length));
    }

    [Fact]
    public void CellFilters_UnknownCondition_Throws()
    {
        // A piece is filed so that there is a cell to apply the filter to; the unknown condition
        // is to be met while judging a cell.
        Add(ObjectType.BaseRegular, Point.Zero);
        Assert.Throws<ArgumentOutOfRangeException>(() => FieldGridSearch.GetAllPositionByLambda(Board, [new GridSearchFilter((MatcherEnum)7, _ => true)]));
    }

    [Fact]
    public void NewPieces_ReachEveryGroupOfAnyType_AndOnlyTheGroupOfTheirOwnType()
    {
        // Each group holds a piece already, so a missed offer is not hidden by a fresh scan of the map.
        var leaf = Add(ObjectType.Leaf, new Point(0, 0));
        var nest = Add(ObjectType.Nest, new Point(1, 0));
        var any = FieldGridSearch.GetAllFieldObjectsByMatch(Board, new Match(_ => true, 4242) { Reads = MatchReads.Other });
        var leaves = FieldGridSearch.GetAllFieldObjectsByType(Board, ObjectType.Leaf);
        var nests = FieldGridSearch.GetAllFieldObjectsByType(Board, ObjectType.Nest);

        var secondLeaf = Add(ObjectType.Leaf, new Point(2, 0));
        var secondNest = Add(ObjectType.Nest, new Point(3, 0));
        var regular = Add(ObjectType.BaseRegular, new Point(4, 0));

        // The first two were on the board when the group was made; the last three can only have
        // arrived by being offered on filing. The regular belongs to neither type group, so it
        // must show up here alone.
        Assert.Equal([leaf, nest, secondLeaf, secondNest, regular], any);
        Assert.Equal([leaf, secondLeaf], leaves);
        Assert.Equal([nest, secondNest], nests);
    }

    [Fact]
    public void TypeGroup_IsLive_AndDropsARemovedObjectWithoutANewQuery()
    {
        var first = Add(ObjectType.Leaf, new Point(0, 0));
        var leaves = FieldGridSearch.GetAllFieldObjectsByType(Board, ObjectType.Leaf);
        // Filed after the query, so the group has to take it in by itself, and the nest filed next
        // must stay out.
        var second = Add(ObjectType.Leaf, new Point(1, 0));
        Add(ObjectType.Nest, new Point(2, 0));
        Assert.Equal([first, second], leaves);

        FieldGridControl.Remove(Board, first, false);

        Assert.Equal([second], leaves);
        // Asking again gives back the same list instance, so an earlier holder and a later caller
        // see the same contents.
        Assert.Same(leaves, FieldGridSearch.GetAllFieldObjectsByType(Board, ObjectType.Leaf));
    }

    /// <summary>
    /// The cell is walked from layer 3 down to 0. At first the cage and the base cell have no
    /// trigger part and are passed over, leaving the regular and the ice in layer order although
    /// they were filed among the others.
    /// </summary>
    [Fact]
    public void TriggerObjects_StopAtABlockingObject_PassOverObjectsWithoutTriggerPart()
    {
        var cell = new Point(1, 1);
        Add(ObjectType.BaseCell, cell, layer: 0);
        var regular = Add(ObjectType.BaseRegular, cell, layer: 2);
        var ice = Add(ObjectType.IceCell, cell, layer: 1);
        var cover = Add(ObjectType.Cage, cell, layer: 3);
        foreach (var piece in new[] { regular, ice })
        {
            piece.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
            piece.TriggerTargetParameters.TriggerCondition = TriggerConditionMask.Match | TriggerConditionMask.Blast;
        }

        Assert.Equal([regular, ice], FieldGridSearch.GetTriggerObjects(Board, cell, TriggerConditionMask.Blast, false, false, false));
        // Ids in the last argument are left out of the answer, but the walk continues past them to
        // the ice.
        Assert.Equal([ice], FieldGridSearch.GetTriggerObjects(Board, cell, TriggerConditionMask.Blast, false, false, false, [regular.InfoParameters.Id]));

        // A blocking object is still answered itself; it only ends the walk, so the ice below is
        // no longer reached.
        regular.TriggerTargetParameters!.IsBlockPriority = true;
        Assert.Equal([regular], FieldGridSearch.GetTriggerObjects(Board, cell, TriggerConditionMask.Blast, false, false, false));

        // The cage blocks from the top without being answered itself, so the walk ends before
        // anything is collected. The result is then null, not an empty list, and callers must
        // check for it.
        cover.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
        cover.TriggerTargetParameters.IsBlockPriority = true;
        Assert.Null(FieldGridSearch.GetTriggerObjects(Board, cell, TriggerConditionMask.Blast, false, false, false));
        Assert.Null(FieldGridSearch.GetTriggerObjects(Board, new Point(7, 7), TriggerConditionMask.Any, false, false, false));
    }

    /// <summary>
    /// The first flag drops objects with an armed count, here the bomb; the last drops obstacles
    /// that sit on a side of the cell, here the rope on Up. With both off, the two are answered in
    /// layer order.
    /// </summary>
    [Fact]
    public void TriggerObjects_SkipArmedAndSideObstaclesWhenAsked()
    {
        var cell = new Point(0, 0);
        var rope = Add(ObjectType.Rope, cell, layer: 3);
        rope.InfoParameters.DirectionInPosition = Direction.Up;
        rope.ObstacleParameters = Factory.Composition<IObstacleParameters>();
        var bomb = Add(ObjectType.AreaBomb, cell);
        foreach (var piece in new[] { rope, bomb })
        {
            piece.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
            piece.TriggerTargetParameters.TriggerCondition = TriggerConditionMask.Blast;
        }

        bomb.TriggerTargetParameters!.ArmedCount = 1;

        Assert.Equal([rope, bomb], FieldGridSearch.GetTriggerObjects(Board, cell, TriggerConditionMask.Blast, false, false, false));
        Assert.Equal([rope], FieldGridSearch.GetTriggerObjects(Board, cell, TriggerConditionMask.Blast, true, false, false));
        Assert.Equal([bomb], FieldGridSearch.GetTriggerObjects(Board, cell, TriggerConditionMask.Blast, false, false, true));
    }

    /// <summary>
    /// For each side the centre's own obstacles come first, then those of the neighbour that face
    /// back. Up gives upHere and aboveDown, down gives belowUp, left gives upHere again and
    /// leftNeighbourRight, right gives rightHere. An obstacle on two sides is thus repeated, not
    /// merged.
    /// </summary>
    [Fact]
    public void ObstaclesFromEdge_VisitUpDownLeftRight_CellThenNeighbour()
    {
        var centre = new Point(5, 5);
        IFieldObject Obstacle(Point cell, Direction side)
        {
            var piece = Add(ObjectType.Rope, cell, layer: 3);
            piece.InfoParameters.DirectionInPosition = side;
            piece.ObstacleParameters = Factory.Composition<IObstacleParameters>();
            piece.ObstacleParameters.IsEnable = true;
            return piece;
        }

        var rightHere = Obstacle(centre, Direction.Right);
        var belowUp = Obstacle(new Point(5, 4), Direction.Up);
        var upHere = Obstacle(centre, Direction.Up | Direction.Left);
        var aboveDown = Obstacle(new Point(5, 6), Direction.Down);
        var leftNeighbourRight = Obstacle(new Point(4, 5), Direction.Right);
        // Stands in the right neighbour but points up instead of back at the centre, so it must be
        // missing from the answers below.
        Obstacle(new Point(6, 5), Direction.Up);
        var central = Obstacle(centre, Direction.Center);

        Assert.Equal([upHere, aboveDown, belowUp, upHere, leftNeighbourRight, rightHere],
            FieldGridSearch.GetAllObstacleFromEdge(Board, centre, Direction.All, false, false));
        // The first flag restricts the search to the centre cell, which removes aboveDown.
        Assert.Equal([upHere, rightHere], FieldGridSearch.GetAllObstacleFromEdge(Board, centre, Direction.Up | Direction.Right, true, false));
        // The second flag adds obstacles in the middle of the cell, ahead of those on its sides;
        // without it, central is left out.
        Assert.Equal([central, upHere], FieldGridSearch.GetAllObstacleFromEdge(Board, centre, Direction.Up, true, true));
        Assert.Equal([central], FieldGridSearch.GetAllObstacleFromEdge(Board, centre, Direction.Up, true, true, o => o == central));
    }

    /// <summary>
    /// Only red and green can be seen: blue lies under a cover that hides colours, the random
    /// colour is not a colour to match yet, and yellow belongs to an armed piece.
    /// </summary>
    [Fact]
    public void Colours_HiddenBehindAColourHiderOrRandom_AreNotSeen()
    {
        IFieldObject Piece(Point cell, ObjectColor color, int layer = 2)
        {
            var piece = Add(ObjectType.BaseRegular, cell, layer, color);
            piece.StateParameters.IsUseColorForMatch.Default = true;
            return piece;
        }

        Piece(new Point(0, 0), ObjectColor.Red);
        Piece(new Point(1, 0), ObjectColor.Blue);
        // Layer 3 puts the cover over the blue piece's layer 2, which is what hides the blue.
        var cover = Add(ObjectType.ColoredBlocker, new Point(1, 0), layer: 3);
        cover.StateParameters.IsHideOtherColors.Default = true;
        Piece(new Point(2, 0), ObjectColor.RandomColor);
        Piece(new Point(3, 0), ObjectColor.Green);
        var armed = Piece(new Point(4, 0), ObjectColor.Yellow);
        armed.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
        armed.TriggerTargetParameters.ArmedCount = 1;

        Assert.Equal([ObjectColor.Green, ObjectColor.Red], FieldGridSearch.GetColorsInField(Board));
        Assert.Equal([new Point(0, 0)], FieldGridSearch.GetAllPositionByColor(Board, ObjectColor.Red, ColorComparerType.Direct, true));
        Assert.Empty(FieldGridSearch.GetAllPositionByColor(Board, ObjectColor.Blue, ColorComparerType.Direct, false));
        Assert.Empty(FieldGridSearch.GetAllPositionByColor(Board, ObjectColor.Yellow, ColorComparerType.Direct, false));
        // Overlap needs only a shared colour between piece and mask, so one query with two colours
        // finds both cells.
        Assert.Equal([new Point(0, 0), new Point(3, 0)], FieldGridSearch.GetAllPositionByColor(Board, ObjectColor.Red | ObjectColor.Green, ColorComparerType.Overlap, true));
    }
}
