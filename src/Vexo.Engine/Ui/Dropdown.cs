using System.Numerics;
using Vexo.Engine.Events;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// A control that shows its chosen option and, clicked, opens a list of all options made from
/// <see cref="Template"/>: a copy of it in a nested canvas that overrides sorting, so it draws over everything else on
/// its layer and is not cut by the masks above the drop-down. The template holds one item, a <see cref="Toggle"/> with
/// a label (<see cref="ItemText"/>); each option gets a copy, one item height below the last. A click on an item
/// chooses it; a click anywhere else closes the list.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The sorting order of the open list's canvas, above the canvases of the screen.</summary>
    public const int ListSortingOrder = 30000;

    private int _value;

    [NotCloned]
    private SceneObject? _list;

    [NotCloned]
    private SceneObject? _blocker;

    /// <summary>One choice: its text and an optional picture.</summary>
    public sealed record OptionData(string Text, Drawing.Sprite? Image = null);

    public List<OptionData> Options { get; } = new();

    /// <summary>Raised with the index of the option chosen.</summary>
    [field: NotCloned]
    public ValueChangedEvent<int> OnValueChanged { get; } = new();

    /// <summary>The label that shows the chosen option.</summary>
    public Label? CaptionText { get; set; }

    /// <summary>The list's template; kept inactive.</summary>
    public RectTransform? Template { get; set; }

    /// <summary>The label of the template's item.</summary>
    public Label? ItemText { get; set; }

    /// <summary>Whether the list is open.</summary>
    public bool IsExpanded => _list is { IsDestroyed: false };

    /// <summary>The index of the chosen option, kept within the options.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Shows the chosen option's text in the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is { IsDestroyed: false } caption)
        {
            caption.Text = _value >= 0 && _value < Options.Count ? Options[_value].Text : string.Empty;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerEventData.InputButton.Left && IsInteractable())
        {
            Show();
        }
    }

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (IsExpanded || Template is null || ItemText is null || GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        if (Template.GetComponentInChildren<Toggle>(includeInactive: true) is not { } templateItem)
        {
            return;
        }

        var root = canvas.RootCanvas;
        var itemPath = PathFrom(Template.Transform, templateItem.Transform);
        var labelPath = ItemText is null ? null : PathFrom(templateItem.Transform, ItemText.Transform);
        _blocker = MakeBlocker(root);
        var list = SceneObject.Instantiate(Template.SceneObject, Template.Parent);
        list.Name = "Dropdown List";
        var listCanvas = list.AddComponent<Canvas>();
        listCanvas.OverrideSorting = true;
        listCanvas.SortingLayerName = root.SortingLayerName;
        listCanvas.SortingOrder = ListSortingOrder;
        var itemToggle = (itemPath.Length == 0 ? list.Transform : list.Transform.Find(itemPath))!.SceneObject.GetComponent<Toggle>()!;
        var itemRect = (RectTransform)itemToggle.Transform;
        var step = itemRect.Rect.Height;
        for (var i = 0; i < Options.Count; i++)
        {
            var copy = SceneObject.Instantiate(itemToggle.SceneObject, itemRect.Parent);
            copy.Name = $"Item {i}: {Options[i].Text}";
            var rect = (RectTransform)copy.Transform;
            rect.AnchoredPosition = itemRect.AnchoredPosition - new Vector2(0f, step * i);
            var toggle = copy.GetComponent<Toggle>()!;
            toggle.SetIsOnWithoutNotify(i == _value);
            var label = labelPath is null ? copy.GetComponentInChildren<Label>(includeInactive: true)
                : (labelPath.Length == 0 ? copy.Transform : copy.Transform.Find(labelPath))?.SceneObject.GetComponent<Label>();
            if (label is not null)
            {
                label.Text = Options[i].Text;
            }

            var index = i;
            toggle.OnValueChanged.AddListener(_ => OnItemChosen(index));
        }

        itemToggle.SceneObject.SetActive(false);
        list.SetActive(true);
        _list = list;
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (_list is { IsDestroyed: false } list)
        {
            SceneObject.Destroy(list);
        }

        _list = null;
        HideBlocker();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    private void OnItemChosen(int index)
    {
        Value = index;
        Hide();
    }

    private void Set(int value, bool notify)
    {
        var clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (clamped == _value)
        {
            RefreshShownValue();
            return;
        }

        _value = clamped;
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>A clear full-screen button under the list that closes it.</summary>
    private SceneObject MakeBlocker(Canvas root)
    {
        var blocker = new SceneObject("Blocker", root.Transform);
        var canvas = blocker.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = root.SortingLayerName;
        canvas.SortingOrder = ListSortingOrder - 1;
        var rect = (RectTransform)blocker.Transform;
        rect.SetValues(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);
        return blocker;
    }

    private void HideBlocker()
    {
        if (_blocker is { IsDestroyed: false } blocker)
        {
            SceneObject.Destroy(blocker);
        }

        _blocker = null;
    }

    /// <summary>The path of names from an ancestor down to a transform ("" for the ancestor itself).</summary>
    private static string PathFrom(Transform ancestor, Transform target)
    {
        var names = new List<string>();
        for (var t = target; t is not null && !ReferenceEquals(t, ancestor); t = t.Parent)
        {
            names.Insert(0, t.SceneObject.Name);
        }

        return string.Join('/', names);
    }
}
