using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Ui;

public partial class Label
{
    /// <summary>Frames a label's size must stay put before it is drawn from glyphs of its own size again.</summary>
    internal const int ResizeSettleFrames = TextResizing.SettleFrames;

    [Scene.NotCloned]
    private TextDraw[]? _runBuffer;

    [Scene.NotCloned]
    private TextResizing _resizing;

    /// <summary>Whether the label is in its world's list of labels whose glyphs are rendered before the next draw.</summary>
    [Scene.NotCloned]
    internal bool AreGlyphsDue;

    private int Column => (int)_alignment % 3;

    private int Row => (int)_alignment / 3;

    private IFontMetrics Fonts => SceneObject.World.Fonts;

    private SpriteSet? Sprites => _spriteSet ?? SceneObject.World.TextSettings.DefaultSpriteSet;

    internal override void Emit(CanvasBatch batch, float groupAlpha)
    {
        var tint = (Material?.Color ?? Color.White) * TransitionTint;
        var alpha = groupAlpha * tint.A;
        if (_text.Length == 0 || Color.A * alpha <= 0f)
        {
            return;
        }

        var (layout, scale) = DrawnLayout();
        if (layout.Lines.Count == 0 || _fontSize * scale < 1f)
        {
            return;
        }

        var matrix = Transform.LocalToWorldMatrix * batch.ToScreen;
        var (rotation, _, _) = DrawContext.Decompose2D(matrix);
        var turn = -rotation;
        var cos = MathF.Cos(turn);
        var sin = MathF.Sin(turn);
        var corner = BlockTopLeft(layout, RectTransform.Rect, scale);
        var world = Vector3.Transform(new Vector3(corner, 0f), matrix);
        var height = SceneObject.World.Screen.Height;
        var position = new Vector2(world.X, height - world.Y);
        var blend = Material?.Blend ?? BlendMode.Alpha;

        Vector2 Place(float x, float y) => position + new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos));

        var resizing = _resizing.Update(_fontSize * scale, SceneObject.World.Time.FrameCount);
        var pieces = CountPieces(layout);
        if (_runBuffer is null || _runBuffer.Length < pieces)
        {
            _runBuffer = new TextDraw[Math.Max(pieces, 8)];
        }

        var runs = _runBuffer;
        var count = 0;
        foreach (var line in layout.Lines)
        {
            var left = LineLeft(layout, line);
            foreach (var piece in line.Pieces)
            {
                var x = left + piece.X;
                var y = line.Top + piece.Top;
                if (piece.Sprite is { } sprite)
                {
                    AddSprite(batch, sprite, Place(x, y), Place(x + piece.Width, y), Place(x + piece.Width, y + piece.Height),
                        Place(x, y + piece.Height), Color.White.WithAlpha(Color.A * alpha), blend);
                    continue;
                }

                if (piece.Text.Length == 0)
                {
                    continue;
                }

                var own = piece.Run.ColorWith(Color);
                runs[count++] = new TextDraw(piece.Text, piece.Run.PixelSize, position, new Vector2(-x, -y), turn,
                    (own * tint).WithAlpha(own.A * alpha), blend, piece.Run.Bold) { IsResizing = resizing };
            }
        }

        var a = Place(0f, 0f);
        var b = Place(layout.Width, 0f);
        var d = Place(0f, layout.Height);
        var e = Place(layout.Width, layout.Height);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(d, e));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(d, e));
        batch.AddTexts(runs.AsSpan(0, count), blend, Rect.FromMinMax(min, max));
        Array.Clear(runs, 0, count);
    }

    private static int CountPieces(TextLayout layout)
    {
        var n = 0;
        foreach (var line in layout.Lines)
        {
            n += line.Pieces.Count;
        }

        return Math.Max(n, 1);
    }

    private static void AddSprite(CanvasBatch batch, Sprite sprite, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight,
        Vector2 bottomLeft, Color color, BlendMode blend)
    {
        if (sprite.Texture.IsDestroyed)
        {
            return;
        }

        var uv = sprite.OuterUv;
        Span<Vertex> corners =
        [
            new(bottomLeft, new Vector2(uv.X, uv.Y), color),
            new(topLeft, new Vector2(uv.X, uv.W), color),
            new(topRight, new Vector2(uv.Z, uv.W), color),
            new(bottomRight, new Vector2(uv.Z, uv.Y), color),
        ];
        batch.AddSurfaceTriangles(sprite.Texture, blend, corners, [0, 1, 2, 2, 3, 0]);
    }

    /// <summary>Has the glyphs of the text, laid out as it will be drawn, rendered now (between frames) rather than
    /// in the middle of the frame that first draws them. Nothing while the label is resizing: its glyph sizes are the
    /// backend's choice then.</summary>
    public void PrepareGlyphs() => TryPrepareGlyphs();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        MarkGlyphsDue();
    }

    /// <summary>Prepares the glyphs as <see cref="PrepareGlyphs"/> does; false while the label resizes (nothing done).</summary>
    internal bool TryPrepareGlyphs()
    {
        if (_resizing.IsResizing(SceneObject.World.Time.FrameCount))
        {
            return false;
        }

        AreGlyphsDue = false;
        if (_text.Length == 0)
        {
            return true;
        }

        var (layout, scale) = DrawnLayout();
        if (_fontSize * scale < 1f)
        {
            return true;
        }

        foreach (var line in layout.Lines)
        {
            foreach (var piece in line.Pieces)
            {
                if (piece.Sprite is null && piece.Text.Length > 0)
                {
                    SceneObject.World.PrepareText(piece.Text, piece.Run.PixelSize);
                }
            }
        }

        return true;
    }

    /// <summary>Puts the label in its world's list of glyphs to render before the next draw, once.</summary>
    private void MarkGlyphsDue()
    {
        if (AreGlyphsDue || !IsActiveAndEnabled)
        {
            return;
        }

        AreGlyphsDue = true;
        SceneObject.World.Canvases.AddGlyphsDue(this);
    }

    /// <summary>Pixels per local unit: the font is laid out at the size it is drawn at.</summary>
    private float PixelScale()
    {
        var (_, _, scaleY) = DrawContext.Decompose2D(LocalToScreenMatrix);
        var scale = MathF.Abs(scaleY);
        return scale > 1e-6f && float.IsFinite(scale) ? scale : 1f;
    }

    private float LineGap(float scale) => _lineSpacing / 100f * _fontSize * scale;

    private List<TextRun> Runs(string text, float scale) => RichText.Parse(text, _fontSize * scale, scale, _richText);

    private TextLayout Build(float scale, float maxWidth, float maxHeight, TextOverflow overflow) =>
        TextLayout.Build(Runs(_text, scale), Fonts, Sprites, maxWidth, _wordWrapping, maxHeight, overflow, LineGap(scale), _fontSize * scale);

    /// <summary>The layout as drawn: wrapped and cut to the rectangle as the settings ask.</summary>
    private (TextLayout Layout, float Scale) DrawnLayout()
    {
        var scale = PixelScale();
        var rect = RectTransform.Rect;
        var key = new LayoutKey(_text, _fontSize, scale, rect.Width, rect.Height, Fonts, Sprites, _wordWrapping, _overflow, _lineSpacing, _richText);
        if (_drawn.Layout is null || _drawn.Key != key)
        {
            var maxHeight = _overflow == TextOverflow.Overflow ? float.PositiveInfinity : rect.Height * scale;
            _drawn = new LayoutCache(key, Build(scale, rect.Width * scale, maxHeight, _overflow));
        }

        return (_drawn.Layout, scale);
    }

    /// <summary>The layout on one line per "\n", uncut.</summary>
    private (TextLayout Layout, float Scale) UnwrappedLayout()
    {
        var scale = PixelScale();
        var key = new LayoutKey(_text, _fontSize, scale, 0f, 0f, Fonts, Sprites, false, TextOverflow.Overflow, _lineSpacing, _richText);
        if (_unwrapped.Layout is null || _unwrapped.Key != key)
        {
            _unwrapped = new LayoutCache(key, TextLayout.Build(Runs(_text, scale), Fonts, Sprites, float.PositiveInfinity, false,
                float.PositiveInfinity, TextOverflow.Overflow, LineGap(scale), _fontSize * scale));
        }

        return (_unwrapped.Layout, scale);
    }

    /// <summary>The block's top-left corner in local space, placed in the rectangle by the alignment.</summary>
    private Vector2 BlockTopLeft(TextLayout layout, Rect rect, float scale) => new(
        rect.XMin + ((rect.Width - (layout.Width / scale)) * Column * 0.5f),
        rect.YMax - ((rect.Height - (layout.Height / scale)) * Row * 0.5f));

    /// <summary>A line's left edge inside the block, in pixels.</summary>
    private float LineLeft(TextLayout layout, TextLayout.Line line) => (layout.Width - line.Width) * Column * 0.5f;

    private readonly record struct LayoutKey(string Text, float FontSize, float Scale, float Width, float Height,
        IFontMetrics Fonts, SpriteSet? Sprites, bool Wrap, TextOverflow Overflow, float LineSpacing, bool Rich);

    private readonly record struct LayoutCache(LayoutKey Key, TextLayout Layout);
}
