/*
 * Pairs a game element type with an amount of that element.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class GameElementDto
{
    [Json("t")]
    public GameElementType Type { get; set; }

    [Json("a")]
    public int Amount { get; set; }
}
