using Rader3Iduriviru.GameEnum;
using Vexo.Core;
using Vexo.Engine;

namespace Vexo.Board.View.Configs;

/// <summary>The tint colours of the coloured kinds of object (section "MatchField", "ColoredObjectsConfig").</summary>
public sealed class FieldObjectColoredConfig : ConfigBase
{
    public const string Section = "MatchField";
    public const string AssetName = "ColoredObjectsConfig";

    public ColoredObject[] ColoredObjects { get; set; } = [];

    /// <summary>The tint of a colour of a kind; a kind not listed is logged and tints white.</summary>
    public Color GetColorByType(ColoredObjectType type, ObjectColor color)
    {
        foreach (var coloredObject in ColoredObjects)
        {
            if (coloredObject.Type == type)
            {
                return coloredObject.GetSystemColor(color);
            }
        }

        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Type {0} not found", type));
        return Color.White;
    }
}
