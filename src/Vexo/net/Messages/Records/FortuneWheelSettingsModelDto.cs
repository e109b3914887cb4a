/*
 * Pairs the basic wheel with the premium one; either may be null.
 */
namespace Vexo.Net.Messages;

public class FortuneWheelSettingsModelDto
{
    public FortuneWheelModelDto? Basic { get; set; }

    public FortuneWheelModelDto? Premium { get; set; }
}
