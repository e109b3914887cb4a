/*
 * Checks the model that keeps one coordinate per key and tells callbacks about writes, and the
 * random points that coordinates hand out. Registering a callback creates an entry for its key
 * with no coordinate in it yet; a later write fills the entry and calls back.
 */
using System.Numerics;
using Vexo.Board.View.Coordinates;
using Xunit;

namespace Vexo.Tests.Board.View.Coordinates;

public sealed class VisualCoordinateModelTests
{
    private readonly VisualCoordinateModel _model = new();
    private readonly List<(VisualCoordsType, IVisualCoordinate?)> _changes = new();

    [Fact]
    public void KeyNeverWritten_HasNoCoordinate_EvenWithACallbackRegistered()
    {
        _model.AddCallbackForUpdate(VisualCoordsType.MoveCounter, (key, c) => _changes.Add((key, c)));

        // An entry exists for this key because of the callback, yet it must read as null, just
        // like a key that was never mentioned.
        Assert.Null(_model.GetCoordinate(VisualCoordsType.MoveCounter));
        Assert.Null(_model.GetCoordinate(VisualCoordsType.QuestPosition));
    }

    [Fact]
    public void FirstWrite_CallsTheCallbackOfAnEntryMadeForIt_ButNothingForANewKey()
    {
        var counter = new VisualCoordinate(new Vector3(1, 2, 0));
        _model.AddCallbackForUpdate(VisualCoordsType.MoveCounter, (key, c) => _changes.Add((key, c)));

        _model.AddOrUpdateCoordinate(VisualCoordsType.MoveCounter, counter);
        // No callback was registered for this key, so the write is stored without a report and
        // _changes keeps its single item.
        _model.AddOrUpdateCoordinate(VisualCoordsType.QuestPosition, counter);

        Assert.Equal([(VisualCoordsType.MoveCounter, (IVisualCoordinate?)counter)], _changes);
        _model.RemoveCoordinate(VisualCoordsType.MoveCounter);
        Assert.Null(_model.GetCoordinate(VisualCoordsType.MoveCounter));
    }

    [Fact]
    public void Circle_GivesPointsWithinItsRadiusAtDepthZero_AndAPlainCoordinateItsCentre()
    {
        var circle = new VisualCoordinateCircle(new Vector3(50, 60, 7), 100);
        var point = new VisualCoordinate(new Vector3(3, 4, 5));

        // The points are random, so fifty are drawn. The extra 0.001 allows for float rounding at
        // the rim, and depth must be 0 although the centre's is 7.
        for (var i = 0; i < 50; i++)
        {
            var p = circle.GetRandomPosition();
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(50, 60)) <= 100.001f);
            Assert.Equal(0f, p.Z);
        }

        Assert.Equal(point.Center, point.GetRandomPosition());
    }
}
