/*
 * Checks how M3LFieldObjectsMovePart.TryGetMovePosition turns a path and its schedule into one
 * step per call. WithPath makes a movable CustomPathObject whose MoveableParameters carry the
 * schedule, frequency and points, and each test then calls the part repeatedly on that same
 * object. Progress carries over from call to call, so the number and order of the calls decide
 * which step comes out.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Parts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Model;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Parts;

public class PathScheduleTests : IDisposable
{
    private readonly BoardFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Each expected token is one call, with "-" for a call that returns false. Cycle closes its
    /// loop by undoing the sum of its points: 1,0 and 1,0 are followed by -2,0. With frequency 3
    /// only calls 3 and 6 of the six move.
    /// </summary>
    [Theory]
    [InlineData(PathScheduleType.Cycle, "1,0 1,0", 1, "1,0 1,0 -2,0 1,0 1,0 -2,0")]
    [InlineData(PathScheduleType.PingPong, "1,0 0,1", 1, "1,0 0,1 0,-1 -1,0 1,0 0,1")]
    [InlineData(PathScheduleType.OneWay, "1,0 0,1", 1, "1,0 0,1 - - -")]
    [InlineData(PathScheduleType.IncrementalCycle, "1,0 0,1", 1, "1,0 0,1 1,0 0,1")]
    [InlineData(PathScheduleType.None, "1,0", 1, "- - -")]
    [InlineData(PathScheduleType.Cycle, "1,0", 3, "- - 1,0 - - -1,0")]
    [InlineData(PathScheduleType.Cycle, "1,0", 0, "- -")]
    public void StepsFollowTheSchedule(PathScheduleType schedule, string path, int frequency, string expected)
    {
        var walker = WithPath(schedule, path, frequency);
        var part = new M3LFieldObjectsMovePart();

        // The query is lazy, so the calls happen while Assert.Equal enumerates it; enumerating it
        // a second time would advance the walker further.
        var steps = expected.Split(' ').Select(_ => part.TryGetMovePosition(walker, out var step) ? $"{step.x},{step.y}" : "-");

        Assert.Equal(expected.Split(' '), steps);
    }

    [Fact]
    public void OneWayEndsWithScheduleNone()
    {
        var walker = WithPath(PathScheduleType.OneWay, "1,0", 1);
        var part = new M3LFieldObjectsMovePart();

        part.TryGetMovePosition(walker, out _);

        Assert.Equal(PathScheduleType.None, walker.MoveableParameters!.PathScheduleType);
    }

    [Fact]
    public void IncrementalCycleWalksReversedWhenRevertIsSet()
    {
        var walker = WithPath(PathScheduleType.IncrementalCycle, "1,0 0,1", 1);
        walker.MoveableParameters!.IsRevert = true;
        var part = new M3LFieldObjectsMovePart();

        part.TryGetMovePosition(walker, out var first);
        part.TryGetMovePosition(walker, out var second);

        // Reversed steps keep the path's order and flip the signs: 1,0 then 0,1 becomes -1,0 then
        // 0,-1.
        Assert.Equal((new Point(-1, 0), new Point(0, -1)), (first, second));
    }

    private IFieldObject WithPath(PathScheduleType schedule, string path, int frequency)
    {
        var walker = _fixture.Factory.Make(ObjectType.CustomPathObject, Point.Zero, isMovable: true);
        var moveable = walker.MoveableParameters!;
        moveable.PathScheduleType = schedule;
        moveable.Frequency = frequency;
        moveable.PathPoints = path.Split(' ').Select(p => p.Split(',')).Select(p => new Point(int.Parse(p[0]), int.Parse(p[1]))).ToArray();
        return walker;
    }
}
