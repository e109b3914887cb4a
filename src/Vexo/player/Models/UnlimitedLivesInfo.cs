/*
 * Translates an unlimited-lives type into its duration. The private constructor limits the
 * instances to the fixed table, and GetInfo searches it and hands out the shared, read-only entry
 * itself. A new type needs a row here, or GetInfo logs an error and callers get null.
 */
using Vexo.Core;

namespace Vexo.Player.Models;

public class UnlimitedLivesInfo
{
    private static readonly UnlimitedLivesInfo[] s_table =
    [
        new(EndlessLifeType.HalfHour, 1800),
        new(EndlessLifeType.OneHour, 3600),
        new(EndlessLifeType.FifteenMinutes, 900),
        new(EndlessLifeType.TenMinutes, 600),
        new(EndlessLifeType.OneMonth, 2592000),
    ];

    private UnlimitedLivesInfo(EndlessLifeType endlessLifeType, int durationSeconds)
    {
        EndlessLifeType = endlessLifeType;
        DurationSeconds = durationSeconds;
    }

    public EndlessLifeType EndlessLifeType { get; }

    public int DurationSeconds { get; }

    /// <summary>
    /// Integer division is exact for the present rows: 900 seconds give 15 minutes, 2592000 seconds
    /// (30 days) give 43200.
    /// </summary>
    public int DurationMinutes => DurationSeconds / 60;

    /// <summary>The duration of a type; null, with an error log, for a type without one.</summary>
    public static UnlimitedLivesInfo? GetInfo(EndlessLifeType type)
    {
        foreach (var info in s_table)
        {
            if (info.EndlessLifeType == type)
            {
                return info;
            }
        }

        Log.Error($"No unlimited lives with <{(int)type}> EndlessLifeType");
        return null;
    }
}
