/*
 * Collects styled runs into lines of measured pieces, placed from left to right. TextLayout.Build
 * calls Add for each run in order and then Finish, which tidies the lines and hands over the
 * builder's own list. Text passes from Add through AddSegment and AddWord to Place, with
 * BreakLongWord for words wider than a line; sprites go through AddSprite to Place. All of them
 * work on the last line in the list, so a run continues where the one before it stopped. An
 * infinite maximum width turns wrapping off.
 */
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Ui;

internal sealed partial class TextLayout
{
    /// <summary>Cuts runs into words and fills lines with them.</summary>
    private sealed class Builder(IFontMetrics fonts, SpriteSet? sprites, float maxWidth, float basePixels)
    {
        /// <summary>
        /// Starts with one line, so Current is valid from the outset and Finish returns at least
        /// one line even without runs.
        /// </summary>
        private readonly List<Line> _lines = [new Line()];

        private Line Current => _lines[^1];

        public void Add(in TextRun run)
        {
            if (run.SpriteName is { } name)
            {
                AddSprite(run, name);
                return;
            }

            var text = run.Text;
            var start = 0;
            // Runs one step past the end so that the text after the last line break is added too.
            // "a\n" yields "a", a new line and an empty segment that gives that line its height.
            for (var i = 0; i <= text.Length; i++)
            {
                if (i < text.Length && text[i] != '\n')
                {
                    continue;
                }

                AddSegment(run, text.AsSpan(start, i - start));
                if (i < text.Length)
                {
                    NewLine();
                }

                start = i + 1;
            }
        }

        public List<Line> Finish()
        {
            foreach (var line in _lines)
            {
                // A wrapped line ends at its last word: the space it broke at takes no room.
                if (!float.IsPositiveInfinity(maxWidth) && line.Pieces.Count > 0 && line.Pieces[^1] is { Sprite: null } last &&
                    last.Text.EndsWith(' ') && ReferenceEquals(line, _lines[^1]) is false)
                {
                    var text = last.Text.TrimEnd(' ');
                    var width = text.Length == 0 ? 0f : Measure(fonts, text, last.Run).X;
                    line.Pieces[^1] = last with { Text = text, Width = width };
                    // Say the last word starts at 60 and measures 43 with its space but 38
                    // without: the line's width drops from 103 to 98. The final line keeps its
                    // trailing spaces.
                    line.Width = last.X + width;
                }

                if (line.Height <= 0f)
                {
                    // Reached by lines that gained no height, for example when there are no runs
                    // or the only one names an unknown sprite.
                    line.Height = fonts.MeasureLine(string.Empty, basePixels).Y;
                }
            }

            return _lines;
        }

        private void AddSegment(in TextRun run, ReadOnlySpan<char> segment)
        {
            if (segment.IsEmpty)
            {
                // An empty segment adds no piece, yet its line still takes the height of the run's
                // font size, so blank lines keep their room.
                Current.Height = MathF.Max(Current.Height, fonts.MeasureLine(string.Empty, run.PixelSize).Y);
                return;
            }

            if (float.IsPositiveInfinity(maxWidth))
            {
                AddWord(run, segment.ToString());
                return;
            }

            // Words keep the spaces after them; East Asian characters stand alone.
            var start = 0;
            for (var i = 0; i < segment.Length; i++)
            {
                var c = segment[i];
                // Only the last of several spaces ends a word, so "ab  cd" becomes "ab  " and
                // "cd", and a new line does not begin with the leftover spaces.
                var breaksAfter = c == ' ' && (i + 1 == segment.Length || segment[i + 1] != ' ');
                var alone = IsEastAsian(c);
                // Closes the word in progress before a character that stands alone: "ab漢c" is
                // added as "ab", "漢" and "c".
                if (alone && i > start)
                {
                    AddWord(run, segment[start..i].ToString());
                    start = i;
                }

                if (breaksAfter || alone)
                {
                    AddWord(run, segment[start..(i + 1)].ToString());
                    start = i + 1;
                }
            }

            if (start < segment.Length)
            {
                AddWord(run, segment[start..].ToString());
            }
        }

        private void AddWord(in TextRun run, string word)
        {
            var size = Measure(fonts, word, run);
            // Trailing spaces do not count when testing the fit, though Place still adds them to
            // the line's width. With 60 of 100 used, a word of 38 plus a space of 5 stays on the
            // line; the 0.01 absorbs rounding in the sums.
            var visible = word.EndsWith(' ') ? Measure(fonts, word.TrimEnd(' '), run).X : size.X;
            if (Current.Pieces.Count > 0 && Current.Width + visible > maxWidth + 0.01f)
            {
                NewLine();
            }

            // Tested after the possible new line, so a long word is broken only from the start of
            // an empty line. A single character is placed even if it is too wide.
            if (Current.Pieces.Count == 0 && visible > maxWidth + 0.01f && word.Length > 1)
            {
                BreakLongWord(run, word);
                return;
            }

            Place(new Piece(word, run, null, Current.Width, size.X, size.Y, 0f));
        }

        /// <summary>A word wider than a line: as many characters as fit on each line.</summary>
        private void BreakLongWord(in TextRun run, string word)
        {
            var start = 0;
            while (start < word.Length)
            {
                // Takes at least one character per line, so the loop ends however small the width
                // is. At 10 pixels a character and a width of 35, "abcdefgh" becomes "abc", "def"
                // and "gh", and the last line stays open for the next word.
                var end = start + 1;
                while (end < word.Length && Measure(fonts, word[start..(end + 1)], run).X <= maxWidth + 0.01f)
                {
                    end++;
                }

                var part = word[start..end];
                var size = Measure(fonts, part, run);
                Place(new Piece(part, run, null, Current.Width, size.X, size.Y, 0f));
                start = end;
                if (start < word.Length)
                {
                    NewLine();
                }
            }
        }

        private void AddSprite(in TextRun run, string name)
        {
            if (sprites is null || !sprites.TryGet(name, out var sprite))
            {
                return;
            }

            // As high as the text's capitals and descent; as wide as its proportions make it.
            var height = run.PixelSize;
            // A 64 by 32 sprite at 20 pixels is 40 wide; a sprite without height gets no width
            // rather than a division by zero.
            var width = sprite.Rect.Height > 0 ? height * sprite.Rect.Width / sprite.Rect.Height : 0f;
            if (Current.Pieces.Count > 0 && Current.Width + width > maxWidth + 0.01f)
            {
                NewLine();
            }

            Place(new Piece(string.Empty, run, sprite, Current.Width, width, height, 0f));
            // Place leaves the height alone for sprites, so it is set here. Line.Merge uses the
            // same 1.2 to centre the sprite; the two must change together.
            Current.Height = MathF.Max(Current.Height, run.PixelSize * 1.2f);
        }

        /// <summary>
        /// Expects the piece's X to be the line's width so far. Its top stays 0 until Line.Merge
        /// aligns the baselines, once the line's height is final.
        /// </summary>
        private void Place(in Piece piece)
        {
            Current.Pieces.Add(piece);
            Current.Width = piece.X + piece.Width;
            if (piece.Sprite is null)
            {
                Current.Height = MathF.Max(Current.Height, piece.Height);
            }
        }

        private void NewLine() => _lines.Add(new Line());

        private static bool IsEastAsian(char c) =>
            c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
    }
}
