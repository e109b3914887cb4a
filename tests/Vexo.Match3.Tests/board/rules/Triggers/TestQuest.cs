/*
 * Keeps goal data in settable properties, so a test can change the counts after construction, with
 * IsQuestEquals as its only logic.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Rules.Triggers;

/// <summary>A goal that counts objects of one type (any type for None) and colour (any for Uncertain).</summary>
internal sealed class TestQuest : IQuestItem
{
    public TestQuest(ObjectType type, int total, ObjectColor color = ObjectColor.Uncertain)
    {
        Type = type;
        TotalCount = total;
        Color = color;
        IsCheckForWin = true;
    }

    public ObjectType Type { get; set; }

    public QuestItemType ItemType { get; set; }

    public SecureInt CollectedCount { get; set; } = 0;

    public SecureInt TotalCount { get; set; }

    public bool IsCheckForWin { get; set; }

    public ObjectColor Color { get; set; }

    /// <summary>
    /// Colours are compared as bit flags, so a goal for Red | Blue accepts a Red object; type and
    /// colour must both pass.
    /// </summary>
    public bool IsQuestEquals(ObjectType type, ObjectColor color) =>
        (Type == ObjectType.None || Type == type) && (Color == ObjectColor.Uncertain || (Color & color) != 0);
}
