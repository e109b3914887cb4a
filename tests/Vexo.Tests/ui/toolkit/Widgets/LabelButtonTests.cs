/*
 * Checks that a LabelButton fits its caption into the room beside an icon, centres the row and
 * follows language changes. The constructor loads the English texts, builds the button, row, icon
 * and caption, and wires them to an aligner and the LabelButton. Tests set a caption, often swap
 * the texts to German through the shared localisation, then check font size, positions and the
 * number of listeners. AppManager is shared state, so it is reset before and after each test.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.Widgets;

/// <summary>A button 200 wide whose row is an icon 40 wide and a localised caption, spacing 10: 150 units of room
/// for the caption (headless text is half its size wide a character, so 7 characters fit at 42).</summary>
public sealed class LabelButtonTests : WidgetStage
{
    private const string English = """{ "play": "Play", "next": "Next level please" }""";
    private const string German = """{ "play": "Spielen", "next": "Weiter" }""";

    private readonly ILocalizationManager _localization;
    private readonly LabelButton _button;
    private readonly RectTransform _icon;
    private readonly LocaleLabel _caption;

    public LabelButtonTests()
    {
        // The reset must come before Localization is read, or the field would hold the manager of
        // an earlier test.
        AppManager.Reset();
        _localization = AppManager.GetInstance().Localization;
        _localization.SetCopyKeys(English, "en");

        var button = MakeButton("button", Vector2.Zero, new Vector2(200, 60));
        var row = Make<Image>("row", new Vector2(100, 10), new Vector2(10, 40), button.Transform);
        _icon = Make<Image>("icon", Vector2.Zero, new Vector2(40, 40), row.Transform).RectTransform;
        // The caption's own 600 units exceed the room, so the expected shrinking follows from
        // ViewportToFitIn: 200 - 40 - 10 = 150.
        _caption = Make<LocaleLabel>("caption", Vector2.Zero, new Vector2(600, 40), row.Transform);
        var aligner = AddAuthored<ExtendedElementsAligment>(row.SceneObject, a =>
        {
            a.Elemets = [_icon, _caption.RectTransform];
            a.SpaceBetweenElements = 10f;
            a.ViewportToFitIn = (RectTransform)button.Transform;
        });
        _button = AddAuthored<LabelButton>(button.SceneObject, b =>
        {
            (b.Button, b.TextLabel, b.ElementsAlighnment, b.Background) = (button, _caption, aligner, button.GetComponent<Image>());
        });
    }

    public override void Dispose()
    {
        base.Dispose();
        AppManager.Reset();
    }

    /// <summary>
    /// An event without subscribers is null, which counts as 0.
    /// </summary>
    private int LanguageListeners => _localization.OnLocaleChanged?.GetInvocationList().Length ?? 0;

    /// <summary>The row is centred: the icon at minus half of 40 + 10 + caption + 10, the caption 50 to its right.</summary>
    private void AssertLaidOut()
    {
        // The spacing is counted after the caption too, hence 60 and not 50. With a caption 147
        // wide the total is 207, the icon sits at -103.5 and the caption at -53.5.
        var total = 60f + _caption.TextBounds.XMax;
        Assert.Equal(-0.5f * total, _icon.LocalPosition.X, 3);
        Assert.Equal(_icon.LocalPosition.X + 50f, _caption.RectTransform.LocalPosition.X, 3);
    }

    [Fact]
    public void CaptionByKeyThreeTimes_ListensOnce_AndLaysOutAgainInTheNewLanguage()
    {
        _button.SetTextByKey("play");
        // The cast picks the array overload, which a bare null would leave unclear to the reader.
        _button.SetTextByKey("next", (object?[]?)null);
        _button.SetTextByKey("play", new Dictionary<string, object?>());
        // A literal caption leaves one listener, as
        // LiteralCaption_IsLaidOut_WithoutListeningToLanguages shows, so three captions by key add
        // just one more.
        Assert.Equal(2, LanguageListeners);

        _localization.SetCopyKeys(German, "de");

        Assert.Equal("Spielen", _caption.Text);
        Assert.Equal(42f, _caption.FontSize);
        AssertLaidOut();

        EngineObject.Destroy(_button.SceneObject);
        Host.Step();
        Assert.Equal(0, LanguageListeners);
    }

    [Fact]
    public void LongCaption_ShrinksToTheRoom_AndAShortOneStaysAtTheMaximum()
    {
        _button.SetTextByKey("next");

        Assert.Equal("Next level please", _caption.Text);
        // 17 characters at 21 units need 357, so the size drops to 42 * 150 / 357, about 17.65.
        Assert.Equal(42f * 150f / (17 * 21f), _caption.FontSize, 3);
        AssertLaidOut();

        _localization.SetCopyKeys(German, "de");
        // "Weiter" needs 6 * 21 = 126 units and fits, so the size must return to 42 instead of
        // staying at the shrunken value.
        Assert.Equal(42f, _caption.FontSize);
        AssertLaidOut();
    }

    [Fact]
    public void LiteralCaption_IsLaidOut_WithoutListeningToLanguages()
    {
        _button.SetText("Go");

        Assert.Equal(1, LanguageListeners);
        AssertLaidOut();
    }

    [Fact]
    public void SetStyle_SetsWhatTheStyleCarries()
    {
        var sprite = Sprite.FromTexture(Texture.Create(4, 4, Color.White, "style"));
        var material = new Material("font");
        _caption.Material = material;

        // The style carries only a background, so the caption must keep the material it had.
        _button.SetStyle(new ButtonStyleConfig { Background = sprite });

        Assert.Same(sprite, _button.Background!.Sprite);
        Assert.Same(material, _caption.Material);
    }
}
