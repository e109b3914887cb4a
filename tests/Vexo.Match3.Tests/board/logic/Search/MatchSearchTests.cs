using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Patterns;
using Vexo.Board.Logic.Search;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;
using Vexo.Service.Factory;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Search;

public class MatchSearchTests
{
    private static List<MatchResult> Matches(PlayBoard board, HashSet<Point>? area = null)
    {
        var searcher = new MatchResultSearcher();
        searcher.ResetSearcher(board.Grid, board.Data.MatchPatternLibrary, area);
        return Matches(searcher);
    }

    private static List<MatchResult> Matches(MatchResultSearcher searcher)
    {
        var results = new List<MatchResult>();
        while (searcher.IsHaveMoreData)
        {
            var result = searcher.GetMatchResults(false);
            if (result.MatchPositions is { Count: > 0 })
            {
                results.Add(result);
                searcher.CleanByResult(result);
            }
        }

        return results;
    }

    private static string Cells(MatchResult r) => string.Join(" ", r.MatchPositions.Select(p => $"{p.x},{p.y}"));

    [Fact]
    public void SevenInARowIsOneLineSixOnTheLeftmostCells()
    {
        using var board = new PlayBoard("RRRRRRR");

        var result = Assert.Single(Matches(board));

        Assert.Equal("Line6", result.PatternName);
        Assert.Equal("0,0 1,0 2,0 3,0 4,0 5,0", Cells(result));
        Assert.Equal(ObjectColor.Red, result.PatternColor);
        Assert.NotNull(result.Bonus);
    }

    [Fact]
    public void RowAndColumnMeetingAtAnEndAreOneAreaBombShape()
    {
        using var board = new PlayBoard(
            "RRR",
            "..R",
            "..R");

        var result = Assert.Single(Matches(board));

        Assert.Equal("Group5_Version3", result.PatternName);
        Assert.Equal(5, result.MatchPositions.Count);
    }

    // Each shape in several orientations, its row or column of three at another place in it (or none, the square),
    // among pieces that almost match: the search names every match, in priority order.
    [Theory]
    [InlineData("Square", "RRB", "RRY", "BYB")]
    [InlineData("Square Line3", "RRP", "RRP", "BYP")]
    [InlineData("Group5_Version2", "RRR", "BRY", "YRB")]
    [InlineData("Group5_Version2", "YRB", "BRY", "RRR")]
    [InlineData("Group5_Version2", "RBY", "RRR", "RYB")]
    [InlineData("Group5_Version2", "YBR", "RRR", "BYR")]
    [InlineData("Group5_Version1", "YRB", "RRR", "BRY")]
    [InlineData("Line4", "BR", "YR", "BR", "YR")]
    [InlineData("", "RRB", "BYR", "RYB")]
    public void EveryShapeIsFoundWhereverItsLineLies(string expected, params string[] rows)
    {
        using var board = new PlayBoard(rows);

        Assert.Equal(expected, string.Join(" ", Matches(board).Select(r => r.PatternName)));
    }

    [Fact]
    public void TwoSeparateRowsAreTwoTriggersLowerFirstWithRisingQueueCounts()
    {
        using var board = new PlayBoard(
            "RRR",
            "BYB",
            "RRR");
        board.Grid.ComboQueueCount = 4;

        var triggers = new M3LPatternMatchSearchPart().GetMatchTriggers(board.Data, null, []);

        Assert.Equal(2, triggers!.Count);
        Assert.Equal(6, board.Grid.ComboQueueCount);
        var sources = triggers.Cast<MatchTrigger>().Select(t => t.ChangeDataStruct.Source).ToList();
        Assert.Equal([("Line3", 5), ("Line3", 6)], sources.Select(s => (s.MatchPatternName, s.QueueCount)));
        Assert.All(sources, s => Assert.False(s.IsEmpty));
        Assert.Contains("{x=0,y=0}", triggers[0].ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("RR?R")]
    [InlineData("R?RR")]
    public void RandomColourNeverMatches(string row)
    {
        using var board = new PlayBoard(row, "BYBY");

        Assert.Empty(Matches(board));
        Assert.Null(new M3LPatternMatchSearchPart().GetMatchTriggers(board.Data, null, []));
    }

    [Fact]
    public void CellOutsideTheAreaNeverMatches()
    {
        using var board = new PlayBoard("RRRR");

        var inArea = Matches(board, new HashSet<Point>(PointEqualityComparer.Instance) { new(1, 0), new(2, 0), new(3, 0) });

        Assert.Equal("1,0 2,0 3,0", Cells(Assert.Single(inArea)));
    }

    // The area given as objects, searched twice by one searcher: the second, smaller area must not keep the cells of
    // the first.
    [Fact]
    public void AreaOfObjects_IsTheirCells_AndForgetsTheAreaBefore()
    {
        using var board = new PlayBoard("RRRR", "BYBY");
        var row = Enumerable.Range(0, 4).Select(x => FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(x, 1), false)[0]).ToList();
        var searcher = new MatchResultSearcher();

        Assert.Equal(["0,1 1,1 2,1 3,1"], ObjectAreaMatches(searcher, board, row));
        Assert.Equal(["1,1 2,1 3,1"], ObjectAreaMatches(searcher, board, row.Skip(1).ToList()));
        Assert.Empty(ObjectAreaMatches(searcher, board, row.Take(2).ToList()));
    }

