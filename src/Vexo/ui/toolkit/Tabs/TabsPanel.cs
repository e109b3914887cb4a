using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace TarviskCore.Gui.Components.Tabs;

/// <summary>
/// A fixed row of tabs of which one is selected. Every selection, also of the tab already selected and the one made
/// at start, is announced with the previously selected tab (null at first) and the new one. While not enabled the
/// tabs' buttons take no presses; code can still switch tabs.
/// </summary>
public class TabsPanel : Selectable
{
    private readonly Action<Tab> _onTabClicked;
    private bool _isEnabled = true;

    public TabsPanel() => _onTabClicked = OnTabClicked;

    public Tab?[] Tabs { get; set; } = [];

    /// <summary>Dispatched with the previous tab (or null) and the newly selected one.</summary>
    [field: NotCloned]
    public Signal<Tab?, Tab> OnSelectTab { get; } = new();

    /// <summary>The tab to select at start; afterwards the selected tab.</summary>
    public Tab? SelectedTab { get; set; }

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            OnIsEnabledChanged();
        }
    }

    /// <summary>Selects the tab; windows call it to switch pages themselves.</summary>
    public void OnTabClicked(Tab tab)
    {
        ArgumentNullException.ThrowIfNull(tab);
        var previous = SelectedTab;
        previous?.Unselect();
        SelectedTab = tab;
        tab.Select();
        OnSelectTab.Dispatch(previous, tab);
    }

    /// <summary>Makes every tab's button usable or not, after <see cref="IsEnabled"/> changed.</summary>
    public virtual void OnIsEnabledChanged()
    {
        foreach (var tab in Tabs)
        {
            if (tab?.InteractiveButton is { } button)
            {
                button.Interactable = _isEnabled;
            }
        }
    }

    protected override void Start()
    {
        base.Start();

        // A selected tab that is not among the tabs leaves none selected until the first press.
        var initial = SelectedTab is null ? 0 : Array.IndexOf(Tabs, SelectedTab);
        for (var i = 0; i < Tabs.Length; i++)
        {
            if (Tabs[i] is not { } tab)
            {
                continue;
            }

            if (i == initial)
            {
                OnTabClicked(tab);
            }
            else
            {
                tab.Unselect();
            }

            tab.OnClicked.AddListener(_onTabClicked);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var tab in Tabs)
        {
            tab?.OnClicked.RemoveListener(_onTabClicked);
        }

        base.OnDestroy();
    }
}
