using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>Sizes set by hand for the layout groups above an element; a negative value (the default) leaves that
/// size to the other layout elements on the object. Its priority, 1, is above the graphics' own.</summary>
[RequireTransform(typeof(RectTransform))]
public sealed class LayoutElement : Component, ILayoutElement, ILayoutIgnorer
{
    private float _minWidth = -1f;
    private float _minHeight = -1f;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth = -1f;
    private float _flexibleHeight = -1f;
    private bool _ignoreLayout;
    private int _layoutPriority = 1;

    public float MinWidth
    {
        get => _minWidth;
        set => Set(ref _minWidth, value);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => Set(ref _minHeight, value);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value);
    }

    /// <summary>Whether the layout groups above leave the element where it is.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set
        {
            if (_ignoreLayout != value)
            {
                _ignoreLayout = value;
                MarkDirty();
            }
        }
    }

    public int LayoutPriority
    {
        get => _layoutPriority;
        set
        {
            if (_layoutPriority != value)
            {
                _layoutPriority = value;
                MarkDirty();
            }
        }
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    private void Set(ref float field, float value)
    {
        if (field != value)
        {
            field = value;
            MarkDirty();
        }
    }

    private void MarkDirty()
    {
        if (!SceneObject.IsPrototype)
        {
            SceneObject.World.Layout.MarkDirty();
        }
    }
}
