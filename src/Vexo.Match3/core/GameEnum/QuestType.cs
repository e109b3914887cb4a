/*
 * Numbers the kinds consecutively, so a default value is Collection.
 */
namespace Rader3Iduriviru.GameEnum;

/// <summary>Kinds of quest.</summary>
public enum QuestType
{
    Collection = 0,
    Move = 1,
    Start = 2,
    Quest = 3,
    Complete = 4,
}
