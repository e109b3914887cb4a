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
}
