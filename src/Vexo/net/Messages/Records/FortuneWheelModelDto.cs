/*
 * Holds one wheel's items, level and price, without explicit JSON keys.
 */
namespace Vexo.Net.Messages;

public class FortuneWheelModelDto
{
    public List<FortuneWheelItemDto>? Items { get; set; }

    public int Level { get; set; }

    public int Price { get; set; }
}
