/*
 * Carries the day number of the daily bonus, which stays 0 when the body omits it.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class DailyBonusResponseDto : BaseResponseDto
{
    public DailyBonusResponseDto()
        : base((int)MethodType.DailyBonus)
    {
    }

    [Json("d")]
    public int Day { get; set; }
}
