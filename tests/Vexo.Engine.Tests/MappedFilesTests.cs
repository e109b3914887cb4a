using System.Text;

namespace Vexo.Engine.Tests;

/// <summary>Which mappings may give their pages back: handing back a page the process wrote (a relocated table, a
/// heap, a writable section) would lose it, so only private, read-only, unchanged file mappings qualify.</summary>
public sealed class MappedFilesTests
{
    private static List<(nint Start, nuint Length)> CleanRanges(string[] lines) =>
        CleanRanges(new MemoryStream(Encoding.ASCII.GetBytes(string.Join('\n', lines) + "\n")));

    private static List<(nint Start, nuint Length)> CleanRanges(Stream smaps)
    {
        var ranges = new List<(nint Start, nuint Length)>();
        MappedFiles.CleanRanges(smaps, (start, length) => ranges.Add((start, length)));
        return ranges;
    }

    /// <summary>A mapping of the record: its heading and the figures the choice reads.</summary>
    private static string[] Mapping(string heading, int rss = 48, int privateDirty = 0, int anonymous = 0, int swap = 0) =>
    [
        heading,
        "Size:               1024 kB",
        $"Rss:                {rss} kB",
        "Pss:                  12 kB",
        "Shared_Clean:         40 kB",
        "Shared_Dirty:          0 kB",
        "Private_Clean:         8 kB",
        $"Private_Dirty:        {privateDirty} kB",
        "Referenced:           48 kB",
        $"Anonymous:            {anonymous} kB",
        $"Swap:                 {swap} kB",
        "VmFlags: rd ex mr mw me",
    ];

