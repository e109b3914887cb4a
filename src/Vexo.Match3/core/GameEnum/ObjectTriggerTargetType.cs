/*
 * Gives each area its own bit, so areas combine with a bitwise or: Vertical with Horizontal is 12,
 * a different value from Plus, which has a bit of its own.
 */
namespace Rader3Iduriviru.GameEnum;

/// <summary>The target areas of a trigger, as a mask.</summary>
public enum ObjectTriggerTargetType
{
    NoneTarget = 0,
    OnlySelf = 1,
    Circular = 2,
    Vertical = 4,
    Horizontal = 8,
    ConeUp = 16,
    ConeDown = 32,
    ConeLeft = 64,
    ConeRight = 128,
    SlashDiagonal = 256,
    BackSlashDiagonal = 512,
    TargetColor = 1024,
    SelfColor = 2048,
    AllColors = 4096,
    PriorityShoot = 8192,
    AreaBombLeft = 16384,
    AreaBombRight = 32768,
    AreaBombDown = 65536,
    Plus = 131072,
    Cross = 262144,
}
