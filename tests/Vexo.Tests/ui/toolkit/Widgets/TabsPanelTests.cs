/*
 * Checks which tab a TabsPanel selects at the start, on presses and from code, and what it
 * reports. The constructor builds three tabs, and MakePanel puts a panel over them and notes each
 * report as "previous>next" by index. Tests press a tab through the input or call OnTabClicked,
 * then compare the notes with the tabs' selected and unselected objects.
 */
using System.Numerics;
using TarviskCore.Gui.Components.Tabs;
using Vexo.Engine.Scene;
using Vexo.Engine;

namespace Vexo.Tests.Ui.Toolkit.Widgets;

/// <summary>A panel of three tabs 100 x 40 side by side at the origin, pressed through the scripted input.</summary>
public sealed class TabsPanelTests : WidgetStage
{
    private readonly Tab[] _tabs;
    private readonly List<string> _selections = new();

    public TabsPanelTests()
    {
        _tabs = Enumerable.Range(0, 3).Select(i =>
        {
            // Tab i covers x from 100 * i to 100 * i + 100, which the points of At rely on.
            var button = MakeButton($"tab {i}", new Vector2(100 * i, 0), new Vector2(100, 40));
            var selected = new SceneObject("selected", button.Transform);
            var unselected = new SceneObject("unselected", button.Transform);
            return AddAuthored<Tab>(button.SceneObject, t => (t.InteractiveButton, t.Selected, t.Unselected) = (button, selected, unselected));
        }).ToArray();
    }

    private TabsPanel MakePanel(Tab? authored = null)
    {
        var panel = AddAuthored<TabsPanel>(new SceneObject("tabs"), p => (p.Tabs, p.SelectedTab) = (_tabs, authored));
        // The listener must be added before the step, because the first selection is reported
        // during that frame.
        panel.OnSelectTab.AddListener((previous, next) => _selections.Add($"{Name(previous)}>{Name(next)}"));
        Host.Step();
        return panel;
    }

    private string Name(Tab? tab) => tab is null ? "null" : Array.IndexOf(_tabs, tab).ToString();

    /// <summary>
    /// The middle of a tab: tab 2 gives (250, 20).
    /// </summary>
    private static Vector2 At(int tab) => new(100 * tab + 50, 20);

    /// <summary>
    /// A tab counts as selected only with its one object shown and the other hidden, so a
    /// half-switched tab fails the comparison.
    /// </summary>
    private IEnumerable<bool> ShownSelected() => _tabs.Select(t => t.Selected!.ActiveSelf && !t.Unselected!.ActiveSelf);

    [Fact]
    public void Start_WithoutAnAuthoredTab_SelectsTheFirst()
    {
        var panel = MakePanel();

        Assert.Equal(["null>0"], _selections);
        Assert.Same(_tabs[0], panel.SelectedTab);
        Assert.Equal([true, false, false], ShownSelected());
    }

    [Fact]
    public void Start_WithTheSecondAuthored_DispatchesItTwice()
    {
        MakePanel(_tabs[1]);

        // One report carries the same tab as both previous and next, because SelectedTab already
        // held it before the start. Listeners cannot take the two to differ.
        Assert.Equal(["1>1"], _selections);
        Assert.Equal([false, true, false], ShownSelected());
    }

    [Fact]
    public void Pressing_SwitchesTabs_AndTheSelectedOneAgainDispatchesItTwice()
    {
        MakePanel();

        Click(At(2));
        // A press on the selected tab is not swallowed; it reports "2>2" and the tab stays
        // selected.
        Click(At(2));

        Assert.Equal(["null>0", "0>2", "2>2"], _selections);
        Assert.Equal([false, false, true], ShownSelected());
    }

    [Fact]
    public void NotEnabled_PressesDoNothing_ButCodeStillSwitches()
    {
        var panel = MakePanel();
        panel.IsEnabled = false;

        Click(At(1));
        Assert.Equal(["null>0"], _selections);

        // IsEnabled holds back presses only; a direct call still switches, from tab 0, as the
        // ignored press changed nothing.
        panel.OnTabClicked(_tabs[2]);
        Assert.Equal(["null>0", "0>2"], _selections);
        Assert.Equal([false, false, true], ShownSelected());
    }

    [Fact]
    public void DestroyedPanel_NoLongerHearsItsTabs()
    {
        var panel = MakePanel();

        // The panel has a scene object of its own, so the tabs outlive it and can still be
        // pressed. It has to remove its listeners from them.
        EngineObject.Destroy(panel.SceneObject);
        Host.Step();
        Click(At(1));

        Assert.Equal(["null>0"], _selections);
        Assert.All(_tabs, t => Assert.Equal(0, t.OnClicked.ListenerCount));
    }
}
