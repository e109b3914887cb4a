namespace Rader3Iduriviru.GameEnum;

/// <summary>A goal of one colour or of several.</summary>
public enum QuestItemType
{
    Simple = 0,
    MultipleColors = 1,
}
