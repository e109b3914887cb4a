using Vexo.Engine.Scene;

namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>
/// A list of any number of items that keeps only as many cells as are visible. Items are laid out once, as slots,
/// when the data changes (<see cref="DataProvider{TData}"/>); on every frame in which <see cref="ScrollList.Offset"/>
/// changed, cells that left the view are parked in a pool and items that came into view get a parked cell of their
/// template, or a new copy of it when none is free. Every data change and scroll request runs between
/// <see cref="ScrollList.OnDataProviderPrepare"/> and <see cref="ScrollList.OnDataProviderChanged"/>.
/// </summary>
public abstract partial class ScrollList<TData, TCell> : ScrollList where TCell : BaseScrollCell<TData>
{
    // Run-time state: a copy of a list's template makes its own.
    [NotCloned]
    private readonly Dictionary<string, TCell> _templates = new(StringComparer.Ordinal);
    [NotCloned]
    private readonly List<TCell> _cells = new();
    [NotCloned]
    private readonly DataProvider<TData> _dataProvider = new();
    [NotCloned]
    private readonly List<TCell> _pool = new();
    [NotCloned]
    private readonly PendingScroll<TData> _pending = new();
    [NotCloned]
    private bool _isDimensionsNeedToValidate;

    private readonly Func<int, TData, float> _getSize;
    private readonly Func<int, TData, float> _getSizeWidth;
    private readonly Func<int, TData, float> _getSizeHeight;

    protected ScrollList()
    {
        CellQualifier = DefaultCellQualifier;
        _getSize = GetSize;
        _getSizeWidth = GetSizeWidth;
        _getSizeHeight = GetSizeHeight;
    }

    public Action<BaseScrollCell<TData>>? OnCellClicked { get; set; }

    public Action<BaseScrollCell<TData>>? OnCellDown { get; set; }

    public Action<BaseScrollCell<TData>>? OnCellUp { get; set; }

    /// <summary>The authored cell templates, filed by their object names.</summary>
    public TCell[] Templates { get; set; } = [];

    /// <summary>Names the template of an item; the default names the first template. A new one takes effect at the
    /// next full data update.</summary>
    public Func<int, TData, string> CellQualifier { get; set; }

    public DataProvider<TData> DataProvider => _dataProvider;

    public override float Bottom
    {
        get
        {
            if (_dataProvider.Count == 0 || ViewportInfo is not { } viewport)
            {
                return 0f;
            }

            var last = _dataProvider.GetInfo(_dataProvider.Count - 1);
            var end = AlongAxis(last) + last.Size;
            return end > viewport.PositionEnd ? -(end - (viewport.PositionEnd - PaddingTop - PaddingBottom)) : 0f;
        }
    }

    /// <summary>The cells showing items, in the order of their items.</summary>
    protected List<TCell> Cells => _cells;

    internal IReadOnlyList<TCell> Pool => _pool;

    /// <summary>Replaces every item; before initialisation the list waits for it.</summary>
    public void SetData(List<TData> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _pending.DataList = data;
        if (LeftBtn is not null)
        {
            LeftBtn.SceneObject.SetActive(false);
            RightBtn?.SceneObject.SetActive(data.Count > MaxVisibleCell);
        }

        if (IsInitialized)
        {
            FullDataUpdate();
        }
    }

    public virtual void Add(TData item) => ChangeOne(() => _dataProvider.Add(item));

    public virtual void Remove(TData item) => ChangeOne(() => _dataProvider.Remove(item));

    public virtual void Insert(int index, TData item) => ChangeOne(() => _dataProvider.Insert(index, item));

    protected override void Awake()
    {
        if (Templates is not { Length: > 0 })
        {
            throw new InvalidOperationException("Need templates");
        }

        foreach (var template in Templates)
        {
            _templates[template.Name] = template;
        }

        var rect = RectTransform.Rect;
        ViewportInfo = new ViewportInfo
        {
            Size = rect.Size,
            PositionStart = 0f,
            PositionEnd = Orientation == Orientation.Vertical ? rect.Height : rect.Width,
        };
        _dataProvider.Gap = Gap;
        _dataProvider.GridCount = CountColRow;
        _dataProvider.Orientation = Orientation;
        _dataProvider.ViewportInfo = ViewportInfo;
        _dataProvider.CellsAlign = CellsAlign;
        _dataProvider.GetSize = _getSize;
        _dataProvider.GetSizeWidth = _getSizeWidth;
        _dataProvider.GetSizeHeight = _getSizeHeight;
        _dataProvider.CellQualifier = CellQualifier;
        IsInitialized = true;
        if (_pending.IsDataListInPending)
        {
            FullDataUpdate();
        }

        LeftBtn?.OnClick.AddListener(OnClickLeft);
        RightBtn?.OnClick.AddListener(OnClickRight);
    }

