/*
 * Gives PackedLevel.TryLoad whole and damaged records of level 1 and checks that it returns either
 * a config or a reason. The constructor prepares a private resource root holding the public key
 * and an empty Levels folder; Load puts the record there, or leaves it out, and runs the loader
 * under a headless host pointed at that root.
 */
using Vexo.Desktop.Level;
using Vexo.Engine.Hosting;

namespace Vexo.Desktop.Tests.Level;

/// <summary>A pack level is played only when its record is whole and signed; anything else is refused with a reason.</summary>
public sealed class PackedLevelTests : IDisposable
{
    private static readonly string s_resources = Path.Combine(AppContext.BaseDirectory, "resources");
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vexo-packed-" + Guid.NewGuid().ToString("N"));

    public PackedLevelTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        File.Copy(Path.Combine(s_resources, PackedLevel.PublicKeyPath), Path.Combine(_root, PackedLevel.PublicKeyPath));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void SignedRecord_GivesTheLevel()
    {
        var (config, error) = Load(File.ReadAllText(Level1Path));

        Assert.True(config is not null, error);
        Assert.True(config.Moves > 0);
    }

    /// <summary>
    /// The words "missing" and "tampered" are markers that the test turns into cases; the other
    /// rows are written as the record itself. The last of those is valid JSON whose d is a number,
    /// where the shipped record has a string.
    /// </summary>
    public static TheoryData<string, string> Broken() => new()
    {
        { "missing", "not found" },
        { "not json {", "no signed level record" },
        { "[]", "no signed level record" },
        { "[{\"lc\":[{\"d\":5}]}]", "no signed level record" },
        { "tampered", "does not match its signature" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void BrokenOrTamperedRecord_IsRefusedWithItsReason(string text, string reason)
    {
        if (text == "tampered")
        {
            // One more move in the signed data.
            var original = File.ReadAllText(Level1Path);
            // The marker is six characters long, so this is the first character after the bracket.
            // Swapping that one character, 17 becoming 27 for instance, keeps the JSON well
            // formed, so only the signature can give the change away.
            var at = original.IndexOf("\"d\":\"[", StringComparison.Ordinal) + 6;
            text = original[..at] + (original[at] == '1' ? '2' : '1') + original[(at + 1)..];
        }

        var (config, error) = Load(text == "missing" ? null : text);

        Assert.Null(config);
        Assert.Contains(reason, error, StringComparison.OrdinalIgnoreCase);
    }

    private static string Level1Path => Path.Combine(s_resources, "Levels", "level_1.json");

    private (Board.Levels.Config.LevelConfig? Config, string? Error) Load(string? text)
    {
        if (text is not null)
        {
            File.WriteAllText(Path.Combine(_root, "Levels", "level_1.json"), text);
        }

        // TryLoad is given only the level number, so the root has to reach it through the host,
        // which must exist before the call and until it returns.
        using var host = new HeadlessHost(new HeadlessHostOptions { ResourcesRoot = _root });
        return PackedLevel.TryLoad(1, out var config, out var error) ? (config, null) : (null, error);
    }
}
