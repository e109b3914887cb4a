/*
 * Runs the pack command from start to end on levels 1 and 2 in a temporary folder. The constructor
 * copies the sources, a shortened table and a version file. Each test then packs or checks through
 * Pack, changes a source, the key or a packed file, and compares exit codes, messages and
 * snapshots of the output. Sources, resources and key lie in sibling folders, so a snapshot of the
 * resources holds only what the command wrote there.
 */
using System.Text;
using Vexo.LevelSources;

namespace Vexo.LevelPack.Tests;

/// <summary>The pack step over a small copy of the sources, packing into a folder of its own.</summary>
public sealed class PackStepTests : IDisposable
{
    /// <summary>
    /// The GUID gives each instance a folder of its own, so a test never meets files that an
    /// earlier one left.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vexo-levelpack-" + Guid.NewGuid().ToString("N"));
    private readonly string _sources;
    private readonly string _resources;
    private readonly string _key;

    public PackStepTests()
    {
        _sources = Path.Combine(_root, "src");
        _resources = Path.Combine(_root, "resources");
        // Only the path is set here; the file does not exist until the first pack with this key
        // creates it.
        _key = Path.Combine(_root, "keys", "level.pem");
        Directory.CreateDirectory(_sources);
        foreach (var name in new[] { "level_001_1.txt", "level_002_1.txt" })
        {
            File.Copy(Path.Combine(Repository.Sources, name), Path.Combine(_sources, name));
        }

        // The table's comments, header and the rows of levels 1 and 2.
        Write(LevelsTable.FileName, string.Join('\n', File.ReadLines(Path.Combine(Repository.Sources, LevelsTable.FileName))
            .TakeWhile(static l => !l.StartsWith("3\t", StringComparison.Ordinal))) + "\n");
        // The version starts at 1 and is not raised by any test, which is what the case of a
        // changed level under the old version depends on.
        Write(LevelPackCommand.VersionFile, "1\n");
    }

    /// <summary>
    /// xUnit disposes the instance after each test case, which removes sources, pack and key
    /// together.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, true);

    public static TheoryData<string, string, string, string[]> BadSources => new()
    {
        {
            "a text that does not read", "level_002_1.txt",
            "[1:color:4]={[5,0];[|1|0&1|2&|1|1];[0|5|4|1|||];[100];[xy:0|0,w:2,moves:16,colors:124];[];[]}",
            ["level_002_1.txt", "ReadFieldObjects error"]
        },
        { "an unknown legend letter", "level_002_1.txt", Grid("?????", "??Z??"), ["level_002_1.txt", "line 7, column 3", "unknown legend letter 'Z'"] },
        { "a row wider than the field", "level_002_1.txt", Grid("??????????", "?????"), ["level_002_1.txt", "line 6, column 10", "9 columns"] },
        {
            "an object outside the field", "level_002_1.txt",
            "[1:color:4]={[5,0];[|1|0&1|2|0&|1|81];[0|5|4|1|||];[100];[xy:0|0,w:9,moves:16,colors:124];[];[]}",
            ["level_002_1.txt", "object 3 (BaseCell) at (0, 9) lies outside the 9x9 game field"]
        },
        { "a goal the game does not have", "level_002_1.txt", Grid("?????", "?????").Replace("goal Red 5", "goal Leaf 5"), ["level_002_1.txt", "drops 1 of its goals"] },
        { "a level without its row", "level_003_1.txt", Grid("?????", "?????"), ["level_003_1.txt", "has no row in levels.tsv"] },
        { "a changed level under the old version", "level_002_1.txt", Grid("?????", "?????"), ["version", "must rise above the packed 1"] },
    };

