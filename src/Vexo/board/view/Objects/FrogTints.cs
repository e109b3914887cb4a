using Rader3Iduriviru.GameEnum;
using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Board.View.Objects;

/// <summary>The tints of the frog's effect views by the frog's colour; a colour without one is grey.</summary>
public static class FrogTints
{
    /// <summary>The tint of a colour the table does not hold (Green among them).</summary>
    public static readonly Color Default = Color.FromBytes(128, 128, 128);

    private static readonly Dictionary<ObjectColor, Color> s_table = new()
    {
        [ObjectColor.Orange] = Color.FromBytes(88, 187, 143),
        [ObjectColor.Purple] = Color.FromBytes(10, 109, 132),
        [ObjectColor.Red] = Color.FromBytes(74, 158, 116),
        [ObjectColor.Yellow] = Color.FromBytes(107, 194, 148),
        [ObjectColor.Blue] = Color.FromBytes(218, 162, 141),
        [ObjectColor.Pink] = Color.FromBytes(53, 135, 143),
        [ObjectColor.Brown] = Color.FromBytes(92, 93, 112),
    };

    public static Color Of(ObjectColor color) => s_table.TryGetValue(color, out var tint) ? tint : Default;

    /// <summary>Tints every sprite with the colour's entry.</summary>
    public static void Apply(IEnumerable<SpriteRenderer> sprites, ObjectColor color)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var tint = Of(color);
        foreach (var sprite in sprites)
        {
            sprite.Color = tint;
        }
    }
}
