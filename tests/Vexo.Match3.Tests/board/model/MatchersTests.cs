/*
 * Tests the matchers, which are predicates on pieces known by a key of kind and ids, and the match
 * groups that keep lists of the pieces passing them. The first tests fix the ids, the key and the
 * answers of single matchers. The next ones hold matchers to what they declare about themselves,
 * such as which state they read, because groups skip re-tests on the strength of it. The rest
 * change pieces through FieldGridControl, or drive a MatchGroup by hand, and check that the lists
 * keep the right pieces, order and number of listings.
 */
using System.Reflection;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model;

public sealed class MatchersTests : BoardFixture
{
    [Fact]
    public void CounterIds_RunFrom1018InCatalogueOrder()
    {
        // The ids come from a running counter in the order of declaration, so a matcher inserted
        // in the middle shifts the later ones. The counter stands at 1030, one past the 1029 of
        // HidenObjectPositionsMatch. The detonation filter takes no number of its own but carries
        // those of its three parts in rising order.
        Assert.Equal([1018], Matches.IsByGravityMoveMatch.ids);
        Assert.Equal([1020], Matches.IsObstacleMatch.ids);
        Assert.Equal([1025], Matches.IsHaveTriggerTargetMatch.ids);
        Assert.Equal([1029], Matches.HidenObjectPositionsMatch.ids);
        Assert.Equal(1030, Matches.DefaultCount);
        Assert.Equal([1003, 1005, 1008], Matches.MatchDetonationFilter.ids);
    }

    [Fact]
    public void CacheKey_IsTypeAndIds_NotThePredicateOrSubMatcherOrder()
    {
        var comparer = MatchEqualityComparer.Instance;
        // The same three parts in another order must give an equal key and an equal hash, or the
        // board would keep two groups for one question. The same ids under an any-of matcher make
        // a different key.
        var reordered = new AllMatch(Matches.IsTriggerNotActiveMatch, Matches.IsNotMoveMatch, Matches.IsUseColorForMatch);
        Assert.True(comparer.Equals(Matches.MatchDetonationFilter, reordered));
        Assert.Equal(comparer.GetHashCode(Matches.MatchDetonationFilter), comparer.GetHashCode(reordered));
        Assert.False(comparer.Equals(reordered, new AnyMatch(Matches.IsTriggerNotActiveMatch, Matches.IsNotMoveMatch, Matches.IsUseColorForMatch)));

        var regular = Add(ObjectType.BaseRegular, Point.Zero);
        var first = new Match(o => o.InfoParameters.Type == ObjectType.BaseRegular, 5000);
        // This predicate passes nothing, yet the lookup finds the group made for the first
        // matcher, since both are simple with id 5000. Two matchers may therefore share an id only
        // if they test the same thing, and a new test needs an id of its own.
        var second = new Match(_ => false, 5000);
        Assert.Equal([regular], FieldGridSearch.GetAllFieldObjectsByMatch(Board, first));
        Assert.Equal([regular], FieldGridSearch.GetAllFieldObjectsByMatch(Board, second));
    }

    // The matchers keep their key's hash; a matcher of another kind with the same key must hash alike to find the group.
    [Fact]
    public void KeptKeyHashes_AreTheHashesOfTheKeys()
    {
        var comparer = MatchEqualityComparer.Instance;
        // Reflection picks up each public matcher field of the catalogue, so a new one is covered
        // without touching this test. The three composites add kinds and sizes the catalogue may
        // lack, among them an all-of matcher without parts.
        var matches = typeof(Matches).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(IMatch))
            .Select(f => (IMatch)f.GetValue(null)!)
            .Concat([new AnyMatch(Matches.IsColoredMatch, Matches.CanSwapMatch), new NoneOfMatch(Matches.IsObstacleMatch), new AllMatch()]);
        foreach (var match in matches)
        {
            // This key keeps no hash, so the comparer has to work it out from the kind and ids.
            // The result must equal the hash that the real matcher keeps.
            var key = new KeyOnly(match.type, match.ids.ToArray());
            Assert.True(comparer.Equals(match, key));
            Assert.Equal(comparer.GetHashCode(key), comparer.GetHashCode(match));
        }