    protected override void Update()
    {
        if (!IsInitialized)
        {
            return;
        }

        if (_isDimensionsNeedToValidate)
        {
            _isDimensionsNeedToValidate = false;
            _pending.DataList = _dataProvider.Data;
            FullDataUpdate();
            return;
        }

        if (!IsEnable || _dataProvider.Count == 0)
        {
            return;
        }

        if (Offset < LastOffset)
        {
            SwipeUp();
        }
        else if (Offset > LastOffset)
        {
            SwipeDown();
        }

        LastOffset = Offset;
    }

    protected override void OnRectTransformDimensionsChange()
    {
        if (!IsInitialized || ViewportInfo is not { } viewport)
        {
            return;
        }

        var rect = RectTransform.Rect;
        var extent = Orientation == Orientation.Vertical ? rect.Height : rect.Width;
        if (extent > 0f && extent != viewport.PositionEnd)
        {
            viewport.PositionEnd = extent;
            _isDimensionsNeedToValidate = true;
        }
    }

    /// <summary>A hook run in every full data update, after the new items are laid out.</summary>
    protected virtual void OnUpdateData()
    {
    }

    protected virtual void OnClick(BaseScrollCell<TData> cell) => OnCellClicked?.Invoke(cell);

    protected virtual void OnDown(BaseScrollCell<TData> cell) => OnCellDown?.Invoke(cell);

    protected virtual void OnUp(BaseScrollCell<TData> cell) => OnCellUp?.Invoke(cell);

    private string DefaultCellQualifier(int index, TData item) => Templates[0].Name;

    private void FullDataUpdate()
    {
        OnDataProviderPrepare?.Invoke();
        _dataProvider.GetSize = _getSize;
        _dataProvider.GetSizeWidth = _getSizeWidth;
        _dataProvider.CellQualifier = CellQualifier;
        _dataProvider.SetData(_pending.DataList);
        CurrentVisibleCell = _dataProvider.Count;
        OnUpdateData();
        ValidateCells(ResolveScroll());
        OnDataProviderChanged?.Invoke();
        _pending.ResetDataList();
    }

    private void ChangeOne(Action change)
    {
        if (!IsInitialized)
        {
            throw new InvalidOperationException($"The list '{Name}' changes single items only once it is initialised; give it its items with SetData.");
        }

        OnDataProviderPrepare?.Invoke();
        change();
        ValidateCells(0f);
        OnDataProviderChanged?.Invoke();
    }

    /// <summary>Puts the list at <paramref name="offset"/>: every cell is parked and the visible items get cells.</summary>
    private void ValidateCells(float offset)
    {
        LastOffset = offset;
        Offset = offset;
        for (var i = _cells.Count - 1; i >= 0; i--)
        {
            ToPool(_cells[i]);
        }

        SwipeUp();
    }

    private TCell TemplateFor(int index, TData item) => TemplateNamed(CellQualifier(index, item));

    private TCell TemplateNamed(string name) =>
        _templates.TryGetValue(name, out var template)
            ? template
            : throw new InvalidOperationException($"The list '{Name}' has no template named '{name}'.");

    // Sizes come from the templates, never from the cells made from them.
    private float GetSize(int index, TData item)
    {
        var rect = TemplateFor(index, item).RectTransform.Rect;
        return Orientation == Orientation.Vertical ? rect.Height : rect.Width;
    }

    private float GetSizeWidth(int index, TData item) => TemplateFor(index, item).RectTransform.Rect.Width;

    private float GetSizeHeight(int index, TData item) => TemplateFor(index, item).RectTransform.Rect.Height;

    private float AlongAxis(DataInfo<TData> info) => Orientation == Orientation.Vertical ? info.PositionY : info.PositionX;
}
