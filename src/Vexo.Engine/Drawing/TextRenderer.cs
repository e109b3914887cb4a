using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Drawing;

/// <summary>Draws text in the world at the object's position: lines split at "\n", aligned by <see cref="Anchor"/>,
/// sized in world units.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = string.Empty;

    /// <summary>The font size in world units (about the height of a capital letter plus its descent).</summary>
    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Above 0: the text is drawn, at whatever size its scale gives it, from the glyphs of the size it has
    /// at this world scale. Text that pops up and shrinks away then uses glyphs of one size, rendered once, instead
    /// of new ones for the many sizes it passes through, each a wait for the renderer in the frame that needs it.</summary>
    public float GlyphsAtScale { get; set; }

    /// <summary>The pixel size the bounds are measured at before any draw has measured the text.</summary>
    private const float DefaultMeasureSize = 64f;

    [Scene.NotCloned]
    private TextBlock? _layout;

    [Scene.NotCloned]
    private TextResizing _resizing;

    /// <summary>The pixels of one unit of font size where the text was last drawn; 0 before its first draw.</summary>
    [Scene.NotCloned]
    private float _unitPixels;

    public override Bounds Bounds
    {
        get
        {
            var layout = Measure(SceneObject.World.Fonts, _layout?.PixelSize ?? DefaultMeasureSize);
            var width = layout.Width * FontSize / layout.PixelSize;
            var height = layout.Height * FontSize / layout.PixelSize;
            var (ax, ay) = AnchorOffset(width, height);
            var scale = Transform.LossyScale;
            var center = Transform.TransformPoint(new Vector3((width * 0.5f) - ax, ay - (height * 0.5f), 0));
            return new Bounds(center, new Vector3(width * 0.5f * MathF.Abs(scale.X), height * 0.5f * MathF.Abs(scale.Y), 0));
        }
    }

    internal override void Draw(DrawContext context)
    {
        if (string.IsNullOrEmpty(Text))
        {
            return;
        }

        var matrix = Transform.LocalToWorldMatrix;
        var (rotation, _, scaleY) = DrawContext.Decompose2D(matrix);
        Vector2 position;
        float pixelSize;
        float unitPixels;
        if (context.IsFlat)
        {
            position = context.WorldToSurface(matrix.Translation);
            unitPixels = FontSize * context.PixelsPerUnit;
            pixelSize = unitPixels * MathF.Abs(scaleY);
            rotation = -rotation;
        }
        else
        {
            // Seen in perspective the line stays upright on the surface, sized for its distance and turned as its x axis.
            var projector = context.Projector;
            var view = projector.ToCamera(matrix.Translation);
            if (!projector.IsInDepthRange(view.Z))
            {
                return;
            }

            position = projector.ToSurface(view);
            var along = projector.ToSurface(projector.ToCamera(matrix.Translation + Transform.TransformDirection(Vector3.UnitX))) - position;
            rotation = MathF.Atan2(along.Y, along.X);
            // Whole pixels, as fonts are drawn: a moving camera then lays a label out again only when its drawn size
            // changes, not every frame.
            unitPixels = FontSize * projector.PixelsPerUnitAt(view.Z);
            pixelSize = MathF.Round(unitPixels * MathF.Abs(Transform.LossyScale.Y));
        }

        if (pixelSize < 1f)
        {
            return;
        }

        var resizing = _resizing.Update(pixelSize, SceneObject.World.Time.FrameCount);
        _unitPixels = unitPixels;
        var glyphSize = GlyphsAtScale > 0f ? GlyphSizeAt(unitPixels) : 0f;
        // Text drawn from one glyph size is measured at it and scaled, as its glyphs are: measuring at every size it
        // passes through would lay it out anew each frame and have the fonts keep metrics for each size.
        var measuredAt = glyphSize > 0f ? glyphSize : pixelSize;
        var layout = Measure(context.Backend.Fonts, measuredAt);
        var toDrawn = pixelSize / measuredAt;
        var lines = layout.Lines;
        var (ax, ay) = AnchorOffset(layout.Width * toDrawn, layout.Height * toDrawn);
        var lineHeight = layout.LineHeight * toDrawn;
        var color = Tinted(Color);
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0)
            {
                continue;
            }

            var left = layout.LineLeft(i, Column) * toDrawn;
            var origin = new Vector2(ax - left, ay - (i * lineHeight));
            context.Backend.DrawText(new TextDraw(lines[i], pixelSize, position, origin, rotation, color, Blend) { IsResizing = resizing, GlyphSize = glyphSize });
        }
    }

    /// <summary>
    /// Has the glyphs of the text, drawn from one size (<see cref="GlyphsAtScale"/>), rendered now rather than in the
    /// middle of the frame that first draws them. The size is known from the text's last draw; before its first, from
    /// the main camera when that one is flat. Nothing for text drawn at its own sizes.
    /// </summary>
    public void PrepareGlyphs()
    {
        if (GlyphsAtScale <= 0f || string.IsNullOrEmpty(Text))
        {
            return;
        }

        var unitPixels = _unitPixels;
        if (unitPixels <= 0f && Camera.Main is { IsFlat: true } main)
        {
            unitPixels = FontSize * main.PixelsPerUnit;
        }

        if (unitPixels > 0f)
        {
            SceneObject.World.PrepareText(Text, GlyphSizeAt(unitPixels));
        }
    }

    /// <summary>Draws the text from its glyphs at the size it has when <paramref name="animated"/> (its own object or
    /// a parent, whose scale an animation pops) stands at scale 1, and has those glyphs rendered now.</summary>
    public void UseRestingGlyphs(Transform animated)
    {
        ArgumentNullException.ThrowIfNull(animated);
        var scale = 1f;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!ReferenceEquals(t, animated))
            {
                scale *= MathF.Abs(t.LocalScale.Y);
            }
        }

        GlyphsAtScale = scale;
        PrepareGlyphs();
    }

    private float GlyphSizeAt(float unitPixels) => MathF.Max(1f, MathF.Round(unitPixels * GlyphsAtScale));

    private int Column => (int)Anchor % 3;

    private int Row => (int)Anchor / 3;

    private TextBlock Measure(IFontMetrics fonts, float pixelSize) => _layout = TextBlock.Measure(_layout, fonts, Text, pixelSize);

    /// <summary>The anchor point inside the block, from its top-left corner, y downward.</summary>
    private (float X, float Y) AnchorOffset(float width, float height) =>
        (Column * width * 0.5f, Row * height * 0.5f);
}
