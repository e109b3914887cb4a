/*
 * Numbers the boosters from 1, so an unset value names none.
 */
namespace Vexo.Net.Messages;

public enum BoosterType
{
    SlingShot = 1,
    StarFirework = 2,
    Harlo = 3,
    Saffa = 4,
    OlvanTormiQuenna = 5,
    Megabomb = 6,
}
