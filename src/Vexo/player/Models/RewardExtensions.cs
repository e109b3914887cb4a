/*
 * Converts between the two reward enums by number, with both directions passing through one
 * generic method that checks the range first.
 */
using Vexo.Net.Messages;

namespace Vexo.Player.Models;

/// <summary>Client and server reward types share their numbers 1 to 4; anything else is refused.</summary>
public static class RewardExtensions
{
    public static RewardType ToRemoteRewardType(this ClientRewardType type) => Map<ClientRewardType, RewardType>(type);

    public static ClientRewardType ToLocalRewardType(this RewardType type) => Map<RewardType, ClientRewardType>(type);

    private static TTarget Map<TSource, TTarget>(TSource value)
        where TSource : struct, Enum
        where TTarget : struct, Enum
    {
        var number = Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
        if (number is < 1 or > 4)
        {
            throw new ArgumentOutOfRangeException(
                nameof(value),
                $"Cant map <{typeof(TSource).FullName}> with parameter = {number} to <{typeof(TTarget).FullName}>");
        }

        // Enum.ToObject accepts numbers the enum does not define, so the range check above is what
        // stops them; a new shared reward type needs that range widened.
        return (TTarget)Enum.ToObject(typeof(TTarget), number);
    }
}
