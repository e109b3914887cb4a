/*
 * Checks that preferences persist in a JSON file and that a damaged file costs as little as
 * possible. Some tests go through a headless host and the static Preferences, others open a
 * PreferenceStore directly on a path; its constructor loads the file and Save writes it. Each test
 * has its own temporary folder, and a second store on the same path shows what really reached the
 * disk. LogCapture collects the errors that loading reports.
 */
using Vexo.Core;
using Vexo.Engine.Hosting;
using Vexo.Engine.Storage;

namespace Vexo.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Hosts made by one test share the folder, so a later host reads what an earlier one saved.
    /// </summary>
    private HeadlessHost NewHost() => new(new HeadlessHostOptions { PersistentDataPath = _folder.Path });

    [Fact]
    public void Values_SurviveARestartOfTheHost()
    {
        // Nothing calls Save here: disposing the host at the end of the block must write the
        // values.
        using (var host = NewHost())
        {
            Preferences.SetInt("sessionNum", 3);
            Preferences.SetFloat("volume", 0.25f);
            // NaN has no JSON number form, and the quotes and line break below need escaping, so
            // these values test the file format itself.
            Preferences.SetFloat("odd", float.NaN);
            Preferences.SetString("lang", "ru");
            Preferences.SetString("quote", "a \"b\"\n");
        }

        using (var host = NewHost())
        {
            Assert.Equal(3, Preferences.GetInt("sessionNum"));
            Assert.Equal(0.25f, Preferences.GetFloat("volume"));
            Assert.True(float.IsNaN(Preferences.GetFloat("odd")));
            Assert.Equal("ru", Preferences.GetString("lang"));
            Assert.Equal("a \"b\"\n", Preferences.GetString("quote"));
        }
    }

    [Fact]
    public void PauseSaves_SoAKilledProcessKeepsTheValue()
    {
        using var host = NewHost();
        Preferences.SetInt("k", 7);

        host.SetPaused(true);

        // A new store reads the file while the host is still running, so the value can only come
        // from the save made on pause.
        Assert.Equal(7, new PreferenceStore(_folder.File(PreferenceStore.FileName)).GetInt("k"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void CorruptFile_IsLoggedMovedAsideAndStartsEmpty(string content)
    {
        var path = _folder.Write(PreferenceStore.FileName, content);
        using var log = new LogCapture();

        var store = new PreferenceStore(path);

        // Loading does not throw on bad content. The store starts empty, and the old file is kept
        // under the ".corrupt" suffix with its content unchanged.
        Assert.False(store.HasKey("a"));
        Assert.True(log.Contains(LogLevel.Error, "could not be read"));
        Assert.False(File.Exists(path));
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));

        // The store stays usable after the failed load, and saving puts a new file at the original
        // path.
        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(1, new PreferenceStore(path).GetInt("a"));
    }

    /// <summary>
    /// The cases are a number above the int maximum of 2147483647, a fraction, wrong types, a
    /// number beyond the float range, an unknown section, and a section that is not an object.
    /// </summary>
    [Theory]
    [InlineData("\"ints\": {\"bad\": 3000000000}")]
    [InlineData("\"ints\": {\"bad\": 1.5}")]
    [InlineData("\"ints\": {\"bad\": \"x\"}")]
    [InlineData("\"floats\": {\"bad\": 1e300}")]
    [InlineData("\"floats\": {\"bad\": \"loud\"}")]
    [InlineData("\"strings\": {\"bad\": 5}")]
    [InlineData("\"extra\": {\"bad\": 5}")]
    [InlineData("\"strings\": 5")]
    public void OneBadValue_IsDroppedAlone_AndTheRestIsKept(string bad)
    {
        // The bad part comes last, so most cases give the same section twice, such as "ints" with
        // level and then "ints" with bad. The second must add to the first, not replace it, or
        // level would be lost.
        var text = "{\"ints\": {\"level\": 12}, \"floats\": {\"volume\": 0.5}, \"strings\": {\"lang\": \"ru\"}, " + bad + "}";
        var path = _folder.Write(PreferenceStore.FileName, text);
        using var log = new LogCapture();

        var store = new PreferenceStore(path);

        Assert.False(store.HasKey("bad"));
        Assert.Equal((12, 0.5f), (store.GetInt("level"), store.GetFloat("volume")));
        Assert.Equal("ru", store.GetString("lang"));
        // One bad entry must give exactly one error about dropping, and unlike a corrupt file this
        // one is not moved.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("dropped"));
        Assert.True(File.Exists(path), "the file stays where it is");
    }

    [Fact]
    public void ByteOrderMark_IsRead()
    {
        // The three leading bytes are the UTF-8 byte order mark, which must not make the JSON
        // count as corrupt.
        var path = _folder.Write(PreferenceStore.FileName, [0xEF, 0xBB, 0xBF, .. "{\"ints\": {\"level\": 12}}"u8.ToArray()]);
        using var log = new LogCapture();

        Assert.Equal(12, new PreferenceStore(path).GetInt("level"));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("device")]
    [InlineData("too large")]
    public void NotAPreferencesFile_IsRefusedWithoutReadingIt(string kind)
    {
        var path = _folder.File(PreferenceStore.FileName);
        if (kind == "device")
        {
            // Windows has no /dev/zero, so the device case ends there without checking anything.
            if (OperatingSystem.IsWindows())
            {
                return;
            }

            // /dev/zero never reaches an end, so a store that tried to read it all would not
            // return.
            File.CreateSymbolicLink(path, "/dev/zero");
        }
        else
        {
            // The JSON is valid and just over 2 MiB long, so size is the only ground for refusing
            // it.
            _folder.Write(PreferenceStore.FileName, "{\"strings\": {\"s\": \"" + new string('x', 2 * 1024 * 1024) + "\"}}");
        }

        using var log = new LogCapture();

        var store = new PreferenceStore(path);

        Assert.False(store.HasKey("s"));
        Assert.True(log.Contains(LogLevel.Error, "could not be read"));
    }

    [Fact]
    public void Key_HoldsOneValueOfOneType()
    {
        var store = new PreferenceStore(_folder.File("p.json"));
        store.SetInt("k", 5);
        // Storing a string under the key removes its int, so GetInt falls back to 0 or to the
        // given default.
        store.SetString("k", "five");

        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("five", store.GetString("k"));

        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
        Assert.Equal("none", store.GetString("k", "none"));
    }

    [Fact]
    public void Save_WritesAtomicallyAndLeavesNoTemporaryFile()
    {
        var path = _folder.File("p.json");
        var store = new PreferenceStore(path);
        store.SetString("a", "1");
        store.Save();
        store.SetString("a", "2");
        store.Save();

        // After two saves, the second over an existing file, the target is the only file in the
        // folder.
        Assert.Equal(new[] { path }, Directory.GetFiles(_folder.Path));
        Assert.Equal("2", new PreferenceStore(path).GetString("a"));
    }
}
