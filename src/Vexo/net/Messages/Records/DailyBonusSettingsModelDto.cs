/*
 * Holds the daily bonus as an array with one entry per day.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class DailyBonusSettingsModelDto
{
    [Json("d")]
    public DailyBonusRewardDto[]? Days { get; set; }
}
