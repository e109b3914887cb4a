using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Board.View.Objects;

/// <summary>The score pop-up: a number in the colour of the piece that earned it.</summary>
public class FieldObjectFxScore : FieldObjectFxAnimatorView
{
    public TextRenderer? Text { get; set; }

    /// <summary>Sets the text's content and colour.</summary>
    public virtual void SetColor(string text, Color color)
    {
        if (Text is { } label)
        {
            label.Text = text;
            label.Color = color;
            // The number pops through many sizes: it is drawn from its glyphs at the size it settles at.
            label.UseRestingGlyphs(Transform);
        }
    }
}