    private static List<string> ObjectAreaMatches(MatchResultSearcher searcher, PlayBoard board, List<IFieldObject> area)
    {
        searcher.ResetSearcher(board.Grid, board.Data.MatchPatternLibrary, area);
        var results = new List<string>();
        while (searcher.IsHaveMoreData)
        {
            var result = searcher.GetMatchResults(false);
            if (result.MatchPositions is { Count: > 0 })
            {
                results.Add(Cells(result));
                searcher.CleanByResult(result);
            }
        }

        return results;
    }

    [Fact]
    public void HintIsTheLineFourWithThePieceAboveTheGap()
    {
        using var board = new PlayBoard(
            ".BRY",
            "RRBR");

        var hint = new M3LPatternMatchSearchPart().GetPotentialMatchPositions(board.Data);

        Assert.True(hint.IsHintSuccess);
        Assert.Equal(4, hint.PatternPositions!.Length);
        Assert.Equal(new Point(2, 1), hint.CandidatPosition.Key);
        Assert.Equal(new Point(2, 0), hint.CandidatTarget.Key);
        Assert.NotEqual(Guid.Empty, hint.CandidatPosition.Value);
    }

    [Fact]
    public void HintAcrossAWallIsNotOffered()
    {
        using var board = new PlayBoard(
            ".BRY",
            "RRBR");
        board.Piece(ObjectType.Rope, new Point(2, 1), new FOFSettings(FOFParameter.DirectionInPosition, Direction.Down));

        var hint = new M3LPatternMatchSearchPart().GetPotentialMatchPositions(board.Data);

        Assert.False(hint.IsHintSuccess && hint.CandidatPosition.Key == new Point(2, 1) && hint.CandidatTarget.Key == new Point(2, 0));
    }

    [Fact]
    public void BoardWithoutAMoveGivesTheEmptyHint()
    {
        using var board = new PlayBoard(
            "RBY",
            "BYR");

        Assert.Equal(HintData.HintDataEmpty, new M3LPatternMatchSearchPart().GetPotentialMatchPositions(board.Data));
    }

    public enum Between
    {
        ColourChanged,
        AreaWidened,
        PieceAdded,
    }

    // One part searches twice; between the searches the board or the asked area changes so that a match appears.
    // A search that remembered the first, fruitless answer too broadly would miss it, and one that remembered a
    // fruitful answer would miss the third search's match.
    [Theory]
    [InlineData(Between.ColourChanged)]
    [InlineData(Between.AreaWidened)]
    [InlineData(Between.PieceAdded)]
    public void AFruitlessSearch_DoesNotHideTheMatchOfTheNextOne(Between change)
    {
        using var board = new PlayBoard(
            "BB.Y",
            "RYRR");
        var part = new M3LPatternMatchSearchPart();
        HashSet<Point>? firstArea = null;
        if (change == Between.AreaWidened)
        {
            MakeRed(board, new Point(1, 0));
            firstArea = new HashSet<Point>(PointEqualityComparer.Instance) { new(0, 0), new(2, 0), new(3, 0), new(0, 1), new(1, 1) };
        }

        Assert.Null(part.GetMatchTriggers(board.Data, firstArea, []));
        if (change == Between.ColourChanged)
        {
            MakeRed(board, new Point(1, 0));
        }
        else if (change == Between.PieceAdded)
        {
            board.Piece(ObjectType.BaseRegular, new Point(2, 1), ObjectColor.Blue);
        }

        Assert.Equal(1, part.GetMatchTriggers(board.Data, null, [])?.Count);
        Assert.Equal(1, part.GetMatchTriggers(board.Data, null, [])?.Count);
    }