        // The same rule seen from the board: looking up by a bare key must reach the very group
        // made for the filter, not a second one.
        Assert.Same(
            FieldGridSearch.GetMatchGroup(Board, Matches.MatchDetonationFilter),
            FieldGridSearch.GetMatchGroup(Board, new KeyOnly(Vexo.Board.Model.Matchers.MatchType.AllOf, [1003, 1005, 1008])));
    }

    [Fact]
    public void EmptyComposites_AnyPassesNothing_AllAndNonePassEverything()
    {
        var piece = Factory.Make(ObjectType.BaseRegular, Point.Zero);
        // With no parts, any-of finds nothing that passes and fails, while all-of and none-of find
        // nothing that objects and pass.
        Assert.False(new AnyMatch().MatchTest(piece));
        Assert.True(new AllMatch().MatchTest(piece));
        Assert.True(new NoneOfMatch().MatchTest(piece));
        // One passing part is enough to fail a none-of matcher, and the second part here passes
        // everything.
        Assert.False(new NoneOfMatch(Matches.IsColoredMatch, new Match(_ => true, 1)).MatchTest(piece));
    }

    [Theory]
    [InlineData(Direction.Center, true)]
    [InlineData(Direction.Up, false)]
    [InlineData(Direction.Left | Direction.Down, false)]
    public void EnabledObstacle_IsEitherCentralOrDirectional(Direction side, bool isCentral)
    {
        var piece = Factory.Make(ObjectType.Rope, Point.Zero);
        piece.InfoParameters.DirectionInPosition = side;
        piece.ObstacleParameters = Factory.Composition<IObstacleParameters>();
        // A new obstacle part is not enabled, so neither matcher may accept it yet, whatever side
        // the piece is on.
        Assert.False(Matches.IsCentralObstacleMatch.MatchTest(piece) || Matches.IsDirectionalObstacleMatch.MatchTest(piece));

        piece.ObstacleParameters.IsEnable = true;
        // Exactly one of the two matchers accepts an enabled obstacle. Center is the central case;
        // a single side or a combination such as left and down counts as directional.
        Assert.Equal(isCentral, Matches.IsCentralObstacleMatch.MatchTest(piece));
        Assert.Equal(!isCentral, Matches.IsDirectionalObstacleMatch.MatchTest(piece));
    }

    [Fact]
    public void WithoutMovablePart_MovementMatchersFail_WhateverTheFlags()
    {
        // The piece is made without a movable part, while the placeholder and obstacle flags are
        // set. The missing part is then the reason for each failure below, and the matchers must
        // handle it being null.
        var piece = Factory.Make(ObjectType.BaseCell, Point.Zero);
        piece.StateParameters.IsPlaceholder.Default = true;
        piece.ObstacleParameters = Factory.Composition<IObstacleParameters>();
        piece.ObstacleParameters.IsEnable = true;
        IMatch[] movement =
        [
            Matches.IsMoveParameterActiveMatch, Matches.IsByGravityMoveMatch, Matches.IsBeforeGravityMoveMatch, Matches.IsNotMoveMatch,
            Matches.IsMovingMatch, Matches.IsMovablePlaceholdersMatch, Matches.IsConveyorsMatch, Matches.IsCentralObstacleWithMoveMatch,
        ];
        Assert.All(movement, m => Assert.False(m.MatchTest(piece)));
        // Shows that the placeholder flag did take effect, so IsMovablePlaceholdersMatch failed
        // above for want of the movable part.
        Assert.True(Matches.IsPlaceholdersMatch.MatchTest(piece));

        var falling = Factory.Make(ObjectType.BaseRegular, Point.Zero, isMovable: true);
        // Mind the sense of this flag: false passes IsNotMoveMatch, and true passes IsMovingMatch.
        // The motion tests further down depend on it.
        falling.MoveableParameters!.IsMoveDone = false;
        Assert.True(Matches.IsNotMoveMatch.MatchTest(falling));
        Assert.False(Matches.IsMovingMatch.MatchTest(falling));
    }

    [Theory]
    [InlineData(ObjectColor.Uncertain, false)]
    [InlineData(ObjectColor.RandomColor, true)]
    [InlineData(ObjectColor.Pink, true)]
    public void Coloured_FailsOnlyForUncertain(ObjectColor color, bool expected)
    {
        // Uncertain stands for having no colour. RandomColor is not settled yet but still counts
        // as coloured.
        Assert.Equal(expected, Matches.IsColoredMatch.MatchTest(Factory.Make(ObjectType.BaseRegular, Point.Zero, color: color)));
    }

    [Fact]
    public void TriggerMatchers_ReadArmingAndDetonationType()
    {
        var piece = Factory.Make(ObjectType.HiddenObject, Point.Zero, color: ObjectColor.Red);
        // Without a trigger part the matcher fails, although nothing is armed: it asks for a part
        // that is not active, not for the absence of one.
        Assert.False(Matches.IsTriggerNotActiveMatch.MatchTest(piece));
        piece.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
        // A new part starts unarmed and with immediate detonation, so both matchers pass before
        // anything is set.
        Assert.True(Matches.IsTriggerImmediatelyDetonationMatch.MatchTest(piece));
        Assert.True(Matches.ColoredNotDetonatedMatch.MatchTest(piece));

        piece.TriggerTargetParameters.DetonationType = ObjectDetonationType.ReleaseDetonation;
        // At level 0 a count of one is enough to make the trigger active, which turns the last two
        // matchers from passing to failing.
        piece.TriggerTargetParameters.ArmedCount = 1;
        Assert.True(Matches.IsReleaseDetonationMatch.MatchTest(piece));
        Assert.True(Matches.IsTriggerHaveArmedCountMatch.MatchTest(piece));
        Assert.False(Matches.IsTriggerNotActiveMatch.MatchTest(piece));
        Assert.False(Matches.ColoredNotDetonatedMatch.MatchTest(piece));
    }

    // The detonation filter runs its three tests as one: it must answer as its sub-matchers do in turn, for every
    // mix of movement, colour use, trigger part, armed count and level.
    [Fact]
    public void DetonationFilter_AnswersAsItsSubMatchersInTurn()
    {
        // Built from the same parts but without the combined test, so it asks them one after
        // another and serves as the yardstick. The order of the parts differs from the filter's
        // ids, which must not alter the answer.
        var general = new AllMatch(Matches.IsNotMoveMatch, Matches.IsUseColorForMatch, Matches.IsTriggerNotActiveMatch);
        // Counts the passes, because two tests that both failed everything would also agree with
        // each other.
        var passed = 0;
        foreach (var move in new MoveType?[] { null, MoveType.ByGravity, MoveType.Conveyor })
        {
            foreach (var (isEnabled, isMoveDone) in new[] { (true, false), (true, true), (false, false) })
            {
                foreach (var isUsingColour in new[] { false, true })
                {
                    foreach (var armedCount in new int?[] { null, 0, 1, 2 })
                    {
                        foreach (var level in new[] { 0, 2 })
                        {
                            // A null move type makes a piece without a movable part, a case the
                            // combined test has to survive.
                            var piece = Factory.Make(ObjectType.BaseRegular, Point.Zero, color: ObjectColor.Red, isMovable: move is not null);
                            if (piece.MoveableParameters is { } moveable)
                            {
                                moveable.MoveType = move!.Value;
                                moveable.IsEnable = isEnabled;
                                moveable.IsMoveDone = isMoveDone;
                            }

                            piece.StateParameters.IsUseColorForMatch.Default = isUsingColour;
                            // A null count leaves the piece without a trigger part, which is not
                            // the same as a part with count 0: the first fails the filter and the
                            // second can pass it.
                            if (armedCount is { } count)
                            {
                                piece.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
                                piece.TriggerTargetParameters.ArmedCount = count;
                            }

                            piece.InfoParameters.CurrentLevel = level;
                            // The loops give 3 x 3 x 2 x 4 x 2 = 144 mixes. At level 2 a count of
                            // 1 still passes but a count of 2 does not, so a trigger becomes
                            // active once its count reaches the level.
                            var answer = general.MatchTest(piece);
                            Assert.Equal(answer, Matches.MatchDetonationFilter.MatchTest(piece));
                            passed += answer ? 1 : 0;
                        }
                    }
                }
            }
        }

        // Resting by gravity with colour use: no trigger part fails, count 0 passes at both levels, 1 only at level 2.
        Assert.Equal(3, passed);
    }

    /// <summary>
    /// Gives two rows for each matcher field of the catalogue, one for each state that can change
    /// without a full re-test. Rows carry the field's name, and the test looks the matcher up again
    /// by it.
    /// </summary>
    public static TheoryData<string, MatchReads> CatalogueMatchersAndStates()
    {
        var data = new TheoryData<string, MatchReads>();
        foreach (var field in typeof(Matches).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(IMatch)))
        {
            data.Add(field.Name, MatchReads.Motion);
            data.Add(field.Name, MatchReads.Arming);
        }

        return data;
    }

    // A group whose matcher does not read a state is not re-tested when only that state changes: such a matcher must
    // never answer differently for it, and the catalogue's readers must say they read it.
    [Theory]
    [MemberData(nameof(CatalogueMatchersAndStates))]
    public void MatcherNotReadingAState_AnswersAlikeWhateverTheState(string name, MatchReads state)
    {
        var match = (IMatch)typeof(Matches).GetField(name)!.GetValue(null)!;
        // The matchers whose answer depends on the state, written out by hand. A new catalogue
        // matcher that reads motion or arming has to be added here as well as declare it, or the
        // comparison below fails.
        IMatch[] readers = state == MatchReads.Motion
            ? [Matches.IsNotMoveMatch, Matches.IsMovingMatch, Matches.MatchDetonationFilter]
            : [Matches.IsTriggerNotActiveMatch, Matches.IsTriggerHaveArmedCountMatch, Matches.IsTriggerImmediatelyDetonationMatch,
                Matches.ColoredNotDetonatedMatch, Matches.MatchDetonationFilter];
        var isReader = readers.Contains(match);
        // The reads are flags, so a matcher such as the detonation filter can declare both states
        // and appear in both lists.
        Assert.Equal(isReader, (ComplexMatch.ReadsOf(match) & state) != 0);
        if (isReader)
        {
            return;
        }

        var piece = Factory.Make(ObjectType.BaseRegular, Point.Zero, color: ObjectColor.Red, isMovable: true);
        // Colour, colour use, a movable part and a trigger part are all present, so that a matcher
        // does not give equal answers merely because it fails early on something missing.
        piece.StateParameters.IsUseColorForMatch.Default = true;
        piece.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
        var answers = new List<bool>();
        foreach (var level in new[] { 0, 1 })
        {
            piece.InfoParameters.CurrentLevel = level;
            // For motion the flag runs false, true, false; for arming the count runs 0, 1, 2. None
            // of these may change the answer of a matcher that does not declare the state.
            for (var value = 0; value < 3; value++)
            {
                if (state == MatchReads.Motion)
                {
                    piece.MoveableParameters!.IsMoveDone = value == 1;
                }
                else
                {
                    piece.TriggerTargetParameters.ArmedCount = value;
                }

                answers.Add(match.MatchTest(piece));
            }

            Assert.All(answers, answer => Assert.Equal(answers[0], answer));
            // The answers are compared within one level only, since a matcher may well answer
            // differently for another level.
            answers.Clear();
        }
    }

    // Spawned pieces of one build and colour are filed where the first one went while every group's test reads only
    // the piece's own state: a catalogue matcher must say so, and must then answer alike for pieces that differ only in
    // their ids, positions and birth moves.
    [Theory]
    [MemberData(nameof(CatalogueMatchers))]
    public void CatalogueMatcher_ReadsOnlyThePiecesOwnState(string name)
    {
        var match = (IMatch)typeof(Matches).GetField(name)!.GetValue(null)!;
        // The claim is checked first and then put to the test: if one matcher read a position or
        // birth move, filing a spawned piece by the example of an earlier one would put it in the
        // wrong lists.
        Assert.True(ComplexMatch.IsOwnStateOnlyOf(match));
        // The three builds are coloured and unarmed, coloured and armed, and colourless without a
        // movable part, so that passing and failing answers both come up across the catalogue.
        foreach (var (color, isMovable, armedCount) in new[] { (ObjectColor.Red, true, 0), (ObjectColor.Red, true, 1), (ObjectColor.Uncertain, false, 0) })
        {
            // Within one build the pieces differ in position and birth move, including a negative
            // coordinate, and each is a separate object. The colour, the parts and the count stay
            // the same.
            var answers = new[] { (Point.Zero, 0), (new Point(4, 7), 3), (new Point(-2, 1), 12) }.Select(place =>
            {
                var piece = Factory.Make(ObjectType.BaseRegular, place.Item1, color: color, isMovable: isMovable);
                piece.InfoParameters.BirthMove = place.Item2;
                piece.StateParameters.IsUseColorForMatch.Default = true;
                piece.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
                piece.TriggerTargetParameters.ArmedCount = armedCount;
                return match.MatchTest(piece);
            }).ToList();

            Assert.All(answers, answer => Assert.Equal(answers[0], answer));
        }
    }

    public static TheoryData<string> CatalogueMatchers() =>
        new(typeof(Matches).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(IMatch)).Select(f => f.Name));

    // A composite reads only the piece's own state when every part does; a matcher that does not say is taken to read more.
    [Theory]
    [InlineData("all", true, true, true)]
    [InlineData("all", true, false, false)]
    [InlineData("any", true, true, true)]
    [InlineData("any", false, true, false)]
    [InlineData("none", true, true, true)]
    [InlineData("none", true, false, false)]
    public void Composite_ReadsOnlyOwnStateWhenEveryPartDoes(string kind, bool first, bool second, bool expected)
    {
        IMatch[] parts = [new Match(_ => true, 5100) { IsOwnStateOnly = first }, new Match(_ => true, 5101) { IsOwnStateOnly = second }];
        IMatch composite = kind switch
        {
            "all" => new AllMatch(parts),
            "any" => new AnyMatch(parts),
            _ => new NoneOfMatch(parts),
        };

        Assert.Equal(expected, ComplexMatch.IsOwnStateOnlyOf(composite));
        // The group takes the claim over from its matcher, and it is the group that is asked when
        // pieces are filed.
        Assert.Equal(expected, FieldGridSearch.GetMatchGroup(Board, composite).IsOwnStateOnly);
        // A matcher of a class of its own says nothing of what it reads.
        Assert.False(ComplexMatch.IsOwnStateOnlyOf(new AllMatch(new Predicate(_ => true))));
    }

    [Fact]
    public void MotionFlagChange_RefilesThePieceInTheMotionGroups_AndNoMatcherIsFreeUnlessItSaysSo()
    {
        var falling = Add(ObjectType.BaseRegular, Point.Zero, isMovable: true);
        // The last step returns to the first state, so the piece must be taken out of each motion
        // group and also filed there again.
        foreach (var done in new[] { false, true, false })
        {
            // The flag is changed through FieldGridControl because that call re-tests the groups
            // reading motion. The gravity group does not depend on the flag and must keep the
            // piece throughout.
            FieldGridControl.ChangeMotionFlag(Board, falling, o => o.MoveableParameters!.IsMoveDone = done);
            Assert.Equal(done ? [] : [falling], FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsNotMoveMatch));
            Assert.Equal(done ? [falling] : [], FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsMovingMatch));
            Assert.Equal([falling], FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsByGravityMoveMatch));
        }

        // A matcher that declares nothing is taken to read everything, and a composite reads
        // whatever its parts read. One undeclared part therefore makes the whole any-of matcher
        // subject to every re-test.
        Assert.Equal(MatchReads.All, ComplexMatch.ReadsOf(new Match(_ => true, 5001)));
        Assert.Equal(MatchReads.All, ComplexMatch.ReadsOf(new AnyMatch(Matches.IsColoredMatch, new Match(_ => true, 5002))));
    }

    /// <summary>
    /// Theory rows carry strings, so the matchers are kept here under the names that MotionMatchers
    /// uses. The two tables must have the same keys.
    /// </summary>
    private static readonly Dictionary<string, IMatch> s_motionMatchers = new()
    {
        ["at rest"] = Matches.IsNotMoveMatch,
        ["detonation filter"] = Matches.MatchDetonationFilter,
        ["moving"] = Matches.IsMovingMatch,
        ["by gravity"] = Matches.IsByGravityMoveMatch,
        ["coloured and at rest"] = new AllMatch(Matches.IsColoredMatch, Matches.IsNotMoveMatch),
        ["either of two needing rest"] = new AnyMatch(Matches.IsNotMoveMatch, Matches.MatchDetonationFilter),
        ["at rest or coloured"] = new AnyMatch(Matches.IsNotMoveMatch, Matches.IsColoredMatch),
        ["none of any"] = new AnyMatch(),
        ["not moving"] = new NoneOfMatch(Matches.IsMovingMatch),
        ["own test of rest"] = new Match(static o => o.MoveableParameters is { IsMoveDone: false }, 5201),
    };

    /// <summary>
    /// An all-of matcher fails in motion as soon as one part does; an any-of matcher needs it of
    /// all its parts. "At rest or coloured" is thus false, as a coloured piece passes while
    /// falling, and an any-of matcher without parts is true, as it passes nothing.
    /// </summary>
    public static TheoryData<string, bool> MotionMatchers() => new()
    {
        { "at rest", true },
        { "detonation filter", true },
        { "moving", false },
        { "by gravity", false },
        { "coloured and at rest", true },
        { "either of two needing rest", true },
        { "at rest or coloured", false },
        { "none of any", true },
        // Both fail a falling piece, but nothing says so.
        { "not moving", false },
        { "own test of rest", false },
    };

    // A group said to fail every moving piece skips the re-tests of a piece that rests and falls again: the claim must hold.
    [Theory]
    [MemberData(nameof(MotionMatchers))]
    public void FailsInMotion_HoldsOnlyForMatchersFailingEveryFallingPiece(string name, bool fails)
    {
        var match = s_motionMatchers[name];
        Assert.Equal(fails, ComplexMatch.FailsInMotion(match));
        var piece = Factory.Make(ObjectType.BaseRegular, Point.Zero, color: ObjectColor.Red, isMovable: true);
        piece.StateParameters.IsUseColorForMatch.Default = true;
        piece.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
        // True means in motion here. The other settings would let the piece pass the detonation
        // filter if it were at rest, so motion is what makes it fail.
        piece.MoveableParameters!.IsMoveDone = true;
        // Only a claim of failing is put to the test. A false answer promises nothing, so there is
        // no result to expect from the matcher.
        if (fails)
        {
            Assert.False(match.MatchTest(piece));
        }
    }

    // Type groups are not asked again on a motion or arming change, but must still follow a conversion of the type.
    [Fact]
    public void TypeGroups_FollowATypeConversion_ButNotAMotionOrArmingChange()
    {
        var piece = Add(ObjectType.BaseRegular, Point.Zero, isMovable: true);
        // Both lists are fetched once, before the changes, and read again after them. The test
        // thus relies on the search returning the group's live list, which also means a caller
        // must not expect it to stay fixed while the board changes.
        var regulars = FieldGridSearch.GetAllFieldObjectsByType(Board, ObjectType.BaseRegular);
        var leaves = FieldGridSearch.GetAllFieldObjectsByType(Board, ObjectType.Leaf);

        FieldGridControl.ChangeMotionFlag(Board, piece, static o => o.MoveableParameters!.IsMoveDone = true);
        // The type is changed inside the conversion call, which takes the piece out of the old
        // type's group and files it in the new one.
        FieldGridControl.DynamicConversionFieldObject(
            Board, piece, static o => o.InfoParameters.Type = ObjectType.Leaf, ChangeData.Empty, false);

        Assert.Empty(regulars);
        Assert.Equal([piece], leaves);
    }

    // An empty group reading the armed count keeps its empty scan only while no armed count changes: the remove
    // triggers of combos raise the count in place, with no re-test.
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void EmptyArmingGroup_ScansAgainOnceAnArmedCountChangedInPlace(int armedCount, bool isListed)
    {
        var piece = Add(ObjectType.BaseRegular, Point.Zero);
        piece.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
        // The first call scans the board and finds nothing; the second asks the group while it is
        // empty and no count has changed. Both must give an empty list before the count is
        // touched.
        Assert.Empty(FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsTriggerHaveArmedCountMatch));
        Assert.Empty(FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsTriggerHaveArmedCountMatch));

        // Written straight to the part, so no group is told about the piece. A count of 1 has to
        // make the empty group scan again, whereas 0 leaves the piece unarmed and out of the list.
        piece.TriggerTargetParameters.ArmedCount = armedCount;

        Assert.Equal(isListed, FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsTriggerHaveArmedCountMatch).Contains(piece));
    }

    // A group kept in step since its scan and emptied by takes is as good as an empty scan; one emptied by hand and
    // then filed by offers is not, and walks the board again.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void GroupEmptiedByTakes_AnswersWithoutAWalkOnlyWhileKeptInStepSinceItsScan(bool isEmptiedByHand, int testsAfter)
    {
        Add(ObjectType.BaseRegular, Point.Zero);
        var leaf = Add(ObjectType.Leaf, new Point(1, 0));
        var tests = 0;
        // The increment makes the first half of the condition true each time, so it counts the
        // tests without affecting the answer. Reads is set to a state other than motion and
        // arming, which allows the group to trust an empty list.
        var leaves = new Match(o => ++tests > 0 && o.InfoParameters.Type == ObjectType.Leaf, 5103) { Reads = MatchReads.Other };
        var group = FieldGridSearch.GetMatchGroup(Board, leaves);
        Assert.Equal([leaf], group.GetObjects(Board.SortedMainFieldObjects));
        var taken = leaf;
        if (isEmptiedByHand)
        {
            // Clearing by hand breaks the link to the scan: the group no longer knows that its
            // list covers the board. The leaf filed next is not on the board at all.
            group.ClearObjects();
            taken = Factory.Make(ObjectType.Leaf, new Point(2, 0));
            Assert.True(group.AddObject(taken));
        }

        Assert.True(group.RemoveObject(taken));
        tests = 0;

        // The first leaf is still on the board in both cases. The group kept in step answers empty
        // without a single test, which proves that it did not look; the one cleared by hand tests
        // both pieces on the board and finds the leaf again.
        Assert.Equal(isEmptiedByHand ? [leaf] : [], group.GetObjects(Board.SortedMainFieldObjects));
        Assert.Equal(testsAfter, tests);
    }

    // A matcher that does not say what it reads may read anything: its empty group scans again each time.
    [Fact]
    public void EmptyGroupOfAnUndeclaredMatcher_ScansAgainWithoutAnArmedCountChange()
    {
        var piece = Add(ObjectType.BaseRegular, Point.Zero);
        var deep = new Match(static o => o.InfoParameters.CurrentLevel > 5, 5101);
        Assert.Empty(FieldGridSearch.GetAllFieldObjectsByMatch(Board, deep));

        // The level is changed directly and no group hears of it. The new level can show up only
        // if the empty group walks the board once more.
        piece.InfoParameters.CurrentLevel = 6;

        Assert.Equal([piece], FieldGridSearch.GetAllFieldObjectsByMatch(Board, deep));
    }

    [Fact]
    public void AfterTheBoardIsEmptied_TheGroupsMadeAgainFollowTheMotionFlag()
    {
        var first = Add(ObjectType.BaseRegular, Point.Zero, isMovable: true);
        FieldGridControl.ChangeMotionFlag(Board, first, static o => o.MoveableParameters!.IsMoveDone = false);
        Assert.Equal([first], FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsNotMoveMatch));
        Assert.Empty(FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsMovingMatch));
        FieldGridControl.ChangeMotionFlag(Board, first, static o => o.MoveableParameters!.IsMoveDone = true);
        // Emptying the board drops its groups too, so nothing that was remembered about which
        // groups read motion may be used for the new ones, even though their number is the same.
        FieldGridControl.CleanAllObjects(Board);

        // The same matchers again, so the board holds as many groups as before, each of them new.
        var second = Add(ObjectType.BaseRegular, Point.Zero, isMovable: true);
        // Set directly, since no group exists yet that would have to be told. The two searches
        // below make the groups and file the piece by this state.
        second.MoveableParameters!.IsMoveDone = false;
        Assert.Equal([second], FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsNotMoveMatch));
        Assert.Empty(FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsMovingMatch));
        // The new groups must be found by this call. Were the earlier ones still addressed, the
        // piece would stay listed as at rest.
        FieldGridControl.ChangeMotionFlag(Board, second, static o => o.MoveableParameters!.IsMoveDone = true);

        Assert.Empty(FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsNotMoveMatch));
        Assert.Equal([second], FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsMovingMatch));
    }

    [Fact]
    public void ADroppedBoard_HandsItsGroupsOnEmpty_AndTheNextBoardFilesItsOwnPieces()
    {
        var old = Add(ObjectType.BaseRegular, Point.Zero);
        Assert.Equal([old], FieldGridSearch.GetAllFieldObjectsByType(Board, ObjectType.BaseRegular));
        Assert.Equal([old], FieldGridSearch.GetAllFieldObjectsByMatch(Board, new Match(_ => true, 5001)));
        Board.OnDropped();
        // Dropping the board empties its cache of groups. Since they are handed on for reuse, they
        // must carry over neither pieces nor the old matcher's results.
        Assert.Empty(Board.CacheMatchers);

        var next = new FieldGrid(Factory);
        next.Reset();
        var piece = Factory.Make(ObjectType.BaseRegular, new Point(1, 0));
        FieldGridControl.AddFieldObject(next, piece);
        Assert.Equal([piece], FieldGridSearch.GetAllFieldObjectsByType(next, ObjectType.BaseRegular));
        // A new matcher with the id used on the old board. Its group on this board must list this
        // board's piece and not the one from before.
        Assert.Equal([piece], FieldGridSearch.GetAllFieldObjectsByMatch(next, new Match(_ => true, 5001)));

        // A piece the old groups listed is new to this board's, so it is listed.
        FieldGridControl.AddFieldObject(next, old);
        Assert.Equal([piece, old], FieldGridSearch.GetAllFieldObjectsByType(next, ObjectType.BaseRegular));
    }

    /// <summary>
    /// Gives 2 x 2 x 3 x 2 = 24 rows: whether the piece passes after the first change, whether it
    /// passes after the second, where it was listed at the start, and whether the group has a slot.
    /// </summary>
    public static TheoryData<bool, bool, int, bool> TwoChangeCases()
    {
        var data = new TheoryData<bool, bool, int, bool>();
        foreach (var passesBetween in new[] { false, true })
        {
            foreach (var passesNow in new[] { false, true })
            {
                // Not listed, listed first, listed last.
                foreach (var listedAt in new[] { -1, 0, 2 })
                {
                    // Groups in a slot keep bits on the piece, groups past the slots counts.
                    data.Add(passesBetween, passesNow, listedAt, true);
                    data.Add(passesBetween, passesNow, listedAt, false);
                }
            }
        }

        return data;
    }

    // The one re-test over two changes must leave the list, its order and its counts as two re-tests do.
    [Theory]
    [MemberData(nameof(TwoChangeCases))]
    public void RetestOverTwoChanges_LeavesTheListTwoRetestsLeave(bool passesBetween, bool passesNow, int listedAt, bool inSlots)
    {
        var others = new[] { Add(ObjectType.BaseRegular, new Point(0, 0)), Add(ObjectType.BaseRegular, new Point(1, 0)) };
        var piece = Add(ObjectType.BaseRegular, new Point(2, 0));
        var passes = true;
        // The answer for the piece follows a captured variable, so the test can flip it without
        // changing the piece itself. The two others pass throughout and show whether their order
        // is kept.
        var match = new Match(o => !ReferenceEquals(o, piece) || passes, 5001);
        // Both groups get neighbouring numbers on the same side of the limit, 0 and 1 or Slots and
        // Slots + 1. They keep their marks on the same piece in the same manner without sharing
        // them.
        var firstSlot = inSlots ? 0 : MatchGroup.Slots;
        var twice = Filled(new MatchGroup(match, firstSlot));
        var once = Filled(new MatchGroup(match, firstSlot + 1));

        passes = passesBetween;
        twice.CheckElementAfterChange(piece);
        // This group is only asked between the changes and not updated. The answer must be taken
        // here, before the second change, as it cannot be had afterwards.
        var passedBetween = once.Passes(piece);
        passes = passesNow;
        twice.CheckElementAfterChange(piece);
        // The earlier answer matters when the piece passes in the end: had it failed in between,
        // two re-tests would have taken it out and filed it at the end of the list, and the single
        // one must do the same.
        once.CheckElementAfterTwoChanges(piece, passedBetween);

        Assert.Equal(passesBetween, passedBetween);
        Assert.Equal(twice.GetObjects(null), once.GetObjects(null));
        // The counts agree too: a listing left behind would show once the piece is taken out.
        Assert.Equal(twice.RemoveObject(piece), once.RemoveObject(piece));
        Assert.Equal(twice.GetObjects(null), once.GetObjects(null));

        // Offers the two others in order and puts the piece in at listedAt. The loop runs one step
        // past the others, so 0 gives the piece first, 2 gives it last, and -1 is not reached,
        // which leaves it out.
        MatchGroup Filled(MatchGroup group)
        {
            for (var i = 0; i <= others.Length; i++)
            {
                if (i == listedAt)
                {
                    group.AddObject(piece);
                }

                if (i < others.Length)
                {
                    group.AddObject(others[i]);
                }
            }

            return group;
        }
    }

    /// <summary>
    /// Four places in the list, each with and without a slot, so the ends and the middle are taken
    /// out by both ways of keeping marks.
    /// </summary>
    public static TheoryData<int, bool> ListedPlaces()
    {
        var data = new TheoryData<int, bool>();
        foreach (var place in new[] { 0, 1, 2, 3 })
        {
            data.Add(place, true);
            data.Add(place, false);
        }

        return data;
    }

    // A piece that fails between the two changes and passes after goes to the end of the list, wherever it stood,
    // and a piece taken out leaves the others in their order, wherever it stood; in a group with or without a slot.
    [Theory]
    [MemberData(nameof(ListedPlaces))]
    public void APieceFiledAgainGoesToTheEnd_AndATakeKeepsTheOthersInOrder_FromAnyPlace(int place, bool inSlot)
    {
        var pieces = Enumerable.Range(0, 4).Select(x => Add(ObjectType.BaseRegular, new Point(x, 0))).ToArray();
        var piece = pieces[place];
        var passes = true;
        var match = new Match(o => !ReferenceEquals(o, piece) || passes, 5002);
        var group = new MatchGroup(match, inSlot ? 0 : MatchGroup.Slots);
        foreach (var each in pieces)
        {
            group.AddObject(each);
        }

        passes = false;
        var passedBetween = group.Passes(piece);
        passes = true;
        // The piece passes now as it did at first, so comparing those two states alone would leave
        // it where it was. The failure in between is what sends it to the end.
        group.CheckElementAfterTwoChanges(piece, passedBetween);

        var others = pieces.Where(p => !ReferenceEquals(p, piece)).ToArray();
        Assert.Equal([.. others, piece], group.GetObjects(null));

        // Back in its first order, the piece is taken out from where it stood.
        group.ClearObjects();
        foreach (var each in pieces)
        {
            group.AddObject(each);
        }

        Assert.True(group.RemoveObject(piece));
        Assert.Equal(others, group.GetObjects(null));
        // The piece is no longer listed, so taking it out again reports false and changes nothing.
        // Filing it once more puts it at the end, not back in its old place.
        Assert.False(group.RemoveObject(piece));
        Assert.True(group.AddObject(piece));
        Assert.Equal([.. others, piece], group.GetObjects(null));
    }

    // Past the slots a piece has bits for, a group keeps counts; either way a piece filed twice in its cell is listed
    // twice by the scan and taken out one listing at a time.
    [Theory]
    [InlineData(0)]
    [InlineData(MatchGroup.Slots - 1)]
    [InlineData(MatchGroup.Slots)]
    [InlineData(MatchGroup.Slots + 6)]
    public void APieceListedTwice_IsTakenOutOneListingAtATime_InAnySlot(int groupsBefore)
    {
        // Makes that many groups first, each under an id of its own, so the group under test comes
        // after them. The cases fall on the first slot, the last one, the first number past the
        // slots and one well beyond.
        for (var i = 0; i < groupsBefore; i++)
        {
            FieldGridSearch.GetMatchGroup(Board, new Match(_ => true, 6000 + i));
        }

        var piece = Add(ObjectType.BaseRegular, Point.Zero);
        var other = Add(ObjectType.BaseRegular, new Point(1, 0));
        // Files the piece in its cell a second time, so the board's sorted list holds it twice and
        // the scan lists it twice.
        FieldGridControl.SetupToPositionByShape(Board, Point.Zero, piece);
        var passes = true;
        var group = FieldGridSearch.GetMatchGroup(Board, new Match(_ => passes, 5001));
        Assert.Equal([piece, piece, other], group.GetObjects(Board.SortedMainFieldObjects));

        Assert.True(group.RemoveObject(piece));
        Assert.Equal([piece, other], group.GetObjects(null));
        // One listing is left, so offering the piece changes nothing and reports false. Had it
        // been added again, the second of the next two takes would report true.
        Assert.False(group.AddObject(piece));
        Assert.True(group.RemoveObject(piece));
        Assert.False(group.RemoveObject(piece));
        Assert.Equal([other], group.GetObjects(null));

        Assert.True(group.AddObject(piece));
        Assert.False(group.AddObject(piece));
        passes = false;
        // The re-test reports whether it changed the list: true when the piece that now fails is
        // taken out, false when it is no longer there to take.
        Assert.True(group.CheckElementAfterChange(piece));
        Assert.False(group.CheckElementAfterChange(piece));
        Assert.Equal([other], group.GetObjects(null));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(MatchGroup.Slots + 6)]
    public void ARemovedPiece_LeavesEveryGroup_InASlotOrNot(int groupCount)
    {
        var groups = new List<MatchGroup>();
        for (var i = 0; i < groupCount; i++)
        {
            // Each matcher needs its own copy. A lambda reading the loop variable itself would see
            // its final value, and all the groups would then accept the same pieces.
            var reach = i;
            // Group i accepts pieces with x up to i: group 0 takes only the first piece, and the
            // groups from 1 on take both.
            groups.Add(FieldGridSearch.GetMatchGroup(Board, new Match(o => o.InfoParameters.Position.x <= reach, 6000 + i)));
        }

        var first = Add(ObjectType.BaseRegular, Point.Zero);
        var second = Add(ObjectType.BaseRegular, new Point(1, 0));
        FieldGridControl.Remove(Board, second, true);
        FieldGridControl.Remove(Board, first, true);
        // The second piece comes back after being removed. If a group had kept a mark for it, the
        // piece would seem listed already and be missing from the list below.
        FieldGridControl.AddFieldObject(Board, second);

        for (var i = 0; i < groupCount; i++)
        {
            Assert.Equal(i >= 1 ? [second] : [], groups[i].GetObjects(null));
        }
    }

    [Fact]
    public void APieceKeptAcrossAnEmptiedBoard_IsListedByTheGroupsMadeAfter()
    {
        var piece = Add(ObjectType.BaseRegular, Point.Zero, isMovable: true);
        Assert.Equal([piece], FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsByGravityMoveMatch));
        Assert.Equal([piece], FieldGridSearch.GetAllFieldObjectsByType(Board, ObjectType.BaseRegular));
        // The board lets go of its pieces, but the test still holds this one, along with whatever
        // marks the dropped groups made on it.
        FieldGridControl.CleanAllObjects(Board);

        // The groups made again take the slots of the ones before; they scan the empty board first.
        Assert.Empty(FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsByGravityMoveMatch));
        Assert.Empty(FieldGridSearch.GetAllFieldObjectsByType(Board, ObjectType.BaseRegular));
        // The new groups use the same slots as the dropped ones, so an old mark on the piece could
        // be taken for theirs. It must be listed in both all the same.
        FieldGridControl.AddFieldObject(Board, piece);
        Assert.Equal([piece], FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsByGravityMoveMatch));
        Assert.Equal([piece], FieldGridSearch.GetAllFieldObjectsByType(Board, ObjectType.BaseRegular));

        // Checks the marks the other way round: after filing in the new groups, a removal has to
        // reach them both.
        FieldGridControl.Remove(Board, piece, true);
        Assert.Empty(FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsByGravityMoveMatch));
        Assert.Empty(FieldGridSearch.GetAllFieldObjectsByType(Board, ObjectType.BaseRegular));
    }

    // A group runs its matcher's test as one delegate taken at its making: the one of a simple matcher, the combined
    // test of an all-of matcher that has one, else the matcher's own test method. Each kind files what its test passes.
    [Theory]
    [InlineData("simple")]
    [InlineData("allOf")]
    [InlineData("allOfTogether")]
    [InlineData("anyOf")]
    [InlineData("noneOf")]
    [InlineData("other")]
    public void Group_FilesWhatItsMatchersTestPasses_ForEveryKindOfMatcher(string kind)
    {
        var isRed = new Match(o => o.InfoParameters.Color == ObjectColor.Red, 9001);
        var isRegular = new Match(o => o.InfoParameters.Type == ObjectType.BaseRegular, 9002);
        // "allOfTogether" has the same parts as "allOf" plus a combined test given first, which
        // the group runs in their place. The last kind is a class the groups know nothing of, so
        // it goes through the matcher's own method.
        IMatch match = kind switch
        {
            "simple" => isRed,
            "allOf" => new AllMatch(isRed, isRegular),
            "allOfTogether" => new AllMatch(o => isRed.MatchTest(o) && isRegular.MatchTest(o), isRed, isRegular),
            "anyOf" => new AnyMatch(isRed, isRegular),
            "noneOf" => new NoneOfMatch(isRed),
            _ => new Predicate(o => o.InfoParameters.Position.x > 0),
        };
        var pieces = new[]
        {
            Factory.Make(ObjectType.BaseRegular, new Point(0, 0), color: ObjectColor.Red),
            Factory.Make(ObjectType.BaseRegular, new Point(1, 0), color: ObjectColor.Blue),
            Factory.Make(ObjectType.Ingredient, new Point(2, 0), color: ObjectColor.Red),
            Factory.Make(ObjectType.Ingredient, new Point(0, 1), color: ObjectColor.Blue),
        };
        // Made without a board and past the slots, so the pieces reach it only through the calls
        // below. Passing null to GetObjects gives it nothing to scan.
        var group = new MatchGroup(match, MatchGroup.Slots);

        foreach (var piece in pieces)
        {
            // AddObject tests the piece itself and reports whether it was filed, so a piece that
            // fails can be offered without checking first.
            Assert.Equal(match.MatchTest(piece), group.AddObject(piece));
        }

        Assert.Equal(pieces.Where(match.MatchTest), group.GetObjects(null));

        // A change of what the test reads files the piece in or takes it out.
        foreach (var piece in pieces)
        {
            // Swapping red and blue turns the colour tests round for each piece, and the shift in
            // x does the same for the position test: x goes from 0, 1, 2, 0 to 1, 2, 3, 1, so two
            // passing pieces become four.
            piece.InfoParameters.Color = piece.InfoParameters.Color == ObjectColor.Red ? ObjectColor.Blue : ObjectColor.Red;
            piece.InfoParameters.Position += new Point(1, 0);
            group.CheckElementAfterChange(piece);
        }

        var listed = group.GetObjects(null);
        // Newly filed pieces go to the end, so the list may differ in order from the array.
        // Filtering the array by the list compares the contents alone, and the count check below
        // rules out double listings.
        Assert.Equal(pieces.Where(match.MatchTest), pieces.Where(listed.Contains));
        Assert.Equal(listed.Count, listed.Distinct().Count());
    }

    /// <summary>
    /// A matcher with only the members IMatch demands. It declares nothing about what it reads, so
    /// it shows how groups and composites treat a class they do not know.
    /// </summary>
    private sealed class Predicate(Func<IFieldObject, bool> test) : IMatch
    {
        public Vexo.Board.Model.Matchers.MatchType type => Vexo.Board.Model.Matchers.MatchType.Simple;

        public IReadOnlyList<int> ids { get; } = [9100];

        public bool MatchTest(IFieldObject fieldObject) => test(fieldObject);
    }

    /// <summary>
    /// Carries a key and nothing else, for looking up groups that exist already. Its test fails
    /// every piece, so a group made from it would stay empty.
    /// </summary>
    private sealed class KeyOnly(Vexo.Board.Model.Matchers.MatchType type, int[] ids) : IMatch
    {
        public Vexo.Board.Model.Matchers.MatchType type { get; } = type;

        public IReadOnlyList<int> ids { get; } = ids;

        public bool MatchTest(IFieldObject fieldObject) => false;
    }
}
