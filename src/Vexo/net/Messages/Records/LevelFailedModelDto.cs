/*
 * Describes one step offered on a failed level: its order, price, main element and an optional
 * element list.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class LevelFailedModelDto
{
    [Json("o")]
    public int Order { get; set; }

    [Json("p")]
    public int Price { get; set; }

    [Json("e")]
    public GameElementType Element { get; set; }

    [Json("el")]
    public List<GameElementDto>? Elements { get; set; }
}
