using System.Numerics;
using TarviskCore.Gui.Components.ScrollList.Core;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Tests.Ui.Toolkit.ScrollList;

/// <summary>A row cell that remembers what it was bound to and how often it was switched on.</summary>
public sealed class RowCell : BaseScrollCell<string>
{
    public List<(string Old, string New)> Bindings { get; } = new();

    public int Enables { get; private set; }

    public override void UpdateData(string oldData, string newData) => Bindings.Add((oldData, newData));

    /// <summary>A press of the cell, as a concrete cell reports it.</summary>
    public void Press() => OnClick?.Invoke(this);

    protected override void OnEnable() => Enables++;
}

public sealed class SelectableRowCell : BaseSelectableCell<string>
{
    public void Press() => OnClick?.Invoke(this);
}

public sealed class RowList : ScrollList<string, RowCell>;

public sealed class LoopList : InfinitScrollList<string, RowCell>;

public sealed class PickList : SelectableScrollList<string, SelectableRowCell>;

/// <summary>
/// A headless world with list objects: each list is a rectangle with its pivot at the top-left corner, as lists are
/// authored, set up while switched off and then switched on (its creation callback runs then). Cell templates are
/// registered templates whose rectangles have the given size.
/// </summary>
public sealed class ListStage : IDisposable
{
    public HeadlessHost Host { get; } = new();

    public static List<string> Items(int count) => Enumerable.Range(0, count).Select(i => "item" + i).ToList();

    /// <summary>A cell template of the given size; the object's name is the template name.</summary>
    public TCell Template<TCell>(string name, float width, float height) where TCell : Component, new()
    {
        var template = Host.World.Templates.Register(name, () =>
        {
            var o = new SceneObject(name);
            var rect = o.AddComponent<RectTransform>();
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0f, 1f);
            rect.SizeDelta = new Vector2(width, height);
            o.AddComponent<TCell>();
            return o;
        });
        return template.Prototype.GetComponent<TCell>()!;
    }

    public RowCell Row(string name = "Row", float width = 200f, float height = 100f) => Template<RowCell>(name, width, height);

    /// <summary>A list of <paramref name="width"/> by <paramref name="height"/>, set up by <paramref name="setup"/>
    /// while inactive; switched on unless <paramref name="activate"/> is false. Under a parent it sits at the
    /// parent's top-left corner.</summary>
    public TList List<TList>(float width, float height, Action<TList> setup, bool activate = true, Transform? parent = null)
        where TList : Component, new()
    {
        var o = new SceneObject(typeof(TList).Name, parent);
        o.SetActive(false);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = Vector2.Zero;
        var list = o.AddComponent<TList>();
        setup(list);
        if (activate)
        {
            o.SetActive(true);
        }

        return list;
    }

    /// <summary>The active cells under a list, by the index of the item they show.</summary>
    public static List<TCell> ActiveCells<TCell>(Component list) where TCell : BaseScrollCell
    {
        var cells = list.GetComponentsInChildren<TCell>();
        cells.Sort((a, b) => a.Index.CompareTo(b.Index));
        return cells;
    }

    /// <summary>Every cell under a list, parked or not.</summary>
    public static List<TCell> AllCells<TCell>(Component list) where TCell : BaseScrollCell =>
        list.GetComponentsInChildren<TCell>(includeInactive: true);

    public void Dispose() => Host.Dispose();
}