    // After a fruitless search, a snapshot whose cells only lost their colour (a narrower area) is known to find
    // nothing; a colour changed among the cells left is still searched.
    [Fact]
    public void AfterAFruitlessSearch_ANarrowerAreaIsSearchedOnceAColourInItChanged()
    {
        using var board = new PlayBoard(
            "BB.Y",
            "RYRR");
        var part = new M3LPatternMatchSearchPart();
        var bottomRow = new HashSet<Point>(PointEqualityComparer.Instance) { new(0, 0), new(1, 0), new(2, 0), new(3, 0) };
        Assert.Null(part.GetMatchTriggers(board.Data, null, []));
        Assert.Null(part.GetMatchTriggers(board.Data, bottomRow, []));

        MakeRed(board, new Point(1, 0));

        Assert.Equal(1, part.GetMatchTriggers(board.Data, bottomRow, [])?.Count);
    }

    // After a fruitless search, the next looks only for matches in the colours that cells took since: it must find what
    // a searcher without that memory finds, for one new colour or several, one that makes no match beside one that
    // does, a colour of several flags, a cell left without a colour, results taking cells in turn; and a hint search
    // after its first match must see every colour.
    [Theory]
    [InlineData("RRRYB", "BYRYB", "YRBRY")]
    [InlineData("RBBBR", "BYRYB", "YRRRY")]
    [InlineData("RBYYR", "BYRYB", "YRRRY")]
    [InlineData("RBYBR", "BYAYB", "YRRRY")]
    [InlineData("RBYBR", "AAAYB", "YRBRY")]
    [InlineData("RBYBR", "BY0YB", "YRRRY")]
    [InlineData("RRRBR", "RRRRR", "YRBRY")]
    [InlineData("RBRBR", "RYRYR", "RRBRY")]
    public void AfterAFruitlessSearch_TheNextFindsWhatASearcherWithoutItsMemoryFinds(params string[] after)
    {
        string[] before = ["RBYBR", "BYRYB", "YRBRY"];
        using var board = new PlayBoard();
        Draw(board, before);
        var library = board.Data.MatchPatternLibrary;
        var searcher = new MatchResultSearcher();
        searcher.ResetSearcher(board.Grid, library, (HashSet<Point>?)null);
        Assert.False(searcher.IsKnownFruitless());
        Assert.Empty(Matches(searcher));
        searcher.RememberMatchSearch(true);
        for (var row = 0; row < after.Length; row++)
        {
            for (var x = 0; x < after[row].Length; x++)
            {
                if (after[row][x] != before[row][x])
                {
                    var piece = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(x, after.Length - 1 - row), false)[0];
                    var color = ColourOf(after[row][x]);
                    FieldGridControl.DynamicConversionFieldObject(board.Grid, piece, o => o.InfoParameters.Color = color, ChangeData.Empty, false);
                }
            }
        }

        searcher.ResetSearcher(board.Grid, library, (HashSet<Point>?)null);
        Assert.False(searcher.IsKnownFruitless());
        var matches = Matches(searcher).Select(r => r.PatternName + " " + r.PatternColor + " " + Cells(r)).ToList();
        searcher.ResetSearcher(board.Grid, library, (HashSet<Point>?)null);
        Assert.False(searcher.IsKnownFruitless());
        var firstThenHints = FirstMatchThenHints(searcher);

