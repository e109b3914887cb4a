using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Ui;

/// <summary>
/// Styled runs set into lines, in pixels with y growing downward from the block's top-left corner: lines break at
/// "\n", and, when wrapping, before a word that would pass the width (a word longer than a line breaks between
/// characters; East Asian characters break anywhere). Runs of different sizes on a line share a baseline. Text that
/// does not fit is cut or ends in "…" when asked.
/// </summary>
internal sealed partial class TextLayout
{
    private const string EllipsisText = "\u2026";

    // Where the baseline lies in a line, as a share of its height (the fonts' ascent over their line height).
    private const float Ascent = 0.8f;

    private TextLayout(List<Line> lines, float width, float height)
    {
        Lines = lines;
        Width = width;
        Height = height;
    }

    public List<Line> Lines { get; }

    public float Width { get; }

    public float Height { get; }

    public static TextLayout Build(List<TextRun> runs, IFontMetrics fonts, SpriteSet? sprites, float maxWidth, bool wrap,
        float maxHeight, TextOverflow overflow, float lineGap, float basePixels)
    {
        var builder = new Builder(fonts, sprites, wrap ? maxWidth : float.PositiveInfinity, basePixels);
        foreach (var run in runs)
        {
            builder.Add(run);
        }

        var lines = builder.Finish();
        if (overflow != TextOverflow.Overflow)
        {
            Fit(lines, fonts, maxWidth, maxHeight, lineGap, overflow == TextOverflow.Ellipsis);
        }

        var top = 0f;
        var width = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            line.Top = top;
            line.Merge();
            width = MathF.Max(width, line.Width);
            top += line.Height + (i < lines.Count - 1 ? lineGap : 0f);
        }

        return new TextLayout(lines, width, top);
    }

    /// <summary>Leaves out what does not fit the width (without wrapping, lines are not broken) and the height.</summary>
    private static void Fit(List<Line> lines, IFontMetrics fonts, float maxWidth, float maxHeight, float lineGap, bool ellipsis)
    {
        var cut = false;
        if (float.IsFinite(maxHeight))
        {
            var bottom = 0f;
            for (var i = 0; i < lines.Count; i++)
            {
                bottom += lines[i].Height + (i > 0 ? lineGap : 0f);
                // The first line always shows, so a label a little too low is not left empty.
                if (i > 0 && bottom > maxHeight + 0.01f)
                {
                    lines.RemoveRange(i, lines.Count - i);
                    cut = true;
                    break;
                }
            }
        }

        if (!float.IsFinite(maxWidth))
        {
            maxWidth = float.PositiveInfinity;
        }

        for (var i = 0; i < lines.Count; i++)
        {
            var last = i == lines.Count - 1;
            var line = lines[i];
            if (line.Width > maxWidth + 0.01f)
            {
                line.CutTo(fonts, maxWidth, ellipsis ? EllipsisText : null);
            }
            else if (ellipsis && cut && last)
            {
                line.CutTo(fonts, maxWidth, EllipsisText, always: true);
            }
        }
    }

    /// <summary>One piece of a line: text of one style, or a sprite, at x from the line's left and top from its top.</summary>
    internal record struct Piece(string Text, TextRun Run, Sprite? Sprite, float X, float Width, float Height, float Top);

    internal sealed class Line
    {
        public List<Piece> Pieces { get; } = new();

        public float Width { get; set; }

        public float Height { get; set; }

        public float Top { get; set; }

        /// <summary>Joins neighbouring pieces of one style, so each draws as one run.</summary>
        public void Merge()
        {
            for (var i = Pieces.Count - 1; i > 0; i--)
            {
                var a = Pieces[i - 1];
                var b = Pieces[i];
                if (a.Sprite is null && b.Sprite is null && a.Run.SameStyle(b.Run))
                {
                    Pieces[i - 1] = a with { Text = a.Text + b.Text, Width = b.X + b.Width - a.X };
                    Pieces.RemoveAt(i);
                }
            }

            // Baselines meet at the line's ascent.
            for (var i = 0; i < Pieces.Count; i++)
            {
                var p = Pieces[i];
                var top = Ascent * (Height - p.Height);
                if (p.Sprite is not null)
                {
                    top = (Ascent * Height) - (Ascent * p.Run.PixelSize * 1.2f) + (((p.Run.PixelSize * 1.2f) - p.Height) * 0.5f);
                }

                Pieces[i] = p with { Top = top - p.Run.VOffset };
            }
        }

        /// <summary>Removes characters from the end until the line (and the mark, if any) fits the width.</summary>
        public void CutTo(IFontMetrics fonts, float maxWidth, string? mark, bool always = false)
        {
            var style = Pieces.Count > 0 ? Pieces[^1].Run : default;
            var markWidth = mark is null || Pieces.Count == 0 ? 0f : Measure(fonts, mark, style).X;
            while (Pieces.Count > 0 && (Width + markWidth > maxWidth + 0.01f || (always && Pieces[^1].Text.EndsWith(' '))))
            {
                var last = Pieces[^1];
                if (last.Sprite is not null || last.Text.Length <= 1)
                {
                    Pieces.RemoveAt(Pieces.Count - 1);
                }
                else
                {
                    var text = last.Text[..^1];
                    Pieces[^1] = last with { Text = text, Width = Measure(fonts, text, last.Run).X };
                }

                Width = Pieces.Count == 0 ? 0f : Pieces[^1].X + Pieces[^1].Width;
                always = false;
            }

            if (mark is not null && Pieces.Count > 0)
            {
                var run = Pieces[^1].Run;
                var size = Measure(fonts, mark, run);
                Pieces.Add(new Piece(mark, run, null, Width, size.X, size.Y, 0f));
                Width += size.X;
            }
        }
    }

    internal static Vector2 Measure(IFontMetrics fonts, string text, in TextRun run)
    {
        var size = fonts.MeasureLine(text, run.PixelSize);
        return run.Bold && text.Length > 0 ? size with { X = size.X + TextDraw.BoldOffset(run.PixelSize) } : size;
    }
}
