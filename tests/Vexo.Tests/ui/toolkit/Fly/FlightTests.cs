/*
 * Flies icons on a FlightStage in fixed steps of 1/128 s and checks how long a flight takes, its
 * scale at both ends, its path and its report on arrival. xUnit builds a new instance for each
 * test case, so the stage and the arrival list start fresh; Record stores each reported value with
 * the real time at which it came.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.Fly;

public sealed class FlightTests : IDisposable
{
    private FlightStage _stage = new();
    private readonly List<(int Value, float At)> _arrivals = new();

    public void Dispose() => _stage.Dispose();

    private void Record(int value) => _arrivals.Add((value, Time.RealtimeSinceStartup));

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(10f, 0.1f)]
    [InlineData(15f, 0.15f)]
    [InlineData(500f, 0.2f)]
    public void HudFlight_TakesTheHostsTimePerHundredUnits_WithinItsBounds_AndReportsOnce(float distance, float seconds)
    {
        var start = Time.RealtimeSinceStartup;
        _stage.Host.FlyFrom(_stage.ScreenPointAt(distance), new Vector2(20, 20), new MapHudCoinFly<int>(), Record, 7);

        // 0.5 s is 64 frames, well past the longest expected flight of 0.2 s, so a second report
        // would show up too.
        _stage.Step((int)(0.5f / FlightStage.Frame));

        var (value, at) = Assert.Single(_arrivals);
        Assert.Equal(7, value);
        Assert.InRange(at - start, seconds, seconds + (2 * FlightStage.Frame));
        Assert.Null(_stage.Flying);
    }

    [Fact]
    public void HudFlight_LeavesAtTheSourcesSize_AndArrivesAtTheTargets()
    {
        // The stage from the field initialiser is closed before the next one starts its own
        // engine; Dispose then closes the replacement.
        _stage.Dispose();
        _stage = new FlightStage(scaleFactor: 2f);
        _stage.Target.SizeDelta = new Vector2(40, 60);
        var scaleOnArrival = 0f;
        _stage.Host.FlyFrom(_stage.ScreenPointAt(100f), new Vector2(40, 40), new MapHudCoinFly<int>(),
            _ => scaleOnArrival = _stage.Flying!.LocalScale.X, 1);

        Assert.Equal(Vector3.One, _stage.Flying!.LocalScale);
        _stage.Step((int)(0.5f / FlightStage.Frame));

        // 3 is the target's height of 60 over the template's 20; its width would give 2. The start
        // scale is 1 because 40 screen pixels at factor 2 are 20 units, the template's size.
        Assert.Equal(3f, scaleOnArrival, 4);
    }

    [Fact]
    public void Flight_RunsInRealTime_WhenTheGameIsPaused()
    {
        Time.TimeScale = 0f;
        _stage.Host.FlyFrom(_stage.ScreenPointAt(100f), new Vector2(20, 20), new LinearFly<int>(), Record, 1);

        _stage.Step((int)(1.1f / FlightStage.Frame));

        Assert.Single(_arrivals);
    }

    [Fact]
    public void Destroy_StopsTheIconWhereItIs_AndNeverReports()
    {
        var flight = new MapHudCoinFly<int>();
        _stage.Host.FlyFrom(_stage.ScreenPointAt(500f), new Vector2(20, 20), flight, Record, 1);
        _stage.Step(10);

        flight.Destroy();
        var stoppedAt = _stage.Flying!.LocalPosition;
        _stage.Step(60);

        Assert.Empty(_arrivals);
        Assert.Equal(stoppedAt, _stage.Flying!.LocalPosition);
        Assert.NotEqual(new Vector3(500f, 0f, 0f), stoppedAt);
    }

    [Fact]
    public void BezierFlight_WithoutDeflectionPoints_FliesTheStraightPath()
    {
        _stage.Host.UseInstantiate = true;
        _stage.Host.FlyFrom(_stage.ScreenPointAt(80f), new Vector2(20, 20), new LinearFly<int>(), Record, 1);
        var straight = _stage.Flying!;
        _stage.Host.FlyFrom(_stage.ScreenPointAt(80f), new Vector2(20, 20), new BezierFly<int>(), Record, 2);
        // Flying returns the first icon, so the second is taken as the host's last child.
        var bezier = _stage.Host.Transform.Children.Last();

        for (var frame = 0; frame < 40; frame++)
        {
            _stage.Step();
            Assert.Equal(straight.LocalPosition, bezier.LocalPosition);
        }

        // The flight lasts one second: 40 frames cover 80 × 40 / 128 = 25 units, leaving 55.
        Assert.Equal(new Vector3(80f - (80f * 40 * FlightStage.Frame), 0f, 0f), straight.LocalPosition);
    }
}
