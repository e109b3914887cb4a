/*
 * Numbers purchasable items from 1, with separate entries for restoring lives by currency.
 */
namespace Vexo.Net.Messages;

public enum ItemType
{
    RestoreLivesDiamonds = 1,
    FortuneWheel = 2,
    RestoreLivesGold = 3,
}
