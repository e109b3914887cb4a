using Vexo.Ui.Toolkit.Tween;

namespace Vexo.Tests.Ui.Toolkit.Tween;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-3f, 0f)]
    [InlineData(4f, 1f)]
    public void Linear_IsTheSmoothStepAndHoldsOutsideItsKeys(float time, float expected) =>
        Assert.Equal(expected, SimpleTween.Linear.Evaluate(time), 5);

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1.5f, 3f)]
    [InlineData(2f, 4f)]
    [InlineData(3f, 2f)]
    public void Tangents_ShapeEachSegment_KeysSortedByTime(float time, float expected)
    {
        // Given out of order: a slope-2 line from 0 to 2, then a slope -2 line to 4, with matching tangents.
        var curve = new AnimationCurve(new Keyframe(4f, 0f, -2f, -2f), new Keyframe(0f, 0f, 2f, 2f), new Keyframe(2f, 4f, 2f, -2f));

        Assert.Equal(expected, curve.Evaluate(time), 4);
    }
}
