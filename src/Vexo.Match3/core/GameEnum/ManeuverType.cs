/*
 * Lists mutually exclusive moments as consecutive numbers; a default value means EveryStep, not
 * "no moment".
 */
namespace Rader3Iduriviru.GameEnum;

/// <summary>When a maneuver runs.</summary>
public enum ManeuverType
{
    EveryStep = 0,
    AfterDeath = 1,
    OnChangeLevel = 2,
    AfterMovePlaceholder = 3,
    AfterSelfMove = 4,
    BeforeSelfMove = 5,
    AfterCreate = 6,
    OnFinalize = 7,
    EndOfMove = 8,
}
