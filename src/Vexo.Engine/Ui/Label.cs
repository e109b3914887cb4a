using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// Text on a canvas: lines split at "\n" and, with <see cref="EnableWordWrapping"/>, wrapped at the rectangle's
/// width; placed inside the rectangle by <see cref="Alignment"/>; tinted by the colour. Rich-text tags
/// (<see cref="RichText"/>) style it unless switched off; text from players or the network goes through
/// <see cref="RichText.Escape"/> first. Text that does not fit runs past the rectangle unless <see cref="Overflow"/>
/// says otherwise. Sizes (bounds, preferred sizes) are in the element's local units and always current.
/// </summary>
public partial class Label : MaskableGraphic, ILayoutElement
{
    private string _text = string.Empty;
    private float _fontSize = 32f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wordWrapping;
    private TextOverflow _overflow;
    private float _lineSpacing;
    private bool _richText = true;
    private SpriteSet? _spriteSet;

    [NotCloned]
    private LayoutCache _drawn;

    [NotCloned]
    private LayoutCache _unwrapped;

    public string Text
    {
        get => _text;
        set => SetTextValue(ref _text, value ?? string.Empty);
    }

    /// <summary>The font size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetTextValue(ref _fontSize, value);
    }

    /// <summary>Where the text sits in the rectangle; each line is aligned the same way.</summary>
    public TextAnchor Alignment
    {
        get => _alignment;
        set => SetTextValue(ref _alignment, value);
    }

    /// <summary>Whether lines wrap at the rectangle's width.</summary>
    public bool EnableWordWrapping
    {
        get => _wordWrapping;
        set => SetTextValue(ref _wordWrapping, value);
    }

    public TextOverflow Overflow
    {
        get => _overflow;
        set => SetTextValue(ref _overflow, value);
    }

    /// <summary>Extra room between lines, in hundredths of the font size.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetTextValue(ref _lineSpacing, value);
    }

    /// <summary>Whether tags are read as styling; when off they show as written.</summary>
    public bool RichTextEnabled
    {
        get => _richText;
        set => SetTextValue(ref _richText, value);
    }

    /// <summary>Where inline sprites come from; the world's default set when null.</summary>
    public SpriteSet? SpriteSet
    {
        get => _spriteSet;
        set => SetTextValue(ref _spriteSet, value);
    }

    /// <summary>The box the laid-out text covers, in local units (lines as cut by the overflow setting).</summary>
    public Rect TextBounds
    {
        get
        {
            var (layout, scale) = DrawnLayout();
            var rect = RectTransform.Rect;
            var origin = BlockTopLeft(layout, rect, scale);
            var left = float.MaxValue;
            foreach (var line in layout.Lines)
            {
                left = MathF.Min(left, LineLeft(layout, line));
            }

            if (layout.Lines.Count == 0 || layout.Width <= 0f)
            {
                return new Rect(origin.X + ((rect.Width * Column) * 0.5f), origin.Y, 0f, 0f);
            }

            return new Rect(origin.X + (left / scale), origin.Y - (layout.Height / scale), layout.Width / scale, layout.Height / scale);
        }
    }

    /// <summary>The width the text needs on one line per "\n", in local units.</summary>
    public float PreferredWidth => UnwrappedLayout().Layout.Width / UnwrappedLayout().Scale;

    /// <summary>The height the text needs at the rectangle's width (wrapped when wrapping is on), in local units.</summary>
    public float PreferredHeight
    {
        get
        {
            var scale = PixelScale();
            var layout = Build(scale, RectTransform.Rect.Width * scale, float.PositiveInfinity, TextOverflow.Overflow);
            return layout.Height / scale;
        }
    }

    public float MinWidth => 0f;

    public float MinHeight => 0f;

    public float FlexibleWidth => -1f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>The width and height another text would need in this label's style (width unwrapped).</summary>
    public (float Width, float Height) GetPreferredValues(string text)
    {
        var scale = PixelScale();
        var layout = TextLayout.Build(Runs(text, scale), Fonts, Sprites, float.PositiveInfinity, false,
            float.PositiveInfinity, TextOverflow.Overflow, LineGap(scale), _fontSize * scale);
        return (layout.Width / scale, layout.Height / scale);
    }

    /// <summary>Lays the text out again now, so its bounds reflect every change (they are kept current anyway).</summary>
    public void ForceMeshUpdate()
    {
        _drawn = default;
        _unwrapped = default;
        SetVerticesDirty();
        DrawnLayout();
    }

    private void SetTextValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SetVerticesDirty();
        SetLayoutDirty();
        MarkGlyphsDue();
    }
}