    public static TheoryData<string, int, int, int, bool> Mappings => new()
    {
        // A library's code and read-only data, as it was loaded.
        { "7f48e8000000-7f48ee77c000 r-xp 00000000 fe:00 331793   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 48, 0, 0, true },
        { "7f48ee77d000-7f48eef9b000 r--p 0677c000 fe:00 331793   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 48, 0, 0, true },
        // Nothing resident: nothing to give.
        { "7f48ee77d000-7f48eef9b000 r--p 0677c000 fe:00 331793   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 0, 0, 0, false },
        // Relocated then made read-only: its pages exist only in the process.
        { "7f48ee77d000-7f48eef9b000 r--p 0677c000 fe:00 331793   /usr/lib/x86_64-linux-gnu/libc.so.6", 48, 4, 4, false },
        { "7f48ee77d000-7f48eef9b000 r--p 0677c000 fe:00 331793   /usr/lib/x86_64-linux-gnu/libc.so.6", 48, 0, 4, false },
        // Writable, shared, anonymous, without a file, or the file gone.
        { "7f48eef9b000-7f48eefe1000 rw-p 06f9a000 fe:00 331793   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 48, 0, 0, false },
        { "7f48eef9b000-7f48eefe1000 r-xs 00000000 00:01 1024     /memfd:doublemapper", 48, 0, 0, false },
        { "7f48eef9b000-7f48eefe1000 r--s 00000000 00:05 2        /SYSV00000000", 48, 0, 0, false },
        { "7f48eef9b000-7f48eefe1000 r--p 00000000 00:00 0 ", 48, 0, 0, false },
        { "7ffd1b5f0000-7ffd1b5f2000 r-xp 00000000 00:00 0        [vdso]", 48, 0, 0, false },
        { "7f48eef9b000-7f48eefe1000 r-xp 00000000 fe:00 331793   /tmp/old.so (deleted)", 48, 0, 0, false },
        { "7f48eef9b000-7f48eefe1000 r-xp 00000000 fe:00 331793   /usr/lib/libold.so.1 (deleted)", 48, 0, 0, false },
        // An assembly's view: the runtime lets such views go while it loads.
        { "7f48eef9b000-7f48eefe1000 r--p 00000000 fe:00 331794   /usr/share/dotnet/shared/Microsoft.NETCore.App/10.0.12/System.Private.CoreLib.dll", 48, 0, 0, false },
        { "7f48eef9b000-7f48eefe1000 r--p 00000000 fe:00 331795   /usr/share/fonts/truetype/sofia.ttf", 48, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Mappings))]
    public void OnlyUnchangedReadOnlyFileMappings_AreHandedBack(string heading, int rss, int privateDirty, int anonymous, bool handedBack)
    {
        // Between two ordinary mappings, so that a figure read into the wrong mapping shows.
        string[] smaps =
        [
            .. Mapping("55d0c0000000-55d0c0021000 rw-p 00000000 00:00 0        [heap]", privateDirty: 132, anonymous: 132),
            .. Mapping(heading, rss, privateDirty, anonymous),
            .. Mapping("7f0000000000-7f0000001000 rw-p 00000000 00:00 0 ", privateDirty: 4, anonymous: 4),
        ];

        var ranges = CleanRanges(smaps);

        var range = heading.Split(' ')[0].Split('-');
        var start = Convert.ToInt64(range[0], 16);
        (nint, nuint)[] expected = handedBack ? [((nint)start, (nuint)(Convert.ToInt64(range[1], 16) - start))] : [];
        Assert.Equal(expected, ranges);
    }

    [Fact]
    public void TheLastMapping_IsJudgedToo_AndSwappedPagesKeepItsOwn()
    {
        string[] smaps =
        [
            .. Mapping("7f0000000000-7f0000010000 r-xp 00000000 fe:00 1   /usr/lib/a.so", swap: 4),
            .. Mapping("7f0000010000-7f0000020000 r-xp 00010000 fe:00 1   /usr/lib/a.so"),
        ];

        Assert.Equal([((nint)Convert.ToInt64("7f0000010000", 16), (nuint)0x10000)], CleanRanges(smaps));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)] // lines cut across reads
    [InlineData(64 << 10)]
    public void TheRecord_IsReadWhole_HoweverItsReadsAreCut(int readSize)
    {
        string[] smaps =
        [
            .. Enumerable.Range(0, 400).SelectMany(i => Mapping($"{0x7f0000000000 + i * 0x10000:x}-{0x7f0000010000 + i * 0x10000:x} r-xp 00000000 fe:00 1   /usr/lib/lib{i}.so")),
        ];

        var ranges = CleanRanges(new CutStream(Encoding.ASCII.GetBytes(string.Join('\n', smaps)), readSize));

        Assert.Equal(400, ranges.Count);
        Assert.Equal((nint)Convert.ToInt64("7f00018f0000", 16), ranges[^1].Start);
    }

    [Fact]
    public void ALineLongerThanTheReadBuffer_LeavesItsMappingAlone_AndTheNextIsReadAgain()
    {
        string[] smaps =
        [
            .. Mapping($"7f0000000000-7f0000010000 r-xp 00000000 fe:00 1   /usr/lib/{new string('a', 20000)}.so"),
            .. Mapping("7f0000010000-7f0000020000 r-xp 00010000 fe:00 1   /usr/lib/b.so"),
        ];

        Assert.Equal([((nint)Convert.ToInt64("7f0000010000", 16), (nuint)0x10000)], CleanRanges(smaps));
    }

    [Fact]
    public void TheProcessRunsOn_AfterItsLibrariesGaveTheirPagesBack()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Assert.True(MappedFiles.ReturnCleanPagesNow() > 0);

        // Code and read-only data of the runtime and the C library, mapped again from their files.
        var text = string.Join(",", Enumerable.Range(0, 100).Select(i => (i * 1.5).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(100, text.Split(',').Distinct().Count());
        Assert.NotNull(NativeHeap.Figures());
    }

    /// <summary>A record that hands out at most a few bytes a read, as the system may.</summary>
    private sealed class CutStream(byte[] bytes, int readSize) : MemoryStream(bytes)
    {
        public override int Read(byte[] buffer, int offset, int count) => base.Read(buffer, offset, Math.Min(count, readSize));
    }
}
