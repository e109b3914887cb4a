/*
 * Pins the easing curves by calling Easing.Evaluate directly, without a scene or a running tween.
 * The tests cover the two ends of the curves, chosen points between them, and the curves that
 * overshoot.
 */
using Vexo.Engine.Tweening;

namespace Vexo.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Taken from the enum itself, so a new member is tested at both ends without an edit here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEase_StartsAt0AndEndsAt1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// The values follow from the formulas: InOutQuad at 0.25 is 2 * 0.25² = 0.125, and InSine at
    /// 0.5 is 1 - cos 45° = 0.29289. OutBounce first touches 1 near t = 4/11. Unset must give the
    /// same 0.75 as OutQuad.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.36364f, 1f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    public void Ease_TakesItsShape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.InBack, 0.3f, false)]
    [InlineData(Ease.OutBack, 0.7f, true)]
    [InlineData(Ease.OutElastic, 0.1f, true)]
    public void BackAndElastic_LeaveTheRangeOnTheWay(Ease ease, float t, bool above) =>
        Assert.True(above ? Easing.Evaluate(ease, t) > 1f : Easing.Evaluate(ease, t) < 0f);
}
