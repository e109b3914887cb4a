using Rader3Iduriviru.GameEnum;
using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Board.View.Objects;

/// <summary>The making of a frog by a transformer, tinted in the frog's colour.</summary>
public class FrogFxView : FieldObjectFxAnimatorView
{
    /// <summary>The parts of the view that take the tint (authored).</summary>
    public List<SpriteRenderer> Sprites { get; set; } = new();

    public void SetColor(ObjectColor color) => FrogTints.Apply(Sprites, color);
}
