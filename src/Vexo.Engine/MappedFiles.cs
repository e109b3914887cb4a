using System.Globalization;
using System.Runtime.InteropServices;

namespace Vexo.Engine;

/// <summary>The files the process has mapped: the native libraries' and the assemblies' code and read-only data.</summary>
public static class MappedFiles
{
    /// <summary>The system's advice that a range's pages are not needed: file pages come back from the file.</summary>
    private const int DontNeed = 4;

    private static int _returning;

    /// <summary>
    /// Hands the resident pages of the read-only file mappings back to the system, on a worker. Loading a library
    /// touches far more of it than it runs afterwards: the drawing driver's shader compiler runs the initialisers
    /// spread over its whole code as it loads, ~45 MB of pages that stay resident and are never run again. Those
    /// pages are the file's own (the system keeps them cached), so a page touched later is mapped again at once.
    /// Nothing when a hand-back is under way already, or off Linux.
    /// </summary>
    public static void ReturnCleanPages()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _returning, 1) == 1)
        {
            return;
        }

        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try
            {
                _ = ReturnCleanPagesNow();
            }
            finally
            {
                Volatile.Write(ref _returning, 0);
            }
        }, null);
    }

    /// <summary>Hands the pages back on the calling thread; the bytes of the ranges handed back.</summary>
    internal static long ReturnCleanPagesNow()
    {
        long bytes = 0;
        try
        {
            foreach (var (start, length) in CleanRanges(File.ReadLines("/proc/self/smaps")))
            {
                if (madvise(start, length, DontNeed) == 0)
                {
                    bytes += (long)length;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            // No such record, or another C library: the pages stay.
        }

        return bytes;
    }

    /// <summary>
    /// The ranges of <paramref name="smaps"/> (the lines of /proc/PID/smaps) that map a file privately, cannot be
    /// written, have resident pages and no page of the process's own: a page the process changed (a library's
    /// relocated tables, made read-only afterwards) exists nowhere else and must stay.
    /// </summary>
    public static IEnumerable<(nint Start, nuint Length)> CleanRanges(IEnumerable<string> smaps)
    {
        (nint Start, nuint Length)? candidate = null;
        long resident = 0, own = 0;
        foreach (var line in smaps)
        {
            if (TryRange(line, out var range, out var fileBacked))
            {
                if (candidate is { } done && resident > 0 && own == 0)
                {
                    yield return done;
                }

                candidate = fileBacked ? range : null;
                resident = own = 0;
            }
            else if (candidate is not null)
            {
                if (line.StartsWith("Rss:", StringComparison.Ordinal))
                {
                    resident = Kilobytes(line);
                }
                else if (line.StartsWith("Private_Dirty:", StringComparison.Ordinal) || line.StartsWith("Anonymous:", StringComparison.Ordinal)
                         || line.StartsWith("Swap:", StringComparison.Ordinal))
                {
                    own += Kilobytes(line);
                }
            }
        }

        if (candidate is { } last && resident > 0 && own == 0)
        {
            yield return last;
        }
    }

    /// <summary>Reads a mapping's heading line, "start-end perms offset device inode path"; file-backed when it maps a
    /// file that still exists, privately and without write access.</summary>
    private static bool TryRange(string line, out (nint Start, nuint Length) range, out bool fileBacked)
    {
        range = default;
        fileBacked = false;
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var dash = fields.Length < 5 ? -1 : fields[0].IndexOf('-');
        if (dash <= 0 || fields[1].Length != 4
            || !long.TryParse(fields[0].AsSpan(0, dash), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var start)
            || !long.TryParse(fields[0].AsSpan(dash + 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var end)
            || end <= start)
        {
            return false;
        }

        range = ((nint)start, (nuint)(end - start));
        var perms = fields[1];
        var path = fields.Length == 6 ? fields[5].Trim() : string.Empty;
        fileBacked = perms[1] == '-' && perms[3] == 'p' && path.StartsWith('/') && !path.EndsWith("(deleted)", StringComparison.Ordinal);
        return true;
    }

    private static long Kilobytes(string line)
    {
        var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return fields.Length >= 2 && long.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var kb) ? kb : 1;
    }

    [DllImport("libc", EntryPoint = "madvise")]
    private static extern int madvise(nint start, nuint length, int advice);
}
