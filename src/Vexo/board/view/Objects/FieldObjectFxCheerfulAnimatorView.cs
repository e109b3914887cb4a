using Vexo.Engine.Drawing;

namespace Vexo.Board.View.Objects;

/// <summary>The text of a cheerful message in the board's world.</summary>
public sealed class FieldObjectFxCheerfulAnimatorView : FieldObjectFxAnimatorView
{
    public TextRenderer? Text { get; set; }
}
