/*
 * Runs the "motion" sample for a fixed number of frames and checks that its animations have
 * reached the poses MotionSample computes for that moment. World positions become pixels through
 * MotionSample.Pixel, and the beacons are compared with exact colours. The emitters' particles
 * have no fixed places here, so they are only counted within a band.
 */
using Vexo.Desktop.Samples;
using static Vexo.Desktop.Tests.Screenshot;

namespace Vexo.Desktop.Tests;

public sealed class MotionSampleTests : IDisposable
{
    /// <summary>
    /// Both the run's length and the time the expected poses are computed for; changing it also
    /// breaks the fixed pose asserted below.
    /// </summary>
    private const int Frames = 120;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-motion-" + Guid.NewGuid().ToString("N"));

    public MotionSampleTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Frames are a fixed 1/60 s, so frame 120 shows the scene at 2 s: the state beacon in its third pose,
    /// the tween beacon half way, the still particles on their point, and the emitters and state machines moving.</summary>
    [Fact]
    public void Screenshot_ShowsTheAnimatedPosesAtKnownPoints()
    {
        var shot = Path.Combine(_folder, "motion.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "motion", "--frames", $"{Frames}", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        var image = Load(shot);
        // The checks below rely on this size; the particle band, for one, is 540 pixels wide.
        Assert.Equal((540, 960), (image.Width, image.Height));
        var seconds = Frames / (float)MotionSample.CaptureRate;
        var pose = MotionSample.BeaconStateAt(seconds);
        // Pins the pose that the sample's own formula gives. With pose 2, the loop expects colour
        // at the third place and background at the first two, so a beacon left behind in an
        // earlier pose fails.
        Assert.Equal(2, pose);
        for (var i = 0; i < 3; i++)
        {
            var (x, y) = MotionSample.Pixel(MotionSample.BeaconStateX[i], MotionSample.BeaconY);
            AssertPixel(image, x, y, i == pose ? MotionSample.BeaconStateColors[pose] : MotionSample.Background, $"state beacon pose {i}");
        }

        var (tweenX, tweenY) = MotionSample.Pixel(MotionSample.TweenBeaconXAt(seconds), MotionSample.BeaconY);
        AssertPixel(image, tweenX, tweenY, MotionSample.TweenBeaconColor, "tween beacon half way");
        var (startX, startY) = MotionSample.Pixel(MotionSample.TweenBeaconFromX, MotionSample.BeaconY);
        AssertPixel(image, startX, startY, MotionSample.Background, "tween beacon's start, left behind");
        var (dotX, dotY) = MotionSample.Pixel(MotionSample.ParticleBeaconX, MotionSample.BeaconY);
        AssertPixel(image, dotX, dotY, MotionSample.ParticleBeaconColor, "still particles");

        // World Y grows upward, so adding 0.6 gives the upper row. The order matters: Count runs
        // from the first row up to the second and finds nothing if they are swapped.
        var (_, bandTop) = MotionSample.Pixel(0f, MotionSample.EmitterY + 0.6f);
        var (_, bandBottom) = MotionSample.Pixel(0f, MotionSample.EmitterY - 0.6f);
        // A pixel counts as lit when at least one channel is more than 12 away from the
        // background.
        var lit = Count(image, 0, bandTop, 540, bandBottom, p => !IsNear(p, MotionSample.Background, 12));
        Assert.True(lit > 2500, $"the emitters' particles light {lit} pixels");
        Assert.Contains("Screenshot saved", output);
    }
}
