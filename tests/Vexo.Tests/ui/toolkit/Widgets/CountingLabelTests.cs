/*
 * Checks how a label counts towards a new value over real time. Setting Count either writes the
 * number at once, as for a first value or a hidden label, or starts a roll that Host.Step carries
 * on frame by frame. Tests read the printed number through Shown and allow a range in mid-roll,
 * where rounding and frame timing matter, but demand the exact value at the end.
 */
using System.Numerics;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.Widgets;

/// <summary>A counting label of the default 1 s, stepped in frames of 0.1 s.</summary>
public sealed class CountingLabelTests : WidgetStage
{
    private const float Frame = 0.1f;
    private readonly Label _label;
    private readonly CountingLabel _counter;

    public CountingLabelTests()
    {
        _label = Make<Label>("score", Vector2.Zero, new Vector2(200, 50));
        var animator = MakeTriggerAnimator(_label.SceneObject, CountingLabel.ActiveTrigger);
        _counter = AddAuthored<CountingLabel>(_label.SceneObject, c => (c.Label, c.Animator) = (_label, animator));
    }

    /// <summary>
    /// Parsing fails on anything but a whole number, so intermediate values must be printed as
    /// integers too.
    /// </summary>
    private int Shown => int.Parse(_label.Text);

    private void Step(int frames = 1) => Host.Step(frames, Frame);

    [Fact]
    public void FirstValue_ShowsAtOnce_WithoutTrigger()
    {
        _counter.Count = 120;
        Step();

        Assert.Equal("120", _label.Text);
        Assert.False(HasFired(_counter.Animator!));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void NextValue_RollsOverOneSecondOfRealTime_WhateverTheTimeScale(float timeScale)
    {
        _counter.Count = 120;
        Host.World.Time.TimeScale = timeScale;

        _counter.Count = 150;
        Assert.Equal(120, Shown);
        Step();
        Assert.True(HasFired(_counter.Animator!));
        Step(4);
        // Five frames are half of the second: 120 plus half of 30 is 135, give or take 2. Ten
        // frames come close to the end, and the eleventh makes sure of it.
        Assert.InRange(Shown, 133, 137);
        Step(5);
        Assert.InRange(Shown, 147, 150);
        Step();
        Assert.Equal(150, Shown);
        Assert.Equal(150, _counter.Count);
    }

    [Fact]
    public void StartWithDefault_CountsTheFirstValueFromMinusOne()
    {
        _counter.StartWithDefault = true;

        _counter.Count = 10;

        Assert.Equal(-1, Shown);
        Step(5);
        // Halfway from -1 to 10 is 4.5.
        Assert.InRange(Shown, 3, 6);
        Step(6);
        Assert.Equal(10, Shown);
    }

    [Fact]
    public void NewValueDuringACount_StartsFromTheNumberShown()
    {
        _counter.Count = 0;
        _counter.Count = 100;
        Step(5);
        // The number actually shown is kept, since the next roll must begin there. From about 50
        // towards 200, half a second adds about 75, which the range of 60 to 90 allows for.
        var shownThen = Shown;
        Assert.InRange(shownThen, 40, 60);

        _counter.Count = 200;
        Assert.Equal(shownThen, Shown);
        Step(5);
        Assert.InRange(Shown, shownThen + 60, shownThen + 90);
        Step(6);
        Assert.Equal(200, Shown);

        _counter.Count = 210;
        Assert.Equal(200, Shown);
    }

    [Fact]
    public void ValueSetWhileHidden_IsShownAtOnce()
    {
        _counter.Count = 5;
        // Hidden before the new value arrives, so no roll is left to catch up and both the label
        // and CurrentValue take 80 directly.
        _label.SceneObject.SetActive(false);

        _counter.Count = 80;

        Assert.Equal(80, Shown);
        Assert.Equal(80, _counter.CurrentValue);
    }
}
