/*
 * Checks how a row of icons and texts is placed side by side and how its texts shrink to fit a
 * viewport. Tests assign Elemets, call ApplyAlign or AdjustFontSize, and read back positions and
 * font sizes. ProportionalMetrics stands in for font measuring, so widths are round numbers that
 * can be worked out by hand: four characters at size 42 are 100 wide.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.Widgets;

/// <summary>Rows of an icon 40 wide and texts, spacing 10. Text is measured at 25 units a character at size 42, so a
/// text's width is proportional to its size.</summary>
public sealed class ExtendedElementsAligmentTests : WidgetStage
{
    private readonly ExtendedElementsAligment _aligner;

    public ExtendedElementsAligmentTests()
        : base(new HeadlessHostOptions { Renderer = new RecordingRenderBackend(new ProportionalMetrics()) })
    {
        _aligner = Make<Image>("row", Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<ExtendedElementsAligment>();
        _aligner.SpaceBetweenElements = 10f;
    }

    /// <summary>
    /// Icons sit at y 5 and texts at y 7, so a test can see that aligning changes x and leaves y
    /// alone.
    /// </summary>
    private RectTransform Icon(string name, float width = 40f) =>
        Make<Image>(name, new Vector2(0, 5), new Vector2(width, 40), _aligner.Transform).RectTransform;

    private RectTransform Text(string name, string text)
    {
        // The rectangle is 600 wide, far more than the text, so a row laid out by rectangle and
        // not by measured width would give other totals.
        var label = Make<Label>(name, new Vector2(0, 7), new Vector2(600, 50), _aligner.Transform);
        label.Text = text;
        label.FontSize = 42f;
        return label.RectTransform;
    }

    [Fact]
    public void CentredRow_StartsAtMinusHalfTheTotal_AndSpacesByWidthPlusSpacing()
    {
        var icon = Icon("icon");
        var text = Text("text", "abcd");
        _aligner.Elemets = [icon, text];

        _aligner.ApplyAlign();

        // 40 + 10 + 100 + 10: the spacing after the last element counts too.
        Assert.Equal(160f, _aligner.TotalWidth());
        // Half of 160 puts the icon at -80, and its 40 plus the spacing of 10 puts the text at
        // -30.
        Assert.Equal(new Vector3(-80f, 5f, 0f), icon.LocalPosition);
        Assert.Equal(new Vector3(-30f, 7f, 0f), text.LocalPosition);
    }

    [Fact]
    public void InactiveElement_TakesNoRoom_AndKeepsItsPlace()
    {
        var first = Icon("first");
        var hidden = Icon("hidden", 70f);
        var third = Icon("third");
        // Far from any place the row would give it, so a move would be noticed.
        hidden.LocalPosition = new Vector3(500f, 5f, 0f);
        hidden.SceneObject.SetActive(false);
        _aligner.Elemets = [first, hidden, third];
        _aligner.CurrentAlign = Align.Left;

        _aligner.ApplyAlign();

        Assert.Equal(0f, first.LocalPosition.X);
        // The third element follows the first directly at 40 + 10. The hidden one adds neither its
        // 70 nor a spacing, hence the total of 100.
        Assert.Equal(50f, third.LocalPosition.X);
        Assert.Equal(500f, hidden.LocalPosition.X);
        Assert.Equal(100f, _aligner.TotalWidth());
    }

    public static TheoryData<string, string, string, float> Fits => new()
    {
        // 150 units of room after the icon; two texts of 6 characters need 300 at 42.
        { "texts twice the room", "aaaaaa", "bbbbbb", 21f },
        { "texts that fit", "aa", "bb", 42f },
        { "texts exactly the room", "aaa", "bbb", 42f },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void AdjustFontSize_ShrinksEveryTextByTheRoomOverTheNeed(string what, string first, string second, float size)
    {
        var viewport = Make<Image>("viewport", Vector2.Zero, new Vector2(200, 50)).RectTransform;
        var texts = new[] { Text("first", first), Text("second", second) };
        _aligner.Elemets = [Icon("icon"), texts[0], texts[1]];
        _aligner.ViewportToFitIn = viewport;

        // The viewport's 200 less the icon's 40 and one spacing of 10; the spacing after the texts
        // is not taken off.
        Assert.Equal(150f, _aligner.CalcAvailableSpace());
        _aligner.AdjustFontSize();

        // For the first case, 42 x 150 / 300 gives 21. Texts that need less than the room, 100 of
        // 150, stay at 42 and are not enlarged.
        Assert.All(texts, t => Assert.True(MathF.Abs(size - t.GetComponent<Label>()!.FontSize) < 1e-3f, what));
    }

    [Fact]
    public void CalcCommonDenominator_AnswersForTheRoom_AndLeavesTheTextsAtTheMaximum()
    {
        var text = Text("text", "aaaaaaaaaaaa");
        _aligner.Elemets = [text];
        // Starting from 30 shows that the current size plays no part: twelve characters are
        // measured at 42 as 300 wide, and half of that room gives 21. The text is left at 42, so a
        // caller has to apply the answer itself.
        text.GetComponent<Label>()!.FontSize = 30f;

        Assert.Equal(21f, _aligner.CalcCommonDenominator(150f), 3);
        Assert.Equal(42f, text.GetComponent<Label>()!.FontSize);
    }

    [Fact]
    public void NoRoomLeft_ForTextsWithoutWidth_GivesTheFloorSize()
    {
        // Narrower than the icon with its spacing, so the room is 30 - 50 = -20 while the empty
        // text needs 0. Room over need gives no usable size here, and the minimum has to be the
        // result.
        var viewport = Make<Image>("viewport", Vector2.Zero, new Vector2(30, 50)).RectTransform;
        var empty = Text("empty", string.Empty);
        _aligner.Elemets = [Icon("icon"), empty];
        _aligner.ViewportToFitIn = viewport;

        _aligner.AdjustFontSize();

        Assert.Equal(ExtendedElementsAligment.FontSizeMin, empty.GetComponent<Label>()!.FontSize);
    }

    /// <summary>25 units a character at size 42.</summary>
    private sealed class ProportionalMetrics : IFontMetrics
    {
        /// <summary>
        /// Width grows in step with the size: one character is 25 wide at 42 and 12.5 at 21.
        /// </summary>
        public Vector2 MeasureLine(string text, float pixelSize) => new(text.Length * pixelSize * 25f / 42f, pixelSize * 1.2f);
    }
}
