/*
 * Checks LocalizationManager on tables given as JSON text: key lookup, placeholders, plural
 * endings, key listing and the refusal of broken data. Tests that need texts start from Loaded,
 * which puts Table in as en. A refused table must be logged and leave the texts, the locale and
 * the change event untouched. The last test uses the static AppManager and resets it before and
 * after.
 */
using Tarvisk.Core.Json;
using Vexo.Content;
using Vexo.Core;
using Vexo.Core.App;

namespace Vexo.Tests.Content;

public sealed class LocalizationManagerTests
{
    /// <summary>
    /// story_1_b stands before story_1_a and tip3 is missing; the order and gap tests rely on both.
    /// A new member changes the count of 10 in ByAlias.
    /// </summary>
    private const string Table = """
        {
          "app_name": "Vexo",
          "welcome": "Hi {player_name}, this is {appName}",
          "story_1_b": "second",
          "story_1_a": "first",
          "tip1": "a", "tip2": "b", "tip4": "d",
          "level": "Level {0} of {1}",
          "named_only": "Hello {name}",
          "apples": "{0} [яблоко|яблока|яблок] and {1} [груша|груши|груш]"
        }
        """;

    private static LocalizationManager Loaded()
    {
        var manager = new LocalizationManager();
        Assert.True(manager.SetCopyKeys(Table, "en"));
        return manager;
    }

    [Fact]
    public void Lookup_LowerCasesTheKey_WhileExistenceChecksAreExact()
    {
        var manager = Loaded();

        Assert.Equal("Vexo", manager.GetTextByKey("APP_Name"));
        // This check doesn't lower-case, so it denies a key that the lookup has just found.
        Assert.False(manager.IsTextExist("APP_Name"));
        Assert.True(manager.IsTextExist("app_name"));
    }

    [Fact]
    public void MissingKey_ComesBackLowerCased_Logged_WithoutGlobalOptions()
    {
        var manager = Loaded();
        manager.AddGlobalOption("appName", "Vexo");
        using var log = new LogCapture();

        // A global option could fill this placeholder, but options apply only to texts that were
        // found, not to a returned key.
        Assert.Equal("no_such_{appname}", manager.GetTextByKey("No_Such_{appName}"));
        Assert.True(log.Contains(LogLevel.Info, "No Text by Key: no_such_{appname}"));
    }

    [Fact]
    public void GlobalOptions_ComeFirst_SurviveALanguageChange_AndALaterValueReplaces()
    {
        var manager = Loaded();
        manager.AddGlobalOption("appName", "Old");
        manager.AddGlobalOption("player_name", "Ann");
        manager.AddGlobalOption("appName", "Vexo");

        // Both names are global too, and the globals are filled in first, so these values find no
        // placeholder left.
        var options = new Dictionary<string, object?> { ["appName"] = "Other", ["player_name"] = null };
        Assert.Equal("Hi Ann, this is Vexo", manager.GetTextByKey("welcome", options));

        Assert.True(manager.SetCopyKeys("""{"welcome": "Hallo {player_name} in {appName}"}""", "de"));
        Assert.Equal("Hallo Ann in Vexo", manager.GetTextByKey("welcome"));
    }

    [Fact]
    public void DictionaryOptions_FillNamedPlaceholders_NullAsEmpty()
    {
        var manager = Loaded();

        Assert.Equal("Hello Bo", manager.GetTextByKey("named_only", new Dictionary<string, object?> { ["name"] = "Bo" }));
        Assert.Equal("Hello ", manager.GetTextByKey("named_only", new Dictionary<string, object?> { ["name"] = null }));
        // A null dictionary leaves the placeholder standing, unlike a null value. The cast is
        // needed because a bare null fits the array overload as well.
        Assert.Equal("Hello {name}", manager.GetTextByKey("named_only", (IDictionary<string, object?>?)null));
    }

    [Fact]
    public void ArrayOptions_FormatPositionally_AndABadTextIsLoggedNotThrown()
    {
        var manager = Loaded();
        using var log = new LogCapture();

        Assert.Equal("Level 3 of 10", manager.GetTextByKey("level", new object?[] { 3, 10 }));
        // A name isn't a valid position for formatting, so the raw text comes back and the key
        // goes to the error log.
        Assert.Equal("Hello {name}", manager.GetTextByKey("named_only", new object?[] { 1 }));
        Assert.True(log.Contains(LogLevel.Error, "named_only"));
    }

    [Fact]
    public void Endings_PickOneVariantPerGroup_InOrder()
    {
        var manager = Loaded();

        // The second array picks the endings, one number per group: 1 takes the first variant, 3
        // the second, 11 the third.
        Assert.Equal("1 яблоко and 3 груши", manager.GetTextByKey("apples", new object?[] { 1, 3 }, new[] { 1, 3 }));
        Assert.Equal("11 яблок and 21 груша", manager.GetTextByKey("apples", new object?[] { 11, 21 }, new[] { 11, 21 }));
    }

    /// <summary>
    /// The Russian plural rule: a last digit of 1 gives 0, 2 to 4 give 1 and the rest 2, except
    /// that 11 to 14 give 2. So 21 gives 0, but 111 gives 2. Zero and negatives give 2;
    /// int.MinValue has no positive counterpart in an int.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(11, 2)]
    [InlineData(12, 2)]
    [InlineData(21, 0)]
    [InlineData(24, 1)]
    [InlineData(111, 2)]
    [InlineData(0, 2)]
    [InlineData(-1, 2)]
    [InlineData(-3, 2)]
    [InlineData(int.MinValue, 2)]
    public void PluralIndex(int value, int expected) =>
        Assert.Equal(expected, LocalizationManager.GetIndexForEnding(value));

