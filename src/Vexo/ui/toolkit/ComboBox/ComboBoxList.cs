using System.Collections;
using System.Numerics;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Events;
using Vexo.Engine.Routines;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// The list panel of combo boxes, shared by any number of roots: it opens under one root at a time, at the root's
/// placeholder and as wide as it, and grows to its height at <see cref="OpenSpeed"/> units a second of scaled time.
/// Rows are copies of <see cref="TemplateElement"/> under the scroll view's content, made as needed and never
/// destroyed; rows beyond the items are hidden.
/// </summary>
[RequireTransform(typeof(RectTransform))]
public class ComboBoxList : Component, IPointerDownHandler
{
    public const string DefaultAlreadySet = "DefaultComboBoxList already set!";

    /// <summary>Units of height a second while opening.</summary>
    public const float OpenSpeed = 1000f;

    private static ComboBoxList? s_default;

    private readonly List<ComboBoxVisualItem> _rows = new();
    private ComboBoxRoot? _currentComboBox;
    private ScrollRect? _scrollRect;
    private Routine? _opening;

    /// <summary>The panel that roots without a link of their own open; null when there is none.</summary>
    public static ComboBoxList? DefaultComboBoxList => s_default.IsAlive() ? s_default : null;

    public ComboBoxVisualItem? TemplateElement { get; set; }

    /// <summary>The height the list opens to.</summary>
    public float DefaulSize { get; set; } = 1f;

    /// <summary>Whether this panel is the scene's default.</summary>
    public bool IsDefault { get; set; }

    /// <summary>The root the list is open for, or null while hidden.</summary>
    public ComboBoxRoot? CurrentComboBox => _currentComboBox;

    private RectTransform Panel => (RectTransform)Transform;

    public void OpenList(ComboBoxRoot root, IReadOnlyList<ComboBoxItem> items) => OpenList(root, items, DefaulSize);

    /// <summary>Opens the list under the root with the rows, or hides it when it is open for that root already.</summary>
    public void OpenList(ComboBoxRoot root, IReadOnlyList<ComboBoxItem> items, float height)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(items);
        StopOpening();
        if (ReferenceEquals(_currentComboBox, root))
        {
            Hide();
            return;
        }

        var panel = Panel;
        if (root.ListPlaceholder is { IsDestroyed: false } placeholder)
        {
            panel.Position = placeholder.Position;
            panel.SizeDelta = new Vector2(placeholder.SizeDelta.X, 0f);
        }
        else
        {
            panel.SizeDelta = new Vector2(panel.SizeDelta.X, 0f);
        }

        FillRows(items);
        _currentComboBox = root;
        _opening = StartRoutine(Open(height));
    }

    /// <summary>Closes the list: no height, no root, and an opening under way stops, so it cannot grow again.</summary>
    public void Hide()
    {
        StopOpening();
        var panel = Panel;
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, 0f);
        _currentComboBox = null;
    }

    /// <summary>A press on the panel takes the keyboard focus, so scrolling the list leaves it open.</summary>
    public void OnPointerDown(PointerEventData eventData) => EventSystem.Current.SetSelectedGameObject(SceneObject);

    protected override void Awake()
    {
        _scrollRect = GetComponent<ScrollRect>();
        if (IsDefault)
        {
            if (DefaultComboBoxList is null)
            {
                s_default = this;
            }
            else
            {
                Log.Warning(DefaultAlreadySet);
            }
        }

        if (TemplateElement is { } template)
        {
            Wire(template);
        }

        Hide();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_default, this))
        {
            s_default = null;
        }
    }

    private void FillRows(IReadOnlyList<ComboBoxItem> items)
    {
        _rows.Clear();
        if (_scrollRect?.Content is { IsDestroyed: false } content)
        {
            _rows.AddRange(content.GetComponentsInChildren<ComboBoxVisualItem>(includeInactive: true));
            if (TemplateElement is { IsDestroyed: false } template)
            {
                for (var i = _rows.Count; i < items.Count; i++)
                {
                    var copy = SceneObject.Instantiate(template, content);
                    copy.Transform.SetSiblingIndex(i);
                    copy.Transform.LocalScale = Vector3.One;
                    Wire(copy);
                    _rows.Add(copy);
                }
            }
        }

        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            row.SceneObject.SetActive(i < items.Count);
            if (i < items.Count)
            {
                row.SetupData(items[i]);
            }
        }
    }

    private void Wire(ComboBoxVisualItem row) => row.Button?.OnClick.AddListener(() => Choose(row));

    private void Choose(ComboBoxVisualItem row)
    {
        _currentComboBox?.OnSelectItem(row.ComboBoxItem);
        Hide();
    }

    private IEnumerator Open(float height)
    {
        var panel = Panel;
        while (panel.SizeDelta.Y < height)
        {
            var grown = MathF.Min(height, panel.SizeDelta.Y + (OpenSpeed * Time.DeltaTime));
            panel.SizeDelta = new Vector2(panel.SizeDelta.X, grown);
            yield return null;
        }

        panel.SizeDelta = new Vector2(panel.SizeDelta.X, height);
        _opening = null;
    }

    private void StopOpening()
    {
        StopRoutine(_opening);
        _opening = null;
    }
}