        Assert.NotEmpty(matches);
        Assert.Equal(matches, Matches(board).Select(r => r.PatternName + " " + r.PatternColor + " " + Cells(r)));
        var fresh = new MatchResultSearcher();
        fresh.ResetSearcher(board.Grid, library, (HashSet<Point>?)null);
        Assert.Equal(FirstMatchThenHints(fresh), firstThenHints);
    }

    private static List<string> FirstMatchThenHints(MatchResultSearcher searcher)
    {
        var first = searcher.GetMatchResults(false);
        var found = new List<string> { first.PatternName + " " + first.PatternColor + " " + Cells(first) };
        while (searcher.IsHaveMoreData)
        {
            var result = searcher.GetMatchResults(true);
            if (result.MatchPositions is { Count: > 0 })
            {
                found.Add($"{result.PatternName} {result.PatternColor} {Cells(result)} at {result.CandidatPosition.x},{result.CandidatPosition.y}");
            }
        }

        return found;
    }

    // The search over the cells of some objects (the pass's match candidates) must find what the search over the set
    // of the same cells finds, a cell held by two of the objects or lying off the board included. With the colour
    // hider, the red under it must not close the row of three it lies in, though it is an object of the area.
    [Theory]
    [InlineData(0, 9, false)]
    [InlineData(0, 2, false)]
    [InlineData(1, 3, false)]
    [InlineData(2, 9, false)]
    [InlineData(0, 9, true)]
    [InlineData(0, 2, true)]
    public void SearchOverTheCellsOfObjects_FindsWhatTheSearchOverThoseCellsFinds(int fromColumn, int toColumn, bool isHidden)
    {
        using var board = new PlayBoard(
            "RR?RB",
            "YRBBB",
            "RRRYR",
            "BYRRR");
        if (isHidden)
        {
            board.Piece(ObjectType.ColoredBlocker, new Point(0, 1), ObjectColor.Red);
        }

        var objects = board.Grid.SortedMainFieldObjects.Values.SelectMany(static o => o)
            .Where(o => o.InfoParameters.Position.x >= fromColumn && o.InfoParameters.Position.x <= toColumn).ToList();
        objects.Add(objects[0]);
        var offBoard = board.PieceFactory.CreateObject(ObjectType.BaseRegular, new FOFSettings(FOFParameter.Color, ObjectColor.Red));
        offBoard.InfoParameters.Position = new Point(7, 1);
        objects.Add(offBoard);
        var cells = new HashSet<Point>(objects.Select(static o => o.InfoParameters.Position), PointEqualityComparer.Instance);

        var byObjects = new MatchResultSearcher();
        byObjects.ResetSearcher(board.Grid, board.Data.MatchPatternLibrary, objects);
        var found = Matches(byObjects).Select(r => r.PatternName + " " + Cells(r)).ToList();

        Assert.Equal(Matches(board, cells).Select(r => r.PatternName + " " + Cells(r)), found);
        Assert.NotEmpty(found);
    }

    // Boards of up to 128 cells are searched on colour masks, larger ones on the snapshot alone: a drawing must give
    // the same matches and the same hints either way, among them pieces the masks file apart (a piece without a
    // colour, a colour past the small colours' table) and a random colour.
    [Theory]
    [InlineData("RRBRR", "BYRYB", "RRBRR")]
    [InlineData("AAYAB", "RYAAR", "BAYRB", "YAYAA")]
    [InlineData("RR0RR", "00R00", "RRYBB")]
    [InlineData("R?RR", "YRBR", "BRYY", "RAAR")]
    // Columns of three and a square but no row of three, then a row of three and no column: the entries holding a
    // line that the board lacks are passed over, the others still searched.
    [InlineData("RBYB", "RYYB", "RYYB")]
    [InlineData("RRRY", "YYBB", "BBYR")]
    // Pairs running over a row's end into the next row make no row, with and without a true row; a row of three that
    // ends at its row's end.
    [InlineData("YBRR", "RRBY", "BYYB")]
    [InlineData("YBRR", "RRBY", "BYYY")]
    [InlineData("BYBR", "RRBY", "BRRR", "RBYB")]
    [InlineData("BYBY", "YRRR", "BYBY")]
    // A row of five taken first, and only then a row of three; a column of four crossing a row of three: the entries
    // searched are those whose longest row and column the board holds, counted again after each result.
    [InlineData("RRRRRB", "YBYBYR", "BBBYRY")]
    [InlineData("BRYB", "YRBY", "RRRB", "YRYB")]
    // Over 64 cells: the top rows lie in the masks' upper half, the row of three across its boundary.
    [InlineData("RRRBYBYRB", "BYBYRYBYR", "YBYBYBRBY", "BRBRBYBYB", "YBYRYBYBR", "BYBYBRBRY", "RBRBYBYBY", "YBYBRBRBR")]
    // 81 cells, the masks made eight cells at a time and the last cell alone: a row of three ending there; then a
    // colour of several flags in the upper half, which makes them one cell at a time, and no colour in the last cell.
    [InlineData("BYBYBYRRR", "YBYBYBYBY", "RYRYRYRYB", "BRBRBRBRY", "YBYBYBYBR", "BYBYBYBYB", "YRYRYRYRY", "RBRBRBRBR", "BYBYBYBYB")]
    [InlineData("RRARBYBY0", "YBYBYBYBY", "RYRYRYRYB", "BRBRBRBRY", "YBYBYBYBR", "BYBYBYBYB", "YRYRYRYRY", "RBRBRBRBR", "BYBYBYBYB")]
    // Blocks of one colour that several results take in turn (over a row with a hint): what a result took must end
    // every pair of cells through it, whichever end of the pair it lies at.
    [InlineData("RRRR", "RRRR", "YYBY")]
    [InlineData("RRR", "RRR", "RRR", "YYBY")]
    [InlineData("RRRRR", "RRRRR", "YYBYB")]
    [InlineData("RRRR", "RRRR", "RRRR", "YYBY")]
    [InlineData("BRRRB", "RRRRR", "BRRRB")]
    // A column across the first 32 cells' end, in the highest colour of one byte and in one past it: the first
    // cells' masks are made 32 at a time only while every colour fits in a byte.
    [InlineData("BYBYBYBY", "PBYBYBYB", "PYBYBYBY", "PBYBYBYB", "BPYBYBYB", "YBYBYBYB", "BYBYBYBY")]
    [InlineData("BYBYBYBY", "WBYBYBYB", "WYBYBYBY", "WBYBYBYB", "BWYBYBYB", "YBYBYBYB", "BYBYBYBY")]
    public void SmallAndLargeBoards_FindTheSameMatchesAndHints(params string[] rows)
    {
        using var small = new PlayBoard();
        using var large = new PlayBoard();
        Draw(small, rows);
        Draw(large, rows);
        // A piece far off in a corner makes the grid 13 by 11.
        large.Piece(ObjectType.BaseRegular, new Point(12, 10), ObjectColor.Pink);
        Assert.True(small.Grid.Width * small.Grid.Height <= 128);
        Assert.True(large.Grid.Width * large.Grid.Height > 128);

        var matches = Matches(small).Select(r => r.PatternName + " " + r.PatternColor + " " + Cells(r)).ToList();

        Assert.Equal(matches, Matches(large).Select(r => r.PatternName + " " + r.PatternColor + " " + Cells(r)));
        Assert.Equal(Hints(small), Hints(large));
    }

    // Past the first 64 entries of a longer collection, every entry is searched whatever lines the board holds: the
    // rows of three there, the lowest entries, must still be found, as the search without masks finds them.
    [Fact]
    public void EntriesPastTheSixtyFourth_AreSearched()
    {
        using var small = new PlayBoard();
        using var large = new PlayBoard();
        Draw(small, ["RRRB", "BYBY", "YBBB"]);
        Draw(large, ["RRRB", "BYBY", "YBBB"]);
        large.Piece(ObjectType.BaseRegular, new Point(12, 10), ObjectColor.Pink);
        var library = new LongLibrary();
        Assert.True(library.GetAllMatchPatterns().Count > 64);

        var matches = Matches(small, library);

        Assert.Equal(["Line3 1,0 2,0 3,0", "Line3 0,2 1,2 2,2"], matches);
        Assert.Equal(matches, Matches(large, library));
    }

    private static List<string> Matches(PlayBoard board, IMatchPatternLibrary library)
    {
        var searcher = new MatchResultSearcher();
        searcher.ResetSearcher(board.Grid, library, (HashSet<Point>?)null);
        return Matches(searcher).Select(r => r.PatternName + " " + Cells(r)).ToList();
    }

    // The game's shapes and two more of eight orientations each, above them all: 78 entries, the rows of three last.
    private sealed class LongLibrary : MatchPatternLibraryVexo
    {
        protected override void Init()
        {
            base.Init();
            Group6Shape("Group6Extra");
            Group7Shape("Group7Extra");
            CacheMatchPatternCollection.Clear();
            CacheAllPattern();
        }
    }

    // A searcher keeps, per library and grid size, which cells of each entry a swap can fill. Searching with one
    // library, then another whose rows can be filled at their right end only, then the first again, the same searcher
    // must give the hints a new searcher gives: the hint into a row's left end only with the game's rows.
    [Fact]
    public void OneSearcherAcrossLibraries_GivesTheHintsOfTheLibrarySearched()
    {
        using var board = new PlayBoard();
        Draw(board, ["YBYBY", "BYBYB", "RRBRR"]);
        var game = board.Data.MatchPatternLibrary;
        var rightEndOnly = new RightEndSwapLibrary();
        var searcher = new MatchResultSearcher();

        var gameHints = Hints(board, game, searcher);
        var rightEndHints = Hints(board, rightEndOnly, searcher);

        Assert.Equal(Hints(board, game, new MatchResultSearcher()), gameHints);
        Assert.Equal(Hints(board, rightEndOnly, new MatchResultSearcher()), rightEndHints);
        Assert.Equal(gameHints, Hints(board, game, searcher));
        Assert.Contains("Line3 Red 2,0 3,0 4,0 at 2,0 to -1,0", gameHints);
        Assert.DoesNotContain("Line3 Red 2,0 3,0 4,0 at 2,0 to -1,0", rightEndHints);
        Assert.Contains("Line3 Red 0,0 1,0 2,0 at 2,0 to 1,0", rightEndHints);
    }

    // The hint search tells an entry's first cells apart by whether a swap can fill them and tries every later one: a
    // row of 34 cells whose gap is its last cell gives, on masks, the hint the search without them gives.
    [Fact]
    public void HintIntoACellPastTheThirtySecondOfAnEntry_IsFound()
    {
        var row = new string('R', 33) + "B";
        using var small = new PlayBoard();
        using var large = new PlayBoard();
        Draw(small, [new string('Y', 33) + "R", row]);
        Draw(large, [new string('Y', 33) + "R", row]);
        large.Piece(ObjectType.BaseRegular, new Point(33, 10), ObjectColor.Pink);
        var library = new LongRowLibrary();
        Assert.True(small.Grid.Width * small.Grid.Height <= 128);
        Assert.True(large.Grid.Width * large.Grid.Height > 128);

        var hints = Hints(small, library, new MatchResultSearcher());

        Assert.Equal(["Line34 Red " + string.Join(" ", Enumerable.Range(0, 34).Select(x => $"{x},0")) + " at 33,0 to 0,1"], hints);
        Assert.Equal(hints, Hints(large, library, new MatchResultSearcher()));
    }

    // One row of 34 cells, into whose last cell a piece can be swapped from above.
    private sealed class LongRowLibrary : MatchPatternLibrary
    {
        protected override void Init()
        {
            var cells = Enumerable.Range(0, 33).Select(x => Cell(x, 0)).Append(Cell(33, 0, P(33, 1))).ToArray();
            Register("Line34", Direction.Right, false, true, Point.None, cells);
            CacheAllPattern();
        }
    }

    // Rows of three alone, into whose right end only a piece can be swapped.
    private sealed class RightEndSwapLibrary : MatchPatternLibrary
    {
        protected override void Init()
        {
            Register(PatternNames_Line3, UpAndRight, false, true, Point.None, Cell(0, 0), Cell(1, 0), Cell(2, 0, P(3, 0), P(2, 1), P(2, -1)));
            CacheAllPattern();
        }
    }

    // Letters as in the board fixture, with 'A' a piece of every colour, '0' one without a colour, 'P' pink (the
    // highest colour of one byte) and 'W' brown (the lowest past it).
    private static void Draw(PlayBoard board, string[] rows)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            for (var x = 0; x < rows[row].Length; x++)
            {
                board.Piece(ObjectType.BaseRegular, new Point(x, rows.Length - 1 - row), ColourOf(rows[row][x]));
            }
        }
    }

    private static ObjectColor ColourOf(char letter) => letter switch
    {
        'R' => ObjectColor.Red,
        'B' => ObjectColor.Blue,
        'Y' => ObjectColor.Yellow,
        'P' => ObjectColor.Pink,
        'W' => ObjectColor.Brown,
        'A' => ObjectColor.AllColors,
        '?' => ObjectColor.RandomColor,
        _ => ObjectColor.Uncertain,
    };

    private static List<string> Hints(PlayBoard board)
    {
        var hints = Hints(board, board.Data.MatchPatternLibrary, new MatchResultSearcher());
        Assert.NotEmpty(hints);
        return hints;
    }

    private static List<string> Hints(PlayBoard board, IMatchPatternLibrary library, MatchResultSearcher searcher)
    {
        searcher.ResetSearcher(board.Grid, library, (HashSet<Point>?)null);
        var hints = new List<string>();
        while (searcher.IsHaveMoreData)
        {
            var result = searcher.GetMatchResults(true);
            if (result.MatchPositions is { Count: > 0 })
            {
                var directions = string.Join(" ", result.CandidatsDirections!.Select(d => $"{d.x},{d.y}"));
                hints.Add($"{result.PatternName} {result.PatternColor} {Cells(result)} at {result.CandidatPosition.x},{result.CandidatPosition.y} to {directions}");
            }
        }

        return hints;
    }

    private static void MakeRed(PlayBoard board, Point cell) =>
        FieldGridControl.DynamicConversionFieldObject(
            board.Grid, FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, cell, false)[0], static o => o.InfoParameters.Color = ObjectColor.Red,
            ChangeData.Empty, false);
}
