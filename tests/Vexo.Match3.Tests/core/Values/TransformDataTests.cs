/*
 * Checks that a TransformData reports real changes, copies its values without its subscribers, and
 * blends between two instances. The event test collects the raised events as text in one list, so
 * both their number and their order are compared. The blend tests use positions whose results can
 * be worked out by hand and cover null inputs too.
 */
using System.Numerics;
using Vexo.Core.Values;

namespace Vexo.Match3.Tests.Core.Values;

public class TransformDataTests
{
    [Fact]
    public void Position_RaisesItsEventThenDataChanged_OnlyOnARealChange()
    {
        var data = new TransformData();
        var calls = new List<string>();
        data.PositionChanged += (old, now) => calls.Add($"pos {old.X}->{now.X}");
        data.DataChanged += () => calls.Add("data");

        data.Position = new Vector3(1, 0, 0);
        data.Position = new Vector3(1, 0, 0);
        // Off by about a millionth, this value is not bit-equal to the stored one, yet it counts
        // as unchanged and raises nothing.
        data.Position = new Vector3(1.000001f, 0, 0);
        // Stores the value silently: X becomes 5, but neither event is added to the list.
        data.SetPositionDirty(new Vector3(5, 0, 0));

        Assert.Equal(new[] { "pos 0->1", "data" }, calls);
        Assert.Equal(5f, data.Position.X);
    }

    [Fact]
    public void Clone_CopiesValuesButNotSubscribers()
    {
        var data = new TransformData { Position = Vector3.One, Rotation = new Vector3(0, 90, 0), Scale = new Vector3(2) };
        var raised = 0;
        data.DataChanged += () => raised++;

        var copy = data.Clone();
        // Changing the copy must leave the counter at 0, since the handler was attached to the
        // source.
        copy.Position = Vector3.Zero;

        Assert.Equal(new Vector3(0, 90, 0), copy.Rotation);
        Assert.Equal(new Vector3(2), copy.Scale);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Lerp_ClampsAndLerpUnclampedExtends()
    {
        var from = new TransformData { Position = Vector3.Zero, Scale = Vector3.One };
        var to = new TransformData { Position = new Vector3(10, 0, 0), Scale = new Vector3(3) };

        // A factor of 2 is cut to 1 here and gives the end point, while the unclamped call carries
        // on to 0 + 2 * 10 = 20.
        Assert.Equal(new Vector3(10, 0, 0), TransformData.Lerp(from, to, 2f)!.Position);
        Assert.Equal(new Vector3(20, 0, 0), TransformData.LerpUnclamped(from, to, 2f)!.Position);
        Assert.Equal(new Vector3(2), TransformData.Lerp(from, to, 0.5f)!.Scale);
        Assert.Null(TransformData.Lerp(null, to, 0.5f));
    }

    [Fact]
    public void LerpBezier_UsesEndPointsForMissingControls()
    {
        var from = new TransformData { Position = Vector3.Zero };
        var to = new TransformData { Position = new Vector3(4, 0, 0) };
        var up = new TransformData { Position = new Vector3(0, 4, 0) };

        Assert.Equal(new Vector3(2, 0, 0), TransformData.LerpBezier(from, null, to, null, 0.5f)!.Position);
        // Cubic weights at 0.5 are 1/8, 3/8, 3/8, 1/8. The missing second control takes the end
        // point, so x = 3/8 * 4 + 1/8 * 4 = 2 and y = 3/8 * 4 = 1.5.
        Assert.Equal(new Vector3(2, 1.5f, 0), TransformData.LerpBezier(from, up, to, null, 0.5f)!.Position);
        Assert.Null(TransformData.LerpBezier(from, up, null, up, 0.5f));
    }
}
