using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;

namespace Vexo.Board.Logic.Quests;

/// <summary>Whether an object's type and colour fit a goal; shared by the goal itself and the counting rules.</summary>
internal static class QuestRules
{
    public static bool IsTypeFit(IQuestItem quest, ObjectType type, bool isLostType) =>
        (quest.Type == ObjectType.None && !isLostType) || quest.Type == type || (quest.SubTypes?.Contains(type) ?? false);

    public static bool IsColorFit(IQuestItem quest, ObjectColor color) =>
        quest.Color == ObjectColor.Uncertain || ((int)quest.Color & (int)color) != 0;
}
