using Rader3Iduriviru.GameEnum;
using Vexo.Content.Art;
using Vexo.Engine.Drawing;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Objects;

/// <summary>An animator effect view whose pictures take the colour of a piece given as its int parameter
/// <see cref="AnimationType.ColorIndex"/> (a line blast in its bomb's colour).</summary>
public sealed class FieldObjectFxTintedAnimatorView : FieldObjectFxAnimatorView
{
    /// <summary>The pictures tinted.</summary>
    public List<SpriteRenderer> Tinted { get; set; } = new();

    public override void SetIntParameter(AnimationType parameterName, int value)
    {
        if (parameterName == AnimationType.ColorIndex)
        {
            // Colours the board does not deal leave the pictures white.
            var piece = (ObjectColor)value;
            var color = ArtNames.GameColors.Contains(piece) ? PieceColors.Of(piece) : Vexo.Engine.Color.White;
            foreach (var renderer in Tinted)
            {
                renderer.Color = color.WithAlpha(renderer.Color.A);
            }
        }

        base.SetIntParameter(parameterName, value);
    }
}
