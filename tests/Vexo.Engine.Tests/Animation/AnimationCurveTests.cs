/*
 * Checks animation curves as plain data: evaluation between and outside keys, adding and moving
 * keys, and smoothing tangents. Keys are ordered by time and no two may share one, so the index of
 * a key can change when it is moved, and AddKey and MoveKey return the index that results.
 */
using Vexo.Engine.Animation;

namespace Vexo.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// Where both tangents equal the slope between two keys the segment is a straight line: 0.5
    /// gives 1 on the way up and 3 gives 2 on the way down. Times before 0 or after 4 return the
    /// value of the nearest end key.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1.5f, 3f)]
    [InlineData(2f, 4f)]
    [InlineData(3f, 2f)]
    [InlineData(-1f, 0f)]
    [InlineData(9f, 0f)]
    public void Tangents_ShapeEachSegment_KeysSortedByTime_HeldOutside(float time, float expected)
    {
        // Given out of order: a slope-2 line from 0 to 2, then a slope -2 line to 4, with matching tangents.
        var curve = new AnimationCurve(new Keyframe(4f, 0f, -2f, -2f), new Keyframe(0f, 0f, 2f, 2f), new Keyframe(2f, 4f, 2f, -2f));

        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void AddKey_GoesInTimeOrder_AndRefusesATimeAlreadyTaken()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        Assert.Equal(1, curve.AddKey(0.5f, 2f));
        // A refused key returns -1 and leaves the curve as it was, so the value at 0.5 stays 2
        // rather than 7.
        Assert.Equal(-1, curve.AddKey(0.5f, 7f));

        Assert.Equal([0f, 0.5f, 1f], curve.Keys.Select(k => k.Time));
        Assert.Equal(2f, curve.Evaluate(0.5f));
    }

    [Fact]
    public void MoveKey_ResortsTheKey_ButKeepsItsTimeWhenAnotherKeyHasTheNewOne()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 2f));

        Assert.Equal(2, curve.MoveKey(0, new Keyframe(3f, 5f)));
        Assert.Equal([1f, 2f, 3f], curve.Keys.Select(k => k.Time));

        // Index 0 is now the key at time 1. Time 2 is taken, so the key keeps its time but still
        // takes the new value 9.
        Assert.Equal(0, curve.MoveKey(0, new Keyframe(2f, 9f)));
        Assert.Equal((1f, 9f), (curve[0].Time, curve[0].Value));
    }

    /// <summary>The three-key bow of a flight: start, apex, target.</summary>
    [Theory]
    [InlineData(0, 1f, 0f)]
    [InlineData(0, 0f, 10f)]
    [InlineData(1, 0f, -5f)]
    [InlineData(1, 0.5f, -2.5f)]
    [InlineData(2, 1f, 0f)]
    [InlineData(2, 0f, -35f)]
    public void SmoothTangents_GivesOneSlopeOnBothSides_FromTheNeighboursTimesOneMinusWeight(int index, float weight, float slope)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 3f, -7f), new Keyframe(1f, 10f, 4f, -9f), new Keyframe(1.5f, -7.5f, 1f, 2f));

        // At weight 0 the middle key gets the slope between its neighbours, (-7.5 - 0) / 1.5 = -5,
        // and weight 0.5 halves it to -2.5. An end key has one neighbour: 10 / 1 = 10 for the
        // first, -17.5 / 0.5 = -35 for the last. Weight 1 flattens the tangent to 0.
        curve.SmoothTangents(index, weight);

        Assert.Equal(curve[index].InTangent, curve[index].OutTangent);
        Assert.Equal(slope, curve[index].OutTangent, 4);
        if (index == 1)
        {
            // No kink (given in 4, out -9): the slope just before the key is the slope just after it.
            const float h = 1e-3f;
            // Slopes measured over a short step on each side test the evaluated curve itself, not
            // just the stored tangents.
            var left = (curve.Evaluate(1f) - curve.Evaluate(1f - h)) / h;
            var right = (curve.Evaluate(1f + h) - curve.Evaluate(1f)) / h;
            Assert.InRange(left - right, -0.5f, 0.5f);
        }
    }
}
