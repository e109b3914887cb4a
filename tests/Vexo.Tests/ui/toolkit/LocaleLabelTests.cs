/*
 * Checks that a label remembers how its text was made and makes it again when the language
 * changes. Each test builds a label with the Label helper, sets a text by key, by template key or
 * literally, then loads the other language's copy keys and reads Text. The localization manager
 * belongs to a process-wide AppManager, so the constructor resets that before loading English, and
 * Dispose resets it again after the host has ended.
 */
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit;

public sealed class LocaleLabelTests : IDisposable
{
    /// <summary>
    /// Both languages must hold the same keys, as the tests switch between them. The values cover
    /// numbered arguments, a plural choice between bars, and an argument taken by name from a map.
    /// </summary>
    private const string English = """
        { "title": "Hello", "score": "{0} points for {1}", "lives": "[one|few|many]", "welcome": "Hi {name}" }
        """;

    private const string German = """
        { "title": "Hallo", "score": "{0} Punkte für {1}", "lives": "[eins|wenige|viele]", "welcome": "Servus {name}" }
        """;

    private readonly HeadlessHost _host = new();
    private readonly ILocalizationManager _localization;

    public LocaleLabelTests()
    {
        // The reset must come before the manager is fetched; otherwise the field would keep one
        // that later calls to GetInstance no longer return.
        AppManager.Reset();
        _localization = AppManager.GetInstance().Localization;
        _localization.SetCopyKeys(English, "en");
    }

    public void Dispose()
    {
        _host.Dispose();
        AppManager.Reset();
    }

    [Fact]
    public void TemplateKey_ShowsAtFirstActivation_AndAfterEveryLanguageChange()
    {
        var label = Label(key: "title");
        Assert.Equal("Hello", label.Text);

        _localization.SetCopyKeys(German, "de");
        Assert.Equal("Hallo", label.Text);

        _localization.SetCopyKeys(English, "en");
        Assert.Equal("Hello", label.Text);
    }

    [Fact]
    public void Arguments_ComeBackInTheNewLanguage()
    {
        var label = Label();
        label.SetTextByKey("score", 5, "abc");
        Assert.Equal("5 points for abc", label.Text);

        _localization.SetCopyKeys(German, "de");

        Assert.Equal("5 Punkte für abc", label.Text);
    }

    [Theory]
    [InlineData(21, "one", "eins")]
    [InlineData(12, "many", "viele")]
    [InlineData(3, "few", "wenige")]
    public void Counts_ChooseThePluralForm_InEveryLanguage(int count, string english, string german)
    {
        var label = Label();
        // The count goes in as a list of integers, not as a plain argument. 21 takes the first
        // form and 12 the last, so the choice does not simply grow with the number, and it falls
        // on the same slot in both languages.
        label.SetTextByKey("lives", new List<int> { count });
        Assert.Equal(english, label.Text);

        _localization.SetCopyKeys(German, "de");

        Assert.Equal(german, label.Text);
    }

    [Theory]
    [InlineData("title", "Hallo")]
    [InlineData(null, "literal")]
    public void LiteralText_GivesWayToTheTemplateKey_OnlyWhenThereIsOne(string? templateKey, string afterChange)
    {
        var label = Label(key: templateKey);
        label.SetTextByKey("score", 1, "x");
        // Writing Text on the LocaleLabel drops the score key and its argument. The next language
        // change then falls back to the template key, or leaves the literal alone when there is
        // none.
        label.Text = "literal";

        _localization.SetCopyKeys(German, "de");

        Assert.Equal(afterChange, label.Text);
    }

    /// <summary>
    /// The cast selects the setter of Label, which LocaleLabel hides rather than overrides. Such a
    /// write changes the shown text but not the remembered key and arguments, so the language
    /// change brings them back.
    /// </summary>
    [Fact]
    public void TextWrittenAsAPlainLabel_KeepsTheKeyForTheNextLanguage()
    {
        var label = Label();
        label.SetTextByKey("score", 2, "y");

        ((Label)label).Text = "literal";
        _localization.SetCopyKeys(German, "de");

        Assert.Equal("2 Punkte für y", label.Text);
    }

    [Fact]
    public void AKeyWithAMap_AfterOneWithAnArray_ComesBackWithTheMap()
    {
        var label = Label();
        label.SetTextByKey("score", 5, "abc");
        label.SetTextByKey("welcome", new Dictionary<string, object?> { ["name"] = "Ann" });

        _localization.SetCopyKeys(German, "de");

        Assert.Equal("Servus Ann", label.Text);
    }

    [Fact]
    public void ALabelNeverActive_ShowsItsKeyAtOnce_ButFollowsLanguagesOnlyOnceActive()
    {
        var label = Label(active: false);
        label.SetTextByKey("title");
        Assert.Equal("Hello", label.Text);

        _localization.SetCopyKeys(German, "de");
        Assert.Equal("Hello", label.Text);

        label.SceneObject.SetActive(true);
        Assert.Equal("Hallo", label.Text);
    }

    [Fact]
    public void DestroyedLabels_LeaveNoHandlerSubscribed()
    {
        var labels = new[] { Label(key: "title"), Label(key: "title") };
        // Each active label subscribes exactly once. A delegate field turns null when its last
        // handler is removed, which is what the final check relies on.
        Assert.Equal(2, _localization.OnLocaleChanged!.GetInvocationList().Length);

        foreach (var label in labels)
        {
            EngineObject.Destroy(label.SceneObject);
        }

        _host.Step();

        Assert.Null(_localization.OnLocaleChanged);
    }

    private static LocaleLabel Label(string? key = null, bool active = true)
    {
        var owner = new SceneObject("label");
        // The owner is inactive while the component is added, so the key is already set when the
        // label first becomes active. With active false the label never gets that first
        // activation.
        owner.SetActive(false);
        var label = owner.AddComponent<LocaleLabel>();
        label.Key = key;
        owner.SetActive(active);
        return label;
    }
}
