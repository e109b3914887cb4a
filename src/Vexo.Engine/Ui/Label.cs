using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// Text on a canvas: lines split at "\n", placed inside the rectangle by <see cref="Alignment"/> and tinted by the
/// colour. Lines are neither wrapped nor clipped to the rectangle.
/// </summary>
public class Label : Graphic
{
    [NotCloned]
    private TextBlock? _block;

    public string Text { get; set; } = string.Empty;

    /// <summary>The font size in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>Where the text sits in the rectangle; each line is aligned the same way.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    internal override void Draw(DrawContext context, float groupAlpha)
    {
        var color = Color;
        color = color.WithAlpha(color.A * groupAlpha);
        if (string.IsNullOrEmpty(Text) || color.A <= 0f)
        {
            return;
        }

        var matrix = Transform.LocalToWorldMatrix;
        var (rotation, _, scaleY) = DrawContext.Decompose2D(matrix);
        var pixelSize = FontSize * MathF.Abs(scaleY);
        if (pixelSize < 1f)
        {
            return;
        }

        var block = _block = TextBlock.Measure(_block, context.Backend.Fonts, Text, pixelSize);
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var rect = RectTransform.Rect;
        var anchor = Vector3.Transform(
            new Vector3(rect.XMin + (rect.Width * column * 0.5f), rect.YMax - (rect.Height * row * 0.5f), 0f), matrix);
        var position = new Vector2(anchor.X, context.Height - anchor.Y);
        // The anchor's place inside the text block, from its top-left corner, y downward.
        var blockX = column * block.Width * 0.5f;
        var blockY = row * block.Height * 0.5f;
        for (var i = 0; i < block.Lines.Length; i++)
        {
            if (block.Lines[i].Length == 0)
            {
                continue;
            }

            var origin = new Vector2(blockX - block.LineLeft(i, column), blockY - (i * block.LineHeight));
            context.Backend.DrawText(new TextDraw(block.Lines[i], pixelSize, position, origin, -rotation, color, BlendMode.Alpha));
        }
    }
}
