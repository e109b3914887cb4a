using Vexo.Engine.Events;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// The button of a combo box: it owns the items, opens its list panel (its own link, else the scene's default
/// panel) with the rows that pass its filters, and raises the index and then the item of every selection. The list
/// closes as soon as the keyboard focus leaves the combo boxes (a press anywhere else).
/// </summary>
public class ComboBoxRoot : Component, IPointerDownHandler
{
    private readonly List<ComboBoxItem> _currentItemList = new();
    private readonly Action _onRootClick;
    private Button? _rootButton;
    private int _currentIndex = -1;

    public ComboBoxRoot() => _onRootClick = OnRootClick;

    public ComboBoxButtonView? ComboBoxButtonView { get; set; }

    /// <summary>The panel to open; the default panel when not set.</summary>
    public ComboBoxList? ComboBoxListLink { get; set; }

    /// <summary>Where the list opens and how wide it is.</summary>
    public RectTransform? ListPlaceholder { get; set; }

    /// <summary>Leave the first item out of the list.</summary>
    public bool IsHideFirstElement { get; set; }

    /// <summary>Leave disabled items out of the list.</summary>
    public bool IsHideDisabledElement { get; set; }

    /// <summary>Leave the item shown as selected out of the list.</summary>
    public bool IsHideSelectedElement { get; set; }

    /// <summary>Raised with the index of every selection (-1 for an item not in the list, or none).</summary>
    public event Action<int>? OnSelectionIndexChanged;

    /// <summary>Raised with the item of every selection, after <see cref="OnSelectionIndexChanged"/>.</summary>
    public event Action<ComboBoxItem?>? OnSelectionValueChanged;

    public int CurrentIndex => _currentIndex;

    public IReadOnlyList<ComboBoxItem> Items => _currentItemList;

    public void CleanAllItems() => _currentItemList.Clear();

    public void AddItem(ComboBoxItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _currentItemList.Add(item);
    }

    public void AddItem(IEnumerable<ComboBoxItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (var item in items)
        {
            AddItem(item);
        }
    }

    /// <summary>Selects the item at the index, which must be in the list.</summary>
    public void SetCurrentSelected(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _currentItemList.Count);
        OnSelectItem(_currentItemList[index]);
    }

    /// <summary>Selects the item, also one not in the list, or none.</summary>
    public void SetCurrentSelected(ComboBoxItem? item) => OnSelectItem(item);

    /// <summary>Shows the item and raises both events, also when it was selected already.</summary>
    public void OnSelectItem(ComboBoxItem? item)
    {
        if (ComboBoxButtonView is not null)
        {
            ComboBoxButtonView.Current = item;
        }

        _currentIndex = item is null ? -1 : _currentItemList.IndexOf(item);
        OnSelectionIndexChanged?.Invoke(_currentIndex);
        OnSelectionValueChanged?.Invoke(item);
    }

    /// <summary>The rows offered: the items, in order, that pass the filters.</summary>
    public List<ComboBoxItem> OfferedItems()
    {
        var shown = ComboBoxButtonView?.Current;
        var offered = new List<ComboBoxItem>(_currentItemList.Count);
        for (var i = 0; i < _currentItemList.Count; i++)
        {
            var item = _currentItemList[i];
            if ((IsHideFirstElement && i == 0) || (IsHideDisabledElement && !item.m_isEnable) ||
                (IsHideSelectedElement && ReferenceEquals(item, shown)))
            {
                continue;
            }

            offered.Add(item);
        }

        return offered;
    }

    /// <summary>A press on a usable root takes the keyboard focus, so the list it opens stays open.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (_rootButton is { } button && button.IsInteractable())
        {
            EventSystem.Current.SetSelectedGameObject(SceneObject);
        }
    }

    protected override void Awake()
    {
        _rootButton = GetComponent<Button>();
        _rootButton?.OnClick.AddListener(_onRootClick);
    }

    protected override void Start() => ComboBoxListLink ??= ComboBoxList.DefaultComboBoxList;

    protected override void Update()
    {
        if (ComboBoxListLink is not { IsDestroyed: false, CurrentComboBox: not null } list)
        {
            return;
        }

        var selected = EventSystem.Current.CurrentSelectedGameObject;
        if (selected is null || !(selected.GetComponent<ComboBoxList>() is not null ||
                selected.GetComponent<ComboBoxRoot>() is not null || selected.GetComponent<ComboBoxVisualItem>() is not null))
        {
            list.Hide();
        }
    }

    protected override void OnDestroy() => _rootButton?.OnClick.RemoveListener(_onRootClick);

    private void OnRootClick()
    {
        // A default panel made after this root started is found on the first click.
        ComboBoxListLink ??= ComboBoxList.DefaultComboBoxList;
        ComboBoxListLink?.OpenList(this, OfferedItems());
    }
}
