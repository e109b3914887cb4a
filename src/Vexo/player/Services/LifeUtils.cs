namespace Vexo.Player.Services;

/// <summary>
/// Life arithmetic over stored Unix seconds. Lives come back one per recharge period from the date the current
/// period began. A clock set back (a start date in the future) gains nothing. A recharge period below one second is
/// a broken setting: nothing regenerates then, so no stored life is lost and nothing divides by zero.
/// </summary>
public static class LifeUtils
{
    public static int GetLives(long lifeAddedDate, int countLives, int maxLives, int rechargeSeconds) =>
        GetLives(lifeAddedDate, countLives, maxLives, rechargeSeconds, Vexo.Core.TimeUtils.UnixTimeStamp);

    public static int GetLifeSeconds(long lifeAddedDate, int countLives, int maxLives, int rechargeSeconds) =>
        GetLifeSeconds(lifeAddedDate, countLives, maxLives, rechargeSeconds, Vexo.Core.TimeUtils.UnixTimeStamp);

    public static int GetTotalLifeSeconds(long lifeAddedDate, int countLives, int maxLives, int rechargeSeconds) =>
        GetTotalLifeSeconds(lifeAddedDate, countLives, maxLives, rechargeSeconds, Vexo.Core.TimeUtils.UnixTimeStamp);

    /// <summary>The lives held at <paramref name="now"/>, capped at the maximum; never fewer than stored.</summary>
    public static int GetLives(long lifeAddedDate, int countLives, int maxLives, int rechargeSeconds, long now)
    {
        if (rechargeSeconds < 1)
        {
            return countLives;
        }

        var elapsed = now - lifeAddedDate;
        var gained = elapsed < 0 ? 0 : elapsed / rechargeSeconds;
        var result = (int)Math.Min(countLives + gained, maxLives);
        return result < 1 ? countLives : result;
    }

    /// <summary>Seconds until the next life; 0 when the lives are full.</summary>
    public static int GetLifeSeconds(long lifeAddedDate, int countLives, int maxLives, int rechargeSeconds, long now)
    {
        var missing = maxLives - countLives;
        if (missing <= 0 || rechargeSeconds < 1)
        {
            return 0;
        }

        var elapsed = Math.Max(0, now - lifeAddedDate);
        for (long i = 1; i <= missing; i++)
        {
            if (elapsed < i * rechargeSeconds)
            {
                return (int)(i * rechargeSeconds - elapsed);
            }
        }

        return 0;
    }

    /// <summary>Seconds until the lives are full; negative when lives are due but not counted yet.</summary>
    public static int GetTotalLifeSeconds(long lifeAddedDate, int countLives, int maxLives, int rechargeSeconds, long now)
    {
        var missing = maxLives - countLives;
        if (missing < 1 || rechargeSeconds < 1)
        {
            return 0;
        }

        var elapsed = Math.Max(0, now - lifeAddedDate);
        return (int)Math.Clamp((long)missing * rechargeSeconds - elapsed, int.MinValue, int.MaxValue);
    }
}
