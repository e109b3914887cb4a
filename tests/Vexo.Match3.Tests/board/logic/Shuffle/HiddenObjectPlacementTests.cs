/*
 * Checks that ShuffleHiddenObjects moves a hidden object to its own cell or to a marker of the
 * same size, and clears the markers away. Build sets up one hidden object and three markers on a
 * seeded board, with Shaped making each of them. The tests run the placement over several seeds,
 * since the chosen place depends on the random draws.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Shuffle;
using Vexo.Board.Model;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Shuffle;

public sealed class HiddenObjectPlacementTests
{
    [Fact]
    public void A_hidden_object_takes_one_of_the_fitting_places_with_its_orientation_and_the_markers_go()
    {
        var places = new HashSet<Point>();
        for (var seed = 1; seed <= 12; seed++)
        {
            using var fixture = new LogicBoardFixture(seed);
            var (hidden, markers) = Build(fixture, new Point(2, 1));

            HiddenObjectPlacement.ShuffleHiddenObjects(fixture.Data);

            var cell = hidden.InfoParameters.Position;
            // The start cell (0, 0) counts as a possible place beside the three markers. Only the
            // marker at (0, 2) points up, so that cell alone changes the orientation from right to
            // up.
            Assert.Contains(cell, new[] { new Point(0, 0), new Point(0, 2), new Point(0, 4), new Point(0, 6) });
            Assert.Equal(cell == new Point(0, 2) ? Direction.Up : Direction.Right, hidden.ShapeParameters!.Orientation);
            Assert.Contains(hidden, FieldGridSearch.GetAllFieldObjectsByPosition(fixture.Board, cell, true));
            Assert.All(markers, m => Assert.DoesNotContain(m, FieldGridSearch.GetAllFieldObjects(fixture.Board)));
            Assert.Empty(fixture.LoggedChanges());
            places.Add(cell);
        }

        // One fixed place would pass all the checks in the loop, so the twelve seeds together must
        // give at least two.
        Assert.True(places.Count > 1);
    }

    [Fact]
    public void A_hidden_object_without_a_fitting_marker_stays_and_one_seed_places_alike()
    {
        // Builds a new board on each call, so two calls with one seed start from the same random
        // state.
        Point Place(int seed, Point size)
        {
            using var fixture = new LogicBoardFixture(seed);
            var (hidden, _) = Build(fixture, size);
            HiddenObjectPlacement.ShuffleHiddenObjects(fixture.Data);
            return hidden.InfoParameters.Position;
        }

        // A 2 by 2 object matches none of the 2 by 1 markers, so it keeps its cell.
        Assert.Equal(new Point(0, 0), Place(3, new Point(2, 2)));
        Assert.Equal(Place(5, new Point(2, 1)), Place(5, new Point(2, 1)));
    }

    private static (IFieldObject Hidden, List<IFieldObject> Markers) Build(LogicBoardFixture fixture, Point size)
    {
        var hidden = Shaped(fixture, new Point(0, 0), size, false, Direction.Right);
        var markers = new List<IFieldObject>
        {
            Shaped(fixture, new Point(0, 2), new Point(2, 1), true, Direction.Up),
            Shaped(fixture, new Point(0, 4), new Point(2, 1), true, Direction.Right),
            Shaped(fixture, new Point(0, 6), new Point(2, 1), true, Direction.Right),
        };
        // Empties the log after the setup, so the check for no logged changes covers the placement
        // alone.
        Vexo.Board.Model.FieldGridLog.ClearAllLogs(fixture.Board);
        return (hidden, markers);
    }

    private static IFieldObject Shaped(LogicBoardFixture fixture, Point cell, Point size, bool isMarker, Direction orientation)
    {
        var fieldObject = fixture.Make(ObjectType.HiddenObject, cell);
        var shape = fieldObject.ShapeParameters!;
        shape.Size = size;
        shape.Orientation = orientation;
        // This flag is what tells a marker from the hidden object itself; both have the same
        // object type.
        fieldObject.HiddenObjectParameters!.IsRandomPositionOnStart = isMarker;
        FieldGridControl.AddFieldObject(fixture.Board, fieldObject);
        return fieldObject;
    }
}
