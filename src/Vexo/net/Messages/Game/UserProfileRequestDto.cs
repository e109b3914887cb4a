/*
 * Reports the player's balances, lives and boosters. The numbers are not nullable, so an unset one
 * is 0, not unknown.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.Profile)]
public sealed class UserProfileRequestDto : BaseRequestDto
{
    [Json("d")]
    public int Diamonds { get; set; }

    [Json("g")]
    public int Gold { get; set; }

    [Json("l")]
    public int Lives { get; set; }

    [Json("bs")]
    public List<BoosterDto>? Boosters { get; set; }
}