    /// <summary>
    /// An index past the end takes the last variant, a negative one the first. Groups beyond the
    /// given indexes keep their brackets, and an empty group vanishes.
    /// </summary>
    [Theory]
    [InlineData("[a|b|c]", new[] { 5 }, "c")]
    [InlineData("[a|b]", new[] { 2 }, "b")]
    [InlineData("x [a|b] y [a|b]", new[] { 1, 0 }, "x b y a")]
    [InlineData("no groups", new[] { 1 }, "no groups")]
    [InlineData("[a|b] [c|d]", new[] { 1 }, "b [c|d]")]
    [InlineData("[a|b]", new[] { -4 }, "a")]
    [InlineData("[] x", new[] { 0 }, " x")]
    public void TextVariation(string text, int[] indexes, string expected) =>
        Assert.Equal(expected, LocalizationManager.SetTextVariation(text, indexes));

    [Fact]
    public void CountKeys_StopsAtTheFirstGap()
    {
        var manager = Loaded();

        // Counting goes tip1, tip2 and stops at the missing tip3, so tip4 is left out.
        Assert.Equal(2, manager.GetCountKeys("tip"));
        Assert.Equal(0, manager.GetCountKeys("TIP"));
        Assert.Equal(0, manager.GetCountKeys("story"));
    }

    [Fact]
    public void ByAlias_KeepsTheOrderOfTheFile()
    {
        var manager = Loaded();

        Assert.Equal(new[] { "story_1_b", "story_1_a" }, manager.GetByAlias("story_1_"));
        Assert.Equal("app_name", manager.GetByAlias(string.Empty)[0]);
        Assert.Equal(10, manager.GetByAlias(string.Empty).Count);
    }

    [Fact]
    public void SetCopyKeys_SetsTheLocale_AndRaisesTheChangeOnce()
    {
        var manager = new LocalizationManager();
        Assert.True(manager.SetCopyKeys("{}", "en"));

        var calls = 0;
        // The handler is added after the first load, so only the second one counts.
        manager.OnLocaleChanged += () => calls++;
        Assert.True(manager.SetCopyKeys(Table, "ru"));

        Assert.Equal("ru", manager.SelectedLocale);
        Assert.Equal(1, calls);
    }

    public static TheoryData<string, string, bool> ReaderTexts => new()
    {
        { "a plain table", """{"a": "x", "b": "y"}""", true },
        { "a doubled comma", """{"a": "x",, "b": "y"}""", true },
        { "a trailing comma", """{"a": "x", "b": "y",}""", true },
        { "an unknown escape", """{"a": "x\qy"}""", true },
        { "a \\u escape", """{"a": "\u0041\u00e9"}""", true },
        { "member order kept", """{"z": "1", "a": "2", "m": "3"}""", true },
        { "a member that is not a string", """{"a": "x", "b": true}""", false },
        { "not an object", """["a", "b"]""", false },
    };

    [Theory]
    [MemberData(nameof(ReaderTexts))]
    public void SetCopyKeys_ReadsATableAsTheGamesJsonReaderDoes(string situation, string data, bool accepted)
    {
        Dictionary<string, string>? expected;
        // The JSON library's own result is the yardstick: a JsonException counts as a refusal, and
        // another exception fails the test.
        try
        {
            expected = JsonMain.FromJsonStr<Dictionary<string, string>>(data);
        }
        catch (Tarvisk.Core.Json.Core.JsonException)
        {
            expected = null;
        }

        var manager = Loaded();

        Assert.True(accepted == manager.SetCopyKeys(data, "de"), situation);
        Assert.Equal(accepted, expected != null);
        if (expected != null)
        {
            // The keys are compared in order, so the manager must keep the members as the reader
            // does.
            Assert.Equal(expected.Keys, manager.GetByAlias(string.Empty));
            Assert.All(expected, pair => Assert.Equal(pair.Value, manager.GetTextByKey(pair.Key)));
        }
    }

    /// <summary>
    /// A repeated key or a null value spoils the whole table, even beside good members.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[\"a\"]")]
    [InlineData("{\"a\": true}")]
    [InlineData("{\"a\": {\"b\": \"c\"}}")]
    [InlineData("{\"a\": null}")]
    [InlineData("{\"a\": \"x\", \"a\": \"y\"}")]
    [InlineData("{\"a\": \"x\"")]
    [InlineData("")]
    public void BrokenTable_IsLogged_AndTheOldOneStays(string data)
    {
        var manager = Loaded();
        var calls = 0;
        manager.OnLocaleChanged += () => calls++;
        using var log = new LogCapture();

        Assert.False(manager.SetCopyKeys(data, "de"));

        Assert.True(log.Contains(LogLevel.Error, "[Localization]"));
        Assert.Equal("en", manager.SelectedLocale);
        Assert.Equal("Vexo", manager.GetTextByKey("app_name"));
        Assert.Equal(Loaded().GetByAlias(string.Empty), manager.GetByAlias(string.Empty));
        Assert.Equal(0, calls);
    }

    [Fact]
    public void TheAppManagersLocalization_IsThisManager()
    {
        // The reset gives a fresh instance, and the one in finally runs even when the check fails,
        // so later tests don't inherit it.
        AppManager.Reset();
        try
        {
            Assert.IsType<LocalizationManager>(AppManager.GetInstance().Localization);
        }
        finally
        {
            AppManager.Reset();
        }
    }
}
