/*
 * Runs the static steps of MovementSteps on a board built by LogicBoardFixture and checks the
 * positions, callback runs and logged changes they leave. The movement tests pass a
 * SteppingMovePart, whose fixed offset and Due predicate decide the route, so the outcome does not
 * depend on real move rules. The manoeuvre tests attach counting callbacks through the Maneuver
 * helper and then call the step by type. Tests that inspect the log clear it after placing their
 * objects, so what they read comes from the step alone. xUnit creates a new instance for each test
 * case, so the fixture and its board are not shared between them.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Behaviours;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Manoeuvre;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Behaviours;

public sealed class MovementStepsTests : IDisposable
{
    private readonly LogicBoardFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_placeholder_carries_what_stands_on_its_cell_to_the_next_cell_in_one_group()
    {
        var placeholder = _fixture.Add(ObjectType.MovablePlaceholder, new Point(0, 0));
        var piece = _fixture.Add(ObjectType.BaseRegular, new Point(0, 0), ObjectColor.Red);
        var cage = _fixture.Add(ObjectType.Cage, new Point(0, 0));
        var bystander = _fixture.Add(ObjectType.BaseRegular, new Point(3, 0), ObjectColor.Red);
        // Clearing must follow the set-up: the count of three moves below may only include what
        // the step itself logs.
        FieldGridLog.ClearAllLogs(_fixture.Board);

        MovementSteps.MovePlaceholders(_fixture.Data, new SteppingMovePart(new Point(1, 0)));

        Assert.All(new[] { placeholder, piece, cage }, o => Assert.Equal(new Point(1, 0), o.InfoParameters.Position));
        Assert.Equal(new Point(3, 0), bystander.InfoParameters.Position);
        // Three objects leave (0,0), the placeholder and its two riders, so three Move entries are
        // expected and the bystander adds none.
        var moves = _fixture.LoggedChanges().OfType<Move>().ToList();
        Assert.Equal(3, moves.Count);
        // Distinct over the groups leaves one entry only if the riders were logged in the same
        // group as their placeholder.
        var group = Assert.Single(moves.Select(m => m.Group).Distinct());
        Assert.Equal(EffectEnum.PlaceholderMove, group!.ChangeEffectGroup.EffectType);
    }

    [Fact]
    public void Drop_icons_whose_step_is_due_move_in_one_group_and_others_stay()
    {
        var icons = new[] { _fixture.Add(ObjectType.DropIcon, new Point(0, 3)), _fixture.Add(ObjectType.DropIcon, new Point(2, 3)) };
        // Only the first icon is due. For the second the part answers false with a zero step, and
        // it has to stay at (2,3).
        var part = new SteppingMovePart(new Point(0, -1)) { Due = o => o == icons[0] };
        FieldGridLog.ClearAllLogs(_fixture.Board);

        MovementSteps.MoveDropIcons(_fixture.Data, part);

        Assert.Equal(new Point(0, 2), icons[0].InfoParameters.Position);
        Assert.Equal(new Point(2, 3), icons[1].InfoParameters.Position);
        // Assert.Single runs over the whole log and not just the moves, so an extra change of
        // another kind would fail here too.
        Assert.Equal(EffectEnum.DropIconMove, Assert.Single(_fixture.LoggedChanges()).Group!.ChangeEffectGroup.EffectType);
        // Two icons and two queries: the part is asked once per icon, and a refusal counts as a
        // query.
        Assert.Equal(2, part.Asked);
    }

    /// <summary>
    /// The objects are held under key 3 and appear when swaps plus boosters equals it: 2 + 1 = 3
    /// shows them, 2 + 0 = 2 is too early, and 4 + 0 = 4 is past the key and shows nothing. The
    /// match is by equality, not by "at least".
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(2, 0, false)]
    [InlineData(4, 0, false)]
    public void Held_back_objects_appear_once_at_swaps_plus_boosters(int swaps, int boosters, bool isShown)
    {
        var piece = _fixture.Make(ObjectType.BaseRegular, new Point(1, 1), ObjectColor.Orange);
        var ice = _fixture.Make(ObjectType.IceCell, new Point(1, 1));
        // Orange is not among the possible colours, so a result of Red or Green proves that a
        // colour was picked on showing.
        piece.InfoParameters.PossibleColors = ObjectColor.Red | ObjectColor.Green;
        _fixture.Board.RemovedObjects[3] = [piece, ice];
        _fixture.Board.CountMoves = swaps;
        _fixture.Board.CountUseBoosters = boosters;
        FieldGridLog.ClearAllLogs(_fixture.Board);

        MovementSteps.RemovedObjectsShowAction(_fixture.Data);

        var creations = _fixture.LoggedChanges().OfType<Create>().ToList();
        Assert.Equal(isShown ? 2 : 0, creations.Count);
        // The key goes away once its objects are shown, which keeps them from being created a
        // second time; otherwise the entry has to survive.
        Assert.Equal(!isShown, _fixture.Board.RemovedObjects.ContainsKey(3));
        if (isShown)
        {
            Assert.All(creations, c => Assert.Equal(EffectEnum.RemovedObjectsShow, c.Group!.ChangeEffectGroup.EffectType));
            Assert.Contains(piece.InfoParameters.Color, new[] { ObjectColor.Red, ObjectColor.Green });
            Assert.Equal(ObjectColor.Uncertain, ice.InfoParameters.Color);
        }
    }

    [Fact]
    public void A_shown_object_whose_possible_colours_miss_the_level_keeps_its_colour()
    {
        var piece = _fixture.Make(ObjectType.BaseRegular, new Point(1, 1), ObjectColor.Orange);
        piece.InfoParameters.PossibleColors = ObjectColor.Pink;
        // Neither counter is set in this test, so the entry is keyed 0 instead of 3.
        _fixture.Board.RemovedObjects[0] = [piece];

        MovementSteps.RemovedObjectsShowAction(_fixture.Data);

        Assert.Equal(ObjectColor.Orange, piece.InfoParameters.Color);
    }

    [Fact]
    public void Together_manoeuvres_run_once_per_type_and_plain_ones_once_per_object()
    {
        var groups = new List<int>();
        var singles = 0;
        for (var i = 0; i < 3; i++)
        {
            // The lambda's parameter types choose the kind of manoeuvre: one taking a list is
            // called once with the three frogs, one taking a single object is called for each
            // flowerbed.
            Maneuver(_fixture.Add(ObjectType.Frog, new Point(i, 0)),
                new ManeuverData((IMatch3LogicData _, List<IFieldObject> all) => groups.Add(all.Count), 0, false));
            Maneuver(_fixture.Add(ObjectType.Flowerbed, new Point(i, 1)),
                new ManeuverData((IMatch3LogicData _, IFieldObject _) => singles++, 0, false));
        }

        MovementSteps.ManeuverAction(_fixture.Data, ManeuverType.EndOfMove);
        // The callbacks are registered for EndOfMove only, so this second call must leave the
        // totals at one group of 3 and 3 single runs.
        MovementSteps.ManeuverAction(_fixture.Data, ManeuverType.EveryStep);

        Assert.Equal([3], groups);
        Assert.Equal(3, singles);
    }

    // A board that never had a manoeuvre part skips the walk: a part coming later by a spawn or a conversion must
    // be run, and a board that lost its last one goes back to the draws alone.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_manoeuvre_arriving_after_a_step_without_any_is_run(bool isSpawned)
    {
        _fixture.Add(ObjectType.BaseRegular, new Point(0, 0), ObjectColor.Red);
        var plain = _fixture.Add(ObjectType.BaseRegular, new Point(1, 0), ObjectColor.Blue);
        // This step runs while no object bears a manoeuvre, which puts the board in the state
        // where the walk is skipped before the bearer arrives.
        MovementSteps.ManeuverAction(_fixture.Data, ManeuverType.EndOfMove);

        var runs = 0;
        var bearer = _fixture.Make(ObjectType.Flowerbed, new Point(2, 0));
        Maneuver(bearer, new ManeuverData((IMatch3LogicData _, IFieldObject _) => runs++, 0, false));
        IFieldObject carrier;
        if (isSpawned)
        {
            FieldGridControl.AddFieldObject(_fixture.Board, bearer, Direction.Center, ChangeData.Empty, false);
            carrier = bearer;
        }
        else
        {
            // The conversion copies the bearer, manoeuvre included, onto a piece already on the
            // board. The bearer itself is never added, so the object to remove later is the
            // converted piece.
            FieldGridControl.DynamicConversionFieldObject(_fixture.Board, plain, o => o.CopyFrom(bearer), ChangeData.Empty, false);
            carrier = plain;
        }

        MovementSteps.ManeuverAction(_fixture.Data, ManeuverType.EndOfMove);
        Assert.Equal(1, runs);

        FieldGridControl.Remove(_fixture.Board, carrier, true);
        // Counted after the removal, because the number of shuffle draws depends on how many
        // objects are left.
        var count = FieldGridSearch.CountFieldObjects(_fixture.Board);
        var seed = FieldGridState.RandomNext(_fixture.Board);
        // Setting the seed fixes the start of the random sequence. The shuffle's draws are made
        // once by hand, the value that follows them is kept, and the seed is set again so that the
        // step starts from the same point.
        _fixture.Board.RandomSeed = seed;
        FieldGridState.RandomShuffleDraws(_fixture.Board, count);
        var afterDraws = FieldGridState.RandomNext(_fixture.Board);
        _fixture.Board.RandomSeed = seed;

        MovementSteps.ManeuverAction(_fixture.Data, ManeuverType.EndOfMove);

        Assert.Equal(1, runs);
        // Equal next values mean that the step used up as many draws as the shuffle alone. A board
        // without manoeuvres thus keeps the same random sequence for whatever is drawn afterwards.
        Assert.Equal(afterDraws, FieldGridState.RandomNext(_fixture.Board));
    }

    /// <summary>
    /// Replaces the object's manoeuvre parameters with a fresh set, so the given manoeuvre is the
    /// only one it bears.
    /// </summary>
    private static void Maneuver(IFieldObject fieldObject, ManeuverData maneuver)
    {
        fieldObject.ManeuverParameters = new ManeuverParameters();
        fieldObject.ManeuverParameters.AddFieldObjectManeuver(ManeuverType.EndOfMove, maneuver);
    }

    /// <summary>Every source steps by the same offset when due; a group moves by calling the move for each rider.</summary>
    private sealed class SteppingMovePart(Point step) : IFieldObjectsMovePart
    {
        /// <summary>
        /// Evaluated twice per query, so a predicate given here must answer the same both times and
        /// have no side effects.
        /// </summary>
        public Func<IFieldObject, bool> Due { get; init; } = _ => true;

        public int Asked { get; private set; }

        public bool IsFieldObjectsCanMove(IMatch3LogicData match3LogicData) => false;

        public void ConveyorsMove(IMatch3LogicData match3LogicData)
        {
        }

        /// <summary>
        /// Calls the move in list order and leaves source alone; a rider is moved only if the
        /// caller has put it in the list.
        /// </summary>
        public void CustomMovingGroupOfFieldObjects(IMatch3LogicData match3LogicData, IFieldObject source, List<IFieldObject> objects, Action<IFieldObject> move) =>
            objects.ForEach(move);

        public bool TryGetMovePosition(IFieldObject movingObject, out Point nextStep)
        {
            // Counted before the predicate is looked at, so refused queries are included.
            Asked++;
            nextStep = Due(movingObject) ? step : Point.Zero;
            return Due(movingObject);
        }
    }
}
