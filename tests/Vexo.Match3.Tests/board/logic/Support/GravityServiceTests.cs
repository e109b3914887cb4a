/*
 * Drives GravityService through a fake host. Enabling the service hands the host a step routine,
 * which the tests call by hand, so one call stands for one update and no real sensor or frame loop
 * is needed.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Support;

public class GravityServiceTests
{
    private sealed class FakeHost : IGravityHost
    {
        public Func<bool>? Routine;

        public void StartRoutine(Func<bool> step) => Routine = step;

        public bool HasGyroscope => true;

        public bool GyroscopeEnabled { get; set; }

        public Vector3 Gravity { get; set; }
    }

    /// <summary>
    /// With y at -1, a sideways pull of 0.5 picks a side, while 1/6 in either direction still
    /// counts as Down.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, Direction.Left)]
    [InlineData(0.5f, Direction.Right)]
    [InlineData(1f / 6f, Direction.Down)]
    [InlineData(-1f / 6f, Direction.Down)]
    public void TiltChoosesDirection(float x, Direction expected)
    {
        var host = new FakeHost { Gravity = new Vector3(x, -1, 0) };
        var service = new GravityService(host);
        var events = new List<Direction>();
        service.OnGravityChange += events.Add;

        service.IsEnable = true;
        Assert.True(host.Routine!());

        Assert.Equal(expected, service.CurrentDirection);
        // A tilt that resolves to Down raises no event.
        Assert.Equal(expected == Direction.Down ? [] : [expected], events);
        Assert.True(host.GyroscopeEnabled);
    }

    [Fact]
    public void DisablingEndsRoutineAndSwitchesGyroscopeOff()
    {
        var host = new FakeHost { Gravity = new Vector3(1, 0, 0) };
        var service = new GravityService(host) { IsEnable = true };
        host.Routine!();

        service.IsEnable = false;

        // A false return tells the host to stop stepping. This last step runs before the gyroscope
        // check below.
        Assert.False(host.Routine());
        Assert.False(host.GyroscopeEnabled);
        service.Reset();
        Assert.Equal(Direction.Down, service.CurrentDirection);
    }
}
