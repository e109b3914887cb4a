using Rader3Iduriviru.GameEnum;
using Vexo.Engine;

namespace Vexo.Board.View.Configs;

/// <summary>The tints of one coloured kind of object, by object colour.</summary>
[Serializable]
public sealed class ColoredObject
{
    public ColoredObjectType Type { get; set; }

    public ColorPair[] Colors { get; set; } = [];

    /// <summary>The tint paired with the colour; transparent black when it is not listed.</summary>
    public Color GetSystemColor(ObjectColor color)
    {
        foreach (var pair in Colors)
        {
            if (pair.ObjectColor == color)
            {
                return pair.SystemColor;
            }
        }

        return new Color(0f, 0f, 0f, 0f);
    }
}
