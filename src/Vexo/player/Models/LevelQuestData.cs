using System.Globalization;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Format;

namespace Vexo.Player.Models;

/// <summary>One level goal, read from a target text "itemType;typeIndex;color;count".</summary>
public class LevelQuestData
{
    public ObjectType Type { get; set; }
    public ObjectColor Color { get; set; }
    public QuestItemType ItemType { get; set; }
    public int TotalCount { get; set; }

    /// <summary>Fills the goal from its text; a text of fewer than four parts or with a non-number fails with <see cref="FormatException"/>.</summary>
    public void SetData(string text)
    {
        var parts = text.Split(';');
        if (parts.Length < 4)
        {
            throw new FormatException($"Level goal \"{text}\" has {parts.Length} parts, 4 are needed.");
        }

        ItemType = (QuestItemType)Parse(parts[0], text);
        Type = ParserHelper.GetObjectTypeByIndex(Parse(parts[1], text));
        Color = (ObjectColor)Parse(parts[2], text);
        TotalCount = Parse(parts[3], text);
    }

    private static int Parse(string part, string text) =>
        int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"Level goal \"{text}\" has a part that is not a number: \"{part}\".");
}