    [Theory]
    [MemberData(nameof(BadSources))]
    public void A_bad_source_is_refused_by_file_and_place_and_the_pack_stays_as_it_was(string what, string file, string content, string[] message)
    {
        // A good pack must exist first; otherwise the comparison at the end would not show that a
        // refused run leaves earlier output alone.
        Assert.Equal(0, Pack(_key).Code);
        var before = Snapshot();
        Write(file, content);

        var (code, _, errors) = Pack(_key);

        Assert.True(code == 1, $"{what}: exit code {code}");
        Assert.All(message, m => Assert.Contains(m, errors));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_key_file_signs_the_pack_for_good_and_without_one_every_level_is_signed_anew_under_a_new_certificate()
    {
        var first = Pack(_key);
        var keyText = File.ReadAllText(_key);
        var signed = Snapshot();
        // The second run finds the key file and signs with it again, so it must give the same
        // bytes and report no change.
        var again = Pack(_key);

        Assert.Equal((0, 0), (first.Code, again.Code));
        Assert.Contains("0 files changed", again.Output);
        Assert.Equal(signed, Snapshot());
        // The second line of a PEM file is the first line of key data after the header. Finding it
        // in any file but the key itself would mean that the private key had leaked.
        Assert.DoesNotContain(Directory.EnumerateFiles(_root, "*", SearchOption.AllDirectories),
            f => f != _key && File.ReadAllText(f).Contains(keyText.Split('\n')[1], StringComparison.Ordinal));
        // The check is given no key although the pack was signed with one: the packed certificate
        // is enough to verify it.
        Assert.Equal(0, Pack(null, "--check").Code);

        // Packing without a key replaces certificate and signatures. The sources are unchanged, so
        // version 1 is still accepted, and the targets, which carry no signature, stay the same.
        Assert.Equal(0, Pack(null).Code);
        var fresh = Snapshot();
        Assert.All(new[] { "Levels/level_1.json", "Levels/level_2.json", PackPaths.PublicKey, PackPaths.EpisodeSettings },
            path => Assert.NotEqual(signed[path], fresh[path]));
        Assert.Equal(signed[PackPaths.Targets(1)], fresh[PackPaths.Targets(1)]);
        Assert.Equal(0, Pack(null, "--check").Code);
    }

    [Fact]
    public void The_check_names_a_packed_file_that_its_sources_no_longer_give()
    {
        Assert.Equal(0, Pack(_key).Code);
        var level = Path.Combine(_resources, "Levels", "level_2.json");
        // This relies on level 2 having 16 moves; with another number the replacement would change
        // nothing and the check would pass. The edit trips both tests of the command, the
        // comparison with the sources and the signature.
        File.WriteAllText(level, File.ReadAllText(level).Replace("moves:16", "moves:17", StringComparison.Ordinal));

        var (code, _, errors) = Pack(null, "--check");

        Assert.Equal(1, code);
        Assert.Contains("Levels/level_2.json differs from what its sources give", errors);
        Assert.Contains("does not verify", errors);
    }

    /// <summary>Level 2's source with its grid replaced: five columns, a red goal the rows can meet.</summary>
    private static string Grid(params string[] rows) =>
        "moves 16\ncolors Orange Purple Red Yellow Blue\nscores 100 200 300\ngoal Red 5\ngrid\n" + string.Join('\n', rows) + "\n";

    /// <summary>
    /// A null key means that no key file is used. Further arguments such as --check follow the two
    /// folders.
    /// </summary>
    private (int Code, string Output, string Errors) Pack(string? key, params string[] extra)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var code = LevelPackCommand.Run(["--sources", _sources, "--resources", _resources, .. extra], output, errors, key);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Maps each file's path, with forward slashes on every platform, to its bytes as Base64.
    /// Strings compare by value, so two snapshots are equal only if no file was added, removed or
    /// altered.
    /// </summary>
    private Dictionary<string, string> Snapshot() =>
        Directory.EnumerateFiles(_resources, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(_resources, f).Replace('\\', '/'), f => Convert.ToBase64String(File.ReadAllBytes(f)));

    /// <summary>
    /// Creates or overwrites a file among the sources. Encoding.UTF8 puts a byte-order mark first,
    /// so the command must accept sources that start with one.
    /// </summary>
    private void Write(string file, string content) => File.WriteAllText(Path.Combine(_sources, file), content, Encoding.UTF8);
}
