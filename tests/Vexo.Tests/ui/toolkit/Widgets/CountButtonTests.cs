/*
 * Checks the count badge on a button: when it shows, what its label says and when its animation is
 * triggered. The constructor wires a button, a badge with a label and a trigger animator into one
 * CountButton, and each test then calls SetCount or SetValue and reads the badge's active state.
 */
using System.Numerics;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.Widgets;

public sealed class CountButtonTests : WidgetStage
{
    private readonly CountButton _button;
    private readonly Label _label;

    public CountButtonTests()
    {
        var button = MakeButton("button", Vector2.Zero, new Vector2(100, 100));
        var badge = Make<Image>("badge", new Vector2(70, 70), new Vector2(30, 30), button.Transform);
        _label = Make<Label>("count", Vector2.Zero, new Vector2(30, 30), badge.Transform);
        _label.Text = "old";
        var animator = MakeTriggerAnimator(badge.SceneObject, CountButton.AchieveTrigger);
        _button = AddAuthored<CountButton>(button.SceneObject, b =>
        {
            b.Button = button;
            b.CountIcon = badge.SceneObject;
            b.CountLabel = _label;
            b.Animator = animator;
        });
    }

    [Fact]
    public void Badge_IsHiddenAtCreation()
    {
        Assert.False(_button.CountIcon!.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void SetCount_BelowOne_HidesTheBadge(int count)
    {
        // The badge is hidden from the start, so it is shown first; otherwise the final check
        // would pass without the second call doing anything.
        _button.SetCount(4);

        _button.SetCount(count);

        Assert.False(_button.CountIcon!.ActiveSelf);
    }

    [Fact]
    public void SetCount_Seven_ShowsItsTextAndFiresAchieve()
    {
        _button.SetCount(7);
        Host.Step();

        Assert.True(_button.CountIcon!.ActiveSelf);
        Assert.Equal("7", _label.Text);
        Assert.True(HasFired(_button.Animator!));
    }

    [Fact]
    public void SetValue_Empty_HidesTheBadge_AndLeavesTheLabel()
    {
        _button.SetValue("new");

        // An empty value only hides the badge and writes nothing, so the label still holds the
        // text from the call before.
        _button.SetValue(string.Empty);
        Host.Step();

        Assert.False(_button.CountIcon!.ActiveSelf);
        Assert.Equal("new", _label.Text);
    }
}
