/*
 * Checks how progress bars turn a fraction into the width of their fill, at once or through a
 * tween, and how ObjectSwitcher picks the object to show. MakeBar builds a bar whose full width is
 * 200, SetProgress drives it, and Fill reads back the visibility and size to compare. The animated
 * tests step the host by fixed amounts of time, so the widths along the way can be worked out
 * exactly.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;
using FillMethod = Vexo.Ui.Toolkit.FillMethod;

namespace Vexo.Tests.Ui.Toolkit.Widgets;

/// <summary>Horizontal bars whose fill is 200 x 20 on the template.</summary>
public sealed class ProgressBarTests : WidgetStage
{
    /// <summary>
    /// Each bar gets the label object, but only a LabelProgressBar is wired to it, so both kinds
    /// share one tree.
    /// </summary>
    private T MakeBar<T>() where T : ProgressBar, new()
    {
        var back = Make<Image>("bar", Vector2.Zero, new Vector2(200, 20));
        var fill = Make<Image>("fill", Vector2.Zero, new Vector2(200, 20), back.Transform);
        var label = Make<Label>("value", Vector2.Zero, new Vector2(200, 20), back.Transform);
        return AddAuthored<T>(back.SceneObject, b =>
        {
            b.FillTransform = fill.RectTransform;
            b.FillMethod = FillMethod.Horizontal;
            if (b is LabelProgressBar labelled)
            {
                labelled.ValueLabel = label;
            }
        });
    }

    private static (bool Shown, Vector2 Size) Fill(ProgressBar bar) =>
        (bar.FillTransform!.SceneObject.ActiveSelf, bar.FillTransform.SizeDelta);

    [Fact]
    public void ChangeFillSize_SizesByTheFraction_CapsAtOne_AndHidesAtZeroOrBelow()
    {
        var bar = MakeBar<ProgressBar>();

        bar.SetProgress(0.25f);
        Assert.Equal((true, new Vector2(50, 20)), Fill(bar));
        bar.SetProgress(1.5f);
        Assert.Equal((true, new Vector2(200, 20)), Fill(bar));
        bar.SetProgress(0f);
        Assert.False(Fill(bar).Shown);
        bar.SetProgress(-1f);
        Assert.False(Fill(bar).Shown);
        // The fill is hidden at this point; a positive fraction must show it again as well as size
        // it.
        bar.SetProgress(0.5f);
        Assert.Equal((true, new Vector2(100, 20)), Fill(bar));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void AnimatedFromHidden_StartsAtATenth_AndGrowsLinearlyInRealTime(float timeScale)
    {
        var bar = MakeBar<ProgressBar>();
        bar.SetProgress(0f);
        Host.World.Time.TimeScale = timeScale;

        var tween = bar.SetProgress(0.8f, 0.5f, snapping: false);

        Assert.NotNull(tween);
        Assert.Equal((true, new Vector2(20, 20)), Fill(bar));
        Host.Step(1, 0.25f);
        // A hidden fill starts at a tenth, 20, and heads for 0.8 * 200 = 160. Half of the 0.5 s
        // has passed, so the width is 20 + 140 / 2 = 90.
        Assert.Equal(90f, Fill(bar).Size.X, 2);
        Host.Step(1, 0.25f);
        Assert.Equal(new Vector2(160, 20), Fill(bar).Size);
    }

    [Fact]
    public void Animated_ToNothing_HidesAndReturnsNoTween()
    {
        var bar = MakeBar<ProgressBar>();

        // With nothing to show there is nothing to animate, so callers must expect null in place
        // of a tween.
        Assert.Null(bar.SetProgress(-0.5f, 0.5f, snapping: true));
        Assert.False(Fill(bar).Shown);
    }

    [Fact]
    public void DestroyedBar_KillsItsFillTween_WithoutCompleting()
    {
        var bar = MakeBar<ProgressBar>();
        bar.SetProgress(0.2f);
        var tween = bar.SetProgress(1f, 1f, snapping: false)!;
        Host.Step(1, 0.25f);

        // Only the component is destroyed, so its fill can still be read. It was growing from 40
        // to 200 over 1 s and is stopped on the way, without jumping to the end.
        EngineObject.Destroy(bar);
        Host.Step();

        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.True(Fill(bar).Size.X < 200f);
    }

    [Theory]
    [InlineData(0.5f, "50%", 100f)]
    [InlineData(2f, "100%", 200f)]
    [InlineData(0.333f, "34%", 66.6f)]
    [InlineData(-0.2f, "0%", 0f)]
    public void LabelProgressBar_ShowsThePercentRoundedUp(float fraction, string text, float width)
    {
        var bar = MakeBar<LabelProgressBar>();

        bar.SetProgress(fraction);

        Assert.Equal(text, bar.ValueLabel!.Text);
        Assert.Equal(width > 0f, Fill(bar).Shown);
        if (width > 0f)
        {
            Assert.Equal(width, Fill(bar).Size.X, 2);
        }
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, -1)]
    [InlineData(4, -1)]
    public void ObjectSwitcher_ShowsOnlyTheOneOfTheState(int state, int shown)
    {
        var switcher = new SceneObject("switcher").AddComponent<ObjectSwitcher>();
        var items = Enumerable.Range(0, 3).Select(i => new SceneObject($"item {i}")).ToList();
        switcher.SceneObjects = [.. items];
        // One object is shown first, so the change of state also has something to hide.
        switcher.SetState(1);

        switcher.SetState(state);

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == shown), items.Select(o => o.ActiveSelf));
        Assert.Same(shown >= 0 ? items[shown] : null, switcher.ActiveObject);
    }
}
