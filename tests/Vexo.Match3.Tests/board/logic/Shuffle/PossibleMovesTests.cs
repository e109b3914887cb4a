/*
 * Checks how Match3Logic finds a hint for the player and what it asks of a shuffle.
 * IsPlayerHaveMove looks first for two neighbouring pieces that combine, through ICombiningPart,
 * and turns to IPatternMatchSearchPart only when there is no such pair; the result is left in the
 * board's Hint. The first class binds stubs for these parts before it creates any Match3Logic, so
 * a test can set the search's answer and count its calls. The second class uses the game's own
 * combo table and compares the hint found through its bits with the one found pair by pair.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Combos;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Shuffle;

public sealed class PossibleMovesTests : IDisposable
{
    /// <summary>
    /// No test of this class puts a piece at (7, 7), so a hint with that cell can only have come
    /// from the pattern search stub.
    /// </summary>
    private static readonly HintData s_patternHint = new() { IsHintSuccess = true, CandidatPosition = new(new Point(7, 7), Guid.Empty) };

    private readonly LogicBoardFixture _fixture = new();
    private readonly CountingSearch _search;
    private readonly RecordingShuffle _shuffle;

    /// <summary>
    /// The fixture is created by its field initializer before this body runs, so these bindings
    /// come after its setup. Being singletons, the instances fetched here are the ones the logic
    /// works with, which lets a test set Answer and read Calls on them.
    /// </summary>
    public PossibleMovesTests()
    {
        BindManager.Bind<ICombiningPart>().To<TypePairCombos>().ToSingleton();
        BindManager.Bind<IPatternMatchSearchPart>().To<CountingSearch>().ToSingleton();
        BindManager.Bind<IShuffleFieldPart>().To<RecordingShuffle>().ToSingleton();
        _search = (CountingSearch)BindManager.GetInstance<IPatternMatchSearchPart>()!;
        _shuffle = (RecordingShuffle)BindManager.GetInstance<IShuffleFieldPart>()!;
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_combo_pair_beats_an_ordinary_move_and_the_walked_bomb_is_dragged()
    {
        _fixture.Rows("RRGR", "GBBY");
        var line = _fixture.Add(ObjectType.LineHorizontalBomb, new Point(5, 0), ObjectColor.Red);
        var area = _fixture.Add(ObjectType.AreaBomb, new Point(5, 1), ObjectColor.Blue);
        // The search is ready to report a move, so a count of zero below shows that the combo pair
        // was taken without asking it.
        _search.Answer = s_patternHint;

        var logic = new Match3Logic();
        Assert.True(logic.IsPlayerHaveMove(_fixture.Data));
        // Kept to show that a second call on an unchanged board gives the same hint.
        var first = _fixture.Board.Hint;
        Assert.True(logic.IsPlayerHaveMove(_fixture.Data));

        Assert.Equal(0, _search.Calls);
        var hint = _fixture.Board.Hint;
        Assert.Equal(first.CandidatPosition, hint.CandidatPosition);
        Assert.False(hint.IsSkipHint);
        // The later cell of the board's order is walked first: the area bomb, whose blast is not only itself.
        Assert.Equal((area.InfoParameters.Position, area.InfoParameters.Id), (hint.CandidatPosition.Key, hint.CandidatPosition.Value));
        Assert.Equal((line.InfoParameters.Position, line.InfoParameters.Id), (hint.CandidatTarget.Key, hint.CandidatTarget.Value));
        Assert.Equal([area.InfoParameters.Position, line.InfoParameters.Position], hint.PatternPositions!.Select(p => p.Key));
    }

    [Fact]
    public void A_walked_piece_that_blasts_only_itself_has_its_partner_dragged_onto_it()
    {
        var bomb = _fixture.Add(ObjectType.LineVerticalBomb, new Point(0, 0), ObjectColor.Red);
        var selfOnly = _fixture.Add(ObjectType.AreaBomb, new Point(0, 1), ObjectColor.Blue);
        // Without a destruction collection the piece blasts only itself. The roles of the test
        // above then swap: the walked piece at (0, 1) becomes the target and its partner at (0, 0)
        // is the one to drag.
        selfOnly.TriggerTargetParameters!.DestructionCollection = null;

        Assert.True(new Match3Logic().IsPlayerHaveMove(_fixture.Data));

        Assert.Equal(bomb.InfoParameters.Position, _fixture.Board.Hint.CandidatPosition.Key);
        Assert.Equal(selfOnly.InfoParameters.Position, _fixture.Board.Hint.CandidatTarget.Key);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_wall_or_a_blocker_hides_a_combo_pair_and_the_pattern_search_answers(bool isWall, bool isCaged)
    {
        _fixture.Add(ObjectType.LineHorizontalBomb, new Point(0, 0), ObjectColor.Red);
        _fixture.Add(ObjectType.AreaBomb, new Point(1, 0), ObjectColor.Blue);
        if (isWall)
        {
            // The rope lies on the right side of (0, 0), which is the border between the two
            // bombs.
            _fixture.Add(ObjectType.Rope, new Point(0, 0)).InfoParameters.DirectionInPosition = Direction.Right;
        }

        if (isCaged)
        {
            _fixture.Add(ObjectType.Cage, new Point(1, 0));
        }

        Assert.False(new Match3Logic().IsPlayerHaveMove(_fixture.Data));
        // Read before the second question below, because the stub goes on counting across
        // Match3Logic instances.
        Assert.Equal(1, _search.Calls);
        Assert.False(_fixture.Board.Hint.IsHintSuccess);

        // With the pair still blocked, the answer now follows the search: the same board has a
        // move as soon as the stub reports one.
        _search.Answer = s_patternHint;
        Assert.True(new Match3Logic().IsPlayerHaveMove(_fixture.Data));
        Assert.Equal(new Point(7, 7), _fixture.Board.Hint.CandidatPosition.Key);
    }

    // The bomb walked first (filed last) has its only partner behind a wall; the next one walked has that partner
    // walled too and a free one on its last side.
    [Theory]
    [InlineData(true, 1, 1, 2, 1)]
    [InlineData(false, 1, 2, 1, 1)]
    public void A_walled_side_passes_its_partner_over_for_a_later_side(bool isWalled, int firstX, int firstY, int otherX, int otherY)
    {
        // The area bomb at (1, 1) touches both line bombs, at (2, 1) and (1, 2), while those two
        // do not touch each other. Every possible pair therefore contains the area bomb.
        _fixture.Add(ObjectType.LineVerticalBomb, new Point(2, 1), ObjectColor.Red);
        var area = _fixture.Add(ObjectType.AreaBomb, new Point(1, 1), ObjectColor.Blue);
        _fixture.Add(ObjectType.LineHorizontalBomb, new Point(1, 2), ObjectColor.Green);
        if (isWalled)
        {
            // Closes the border between (1, 1) and (1, 2). The walk starts at (1, 2), finds
            // nothing there, goes on to (1, 1) and pairs it with (2, 1). Without the rope the
            // first step already gives (1, 2) with (1, 1).
            _fixture.Add(ObjectType.Rope, new Point(1, 1)).InfoParameters.DirectionInPosition = Direction.Up;
        }

        Assert.True(new Match3Logic().IsPlayerHaveMove(_fixture.Data));

        Assert.Equal(0, _search.Calls);
        var hint = _fixture.Board.Hint;
        Assert.Equal([new Point(firstX, firstY), new Point(otherX, otherY)], hint.PatternPositions!.Select(p => p.Key));
        Assert.Contains(area.InfoParameters.Position, hint.PatternPositions!.Select(p => p.Key));
    }

    [Fact]
    public void A_combo_kind_past_the_kind_bits_is_still_found()
    {
        // Replaces the binding made in the constructor, so it has to come before the Match3Logic
        // below is created.
        BindManager.Bind<ICombiningPart>().To<FarKindCombos>().ToSingleton();
        var far = _fixture.Add(ObjectType.AreaBomb, new Point(0, 0), ObjectColor.Red);
        // Made as an area bomb and then retyped, so it keeps an area bomb's parameters under a
        // kind number of 70.
        far.InfoParameters.Type = FarKindCombos.FarKind;
        var area = _fixture.Add(ObjectType.AreaBomb, new Point(1, 0), ObjectColor.Blue);
        // A neighbour of the far piece that has no combo with it, so the logic must pass it over
        // and still reach the area bomb.
        _fixture.Add(ObjectType.LineHorizontalBomb, new Point(0, 1), ObjectColor.Green);

        Assert.True(new Match3Logic().IsPlayerHaveMove(_fixture.Data));

        Assert.Equal(0, _search.Calls);
        Assert.Equal([far.InfoParameters.Position, area.InfoParameters.Position], _fixture.Board.Hint.PatternPositions!.Select(p => p.Key));
    }

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, true, false)]
    public void Shuffle_entry_asks_for_a_pattern_only_when_needed(bool isInitial, bool hasMove, bool needPattern, bool initialFlag)
    {
        // The three cases: a level start with a move needs no pattern, a level start without one
        // does, and a later shuffle asks for a pattern without searching first.
        _search.Answer = hasMove ? s_patternHint : HintData.HintDataEmpty;

        new Match3Logic().ShuffleField(_fixture.Data, isInitial);

        // The pair holds the pattern flag first and the level start flag second, as
        // RecordingShuffle stores them.
        Assert.Equal([(needPattern, initialFlag)], _shuffle.Calls);
        Assert.Equal(isInitial ? 1 : 0, _search.Calls);
    }

    /// <summary>A combo exists between any two of the bombs.</summary>
    private sealed class TypePairCombos : ICombiningPart
    {
        private static readonly ObjectType[] s_kinds = [ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb, ObjectType.AreaBomb];

        public bool TryCombiningObjects(IFieldObject firstObject, IFieldObject secondObject, IMatch3LogicData match3LogicData, Action<EffectEnum>? ifSuccessAction) => false;

        /// <summary>
        /// Only the kinds matter and the order does not, so two bombs of the same kind combine as
        /// well.
        /// </summary>
        public bool IsHaveCombo(IFieldObject firstObject, IFieldObject secondObject) =>
            s_kinds.Contains(firstObject.InfoParameters.Type) && s_kinds.Contains(secondObject.InfoParameters.Type);

        /// <summary>
        /// A null argument leaves nothing out and gives all three kinds.
        /// </summary>
        public List<ObjectType> GetComboTypes(ObjectType[]? typesToLeaveOut) => s_kinds.Except(typesToLeaveOut ?? []).ToList();
    }

    /// <summary>A combo only between an area bomb and a kind numbered past 64, the one kind listed.</summary>
    private sealed class FarKindCombos : ICombiningPart
    {
        /// <summary>
        /// A 64-bit mask has no bit for kind 70: C# takes a ulong shift count modulo 64, so 1UL
        /// &lt;&lt; 70 equals 1UL &lt;&lt; 6 and would stand for kind 6.
        /// </summary>
        public const ObjectType FarKind = (ObjectType)70;

        public bool TryCombiningObjects(IFieldObject firstObject, IFieldObject secondObject, IMatch3LogicData match3LogicData, Action<EffectEnum>? ifSuccessAction) => false;

        /// <summary>
        /// Accepts the pair in either order, because the walked piece may be on either side of it.
        /// </summary>
        public bool IsHaveCombo(IFieldObject firstObject, IFieldObject secondObject) =>
            (firstObject.InfoParameters.Type, secondObject.InfoParameters.Type) is (FarKind, ObjectType.AreaBomb) or (ObjectType.AreaBomb, FarKind);

        /// <summary>
        /// Lists only the far kind although area bombs combine too, so the pair has to be found
        /// from the far piece. That is why the expected hint starts with it.
        /// </summary>
        public List<ObjectType> GetComboTypes(ObjectType[]? typesToLeaveOut) => [FarKind];
    }

    private sealed class CountingSearch : IPatternMatchSearchPart
    {
        /// <summary>
        /// Starts as the empty hint, so a test that sets nothing gets a search that finds no move.
        /// </summary>
        public HintData Answer { get; set; } = HintData.HintDataEmpty;

        public int Calls { get; private set; }

        public List<Vexo.Board.Model.Contracts.BaseTrigger>? GetMatchTriggers(IMatch3LogicData match3LogicData, HashSet<Point>? targetArea, Point[] bonusPlace) => null;

        public HintData GetPotentialMatchPositions(IMatch3LogicData match3LogicData)
        {
            Calls++;
            return Answer;
        }
    }

    private sealed class RecordingShuffle : IShuffleFieldPart
    {
        public List<(bool, bool)> Calls { get; } = new();

        /// <summary>
        /// Leaves the board alone and reports success; the recorded flags are all a test needs to
        /// see what the logic asked for.
        /// </summary>
        public bool ShuffleField(IMatch3LogicData match3LogicData, bool isNeedCreateMatchPattern, bool isInitialShuffle)
        {
            Calls.Add((isNeedCreateMatchPattern, isInitialShuffle));
            return true;
        }
    }
}

/// <summary>
/// Works with the table and the piece factory of a level fixture in place of the stubs above, so
/// pieces such as the mega bomb pair by the game's own rules.
/// </summary>
public sealed class ComboHintWithTheGameTableTests : IDisposable
{
    private readonly Building.LevelFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_mega_bomb_next_to_a_regular_piece_is_hinted_before_an_ordinary_move()
    {
        var board = _fixture.Board;
        board.Reset();
        board.LevelColors = [ObjectColor.Red, ObjectColor.Blue, ObjectColor.Green];
        board.QuestList = [];
        var factory = _fixture.Data.FieldObjectFactory;
        void Put(ObjectType type, int x, int y, ObjectColor color)
        {
            var piece = factory.CreateObject(type, new Vexo.Board.Levels.Factory.FOFSettings(FOFParameter.Color, color));
            piece.InfoParameters.Position = new Point(x, y);
            FieldGridControl.AddFieldObject(board, piece);
        }

        // R R B R: an ordinary move; the mega bomb sits far away beside a green piece.
        Put(ObjectType.BaseRegular, 0, 0, ObjectColor.Red);
        // Swapping the blue piece at (2, 0) with the red one at (3, 0) would line up three reds,
        // so an ordinary move does exist and the combo has to win over it.
        Put(ObjectType.BaseRegular, 1, 0, ObjectColor.Red);
        Put(ObjectType.BaseRegular, 2, 0, ObjectColor.Blue);
        Put(ObjectType.BaseRegular, 3, 0, ObjectColor.Red);
        Put(ObjectType.BaseRegular, 6, 3, ObjectColor.Green);
        Put(ObjectType.MegaBomb, 6, 4, ObjectColor.Uncertain);

        Assert.True(_fixture.Data.Match3Logic.IsPlayerHaveMove(_fixture.Data));

        Assert.Equal([new Point(6, 4), new Point(6, 3)], board.Hint.PatternPositions!.Select(p => p.Key));
    }

    // The game table gives its pairs as bits, which pass over pieces without a walk of the rows: the hint must be
    // the one the rows alone give, whichever side of a row the walked piece is on.
    [Theory]
    [InlineData(ObjectType.TierRegular, ObjectType.MegaBomb, false, true)]
    [InlineData(ObjectType.MegaBomb, ObjectType.TierRegular, false, true)]
    [InlineData(ObjectType.Frog, ObjectType.MegaBomb, false, true)]
    [InlineData(ObjectType.LineHorizontalBomb, ObjectType.TargetBomb, false, true)]
    [InlineData(ObjectType.TargetBomb, ObjectType.LineVerticalBomb, false, true)]
    [InlineData(ObjectType.LineVerticalBomb, ObjectType.AreaBomb, false, true)]
    [InlineData(ObjectType.LineHorizontalBomb, ObjectType.LineHorizontalBomb, false, true)]
    [InlineData(ObjectType.LineHorizontalBomb, ObjectType.TargetBomb, true, false)]
    [InlineData(ObjectType.MegaBomb, ObjectType.TierRegular, true, true)]
    [InlineData(ObjectType.TierRegular, ObjectType.BaseRegular, false, false)]
    [InlineData(ObjectType.AreaBomb, ObjectType.TierRegular, false, false)]
    public void The_table_bits_hint_as_its_rows_do(ObjectType lower, ObjectType upper, bool isUpperCaged, bool isCombo)
    {
        var board = _fixture.Board;
        board.Reset();
        board.LevelColors = [ObjectColor.Red, ObjectColor.Blue, ObjectColor.Green];
        board.QuestList = [];
        // The board holds two reds, one blue and one green, too few of any colour for a line of
        // three. A move can therefore only be a combo, and isCombo is also the expected answer of
        // IsPlayerHaveMove.
        Put(ObjectType.BaseRegular, 1, 2, ObjectColor.Red);
        Put(lower, 2, 2, ObjectColor.Blue);
        Put(upper, 2, 3, ObjectColor.Green);
        Put(ObjectType.BaseRegular, 3, 3, ObjectColor.Red);
        if (isUpperCaged)
        {
            // The cage covers only the upper piece. A mega bomb at (2, 2) still has the free
            // regular piece at (1, 2) beside it, which is why that caged case expects a combo
            // while the caged target bomb case does not.
            Put(ObjectType.Cage, 2, 3, ObjectColor.Uncertain);
        }

        Assert.Equal(isCombo, _fixture.Data.Match3Logic.IsPlayerHaveMove(_fixture.Data));
        // Taken before the second call, which sets the board's hint anew.
        var byBits = board.Hint;
        // The rebinding must come before the new Match3Logic, which then works with the table that
        // shows no bits.
        BindManager.Bind<ICombiningPart>().To<TableWithoutBits>().ToSingleton();
        Assert.Equal(isCombo, new Match3Logic().IsPlayerHaveMove(_fixture.Data));
        var byRows = board.Hint;

        // Without a combo the positions may be null; the null checks then make both sides null,
        // which compare as equal.
        Assert.Equal(byRows.PatternPositions?.Select(p => p.Key), byBits.PatternPositions?.Select(p => p.Key));
        Assert.Equal((byRows.CandidatPosition, byRows.CandidatTarget), (byBits.CandidatPosition, byBits.CandidatTarget));
    }

    private void Put(ObjectType type, int x, int y, ObjectColor color)
    {
        // AddFieldObject is given no cell, so the position has to be on the piece before it is
        // added.
        var piece = _fixture.Data.FieldObjectFactory.CreateObject(type, new Vexo.Board.Levels.Factory.FOFSettings(FOFParameter.Color, color));
        piece.InfoParameters.Position = new Point(x, y);
        FieldGridControl.AddFieldObject(_fixture.Board, piece);
    }

    /// <summary>The game table that keeps its bits to itself.</summary>
    private sealed class TableWithoutBits : ICombiningPart
    {
        /// <summary>
        /// The table is wrapped and not inherited, so the logic sees nothing but the three
        /// ICombiningPart methods and must ask IsHaveCombo for each pair.
        /// </summary>
        private readonly M3LCombiningPartVexo _table = new();

        public bool TryCombiningObjects(IFieldObject firstObject, IFieldObject secondObject, IMatch3LogicData match3LogicData, Action<EffectEnum>? ifSuccessAction) =>
            _table.TryCombiningObjects(firstObject, secondObject, match3LogicData, ifSuccessAction);

        public bool IsHaveCombo(IFieldObject firstObject, IFieldObject secondObject) => _table.IsHaveCombo(firstObject, secondObject);

        public List<ObjectType> GetComboTypes(ObjectType[]? typesToLeaveOut) => _table.GetComboTypes(typesToLeaveOut);
    }
}
