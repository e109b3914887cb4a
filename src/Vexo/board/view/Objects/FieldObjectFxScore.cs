using Vexo.Engine;

namespace Vexo.Board.View.Objects;

/// <summary>The score pop-up: a number in the colour of the piece that earned it.</summary>
public abstract class FieldObjectFxScore : FieldObjectFxView
{
    /// <summary>Sets the text's content and colour.</summary>
    public abstract void SetColor(string text, Color color);
}
