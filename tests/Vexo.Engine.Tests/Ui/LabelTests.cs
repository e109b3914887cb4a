/*
 * Checks how labels lay out, measure, style and draw text, and when they prepare glyphs. Most
 * tests change the shared label, step the host once or more, and read the recorded texts,
 * triangles and prepared glyphs in surface pixels. Preferred sizes and text bounds are read
 * straight from the label without a step, in canvas units. A second class uses its own host and
 * metrics to check that a font size can be worked out from a measured width.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

/// <summary>Labels measured with the fixed metrics: a character is half the pixel size wide, a line 1.2 times it high.
/// The canvas is at half scale, so a label of font size 40 draws at 20 pixels: 10 pixels (20 units) a character.</summary>
public sealed class LabelTests : CanvasTestBase
{
    private readonly Label _label;

    public LabelTests()
    {
        var canvas = MakeCanvas();
        canvas.ScaleFactor = 0.5f;
        // 200 x 100 units from (100, 100): surface pixels 50..150 across and 860..910 down.
        _label = Make<Label>(canvas.Transform, "label", new Vector2(100, 100), new Vector2(200, 100));
        _label.FontSize = 40f;
        // The empty middle line draws no run but keeps its height, so the last line starts 48
        // pixels below the first.
        _label.Text = "ab\n\nabcd";
        var gems = new SpriteSet("gems");
        // At 30 x 20 the sprite is one and a half times as wide as high, which gives its width
        // once it is scaled to the text height.
        gems.Add(Sprite.Create(Texture.Create(30, 20, Color.White, "gem"), new Rect(0, 0, 30, 20), new Vector2(0.5f, 0.5f)), "Gem");
        _label.SpriteSet = gems;
    }

    /// <summary>The surface point where each drawn run's top-left corner lands.</summary>
    private List<(string Text, Vector2 TopLeft)> Runs() => Recording.Texts.Select(t => (t.Text, t.Position - t.Origin)).ToList();

    /// <summary>
    /// MiddleRight: the lines end at x 150, so they start at 130 and 110, and the block starts at
    /// 885 - 36 = 849. LowerCenter: it starts at 910 - 72 = 838. The block is higher than the 50
    /// pixel rectangle, so it sticks out at the top in both cases.
    /// </summary>
    [Theory]
    // alignment, top-left of the first line ("ab", 20 px wide), top-left of the last ("abcd", 40 px), in a 40 x 72 block
    [InlineData(TextAnchor.UpperLeft, 50f, 860f, 50f, 908f)]
    [InlineData(TextAnchor.MiddleRight, 130f, 849f, 110f, 897f)]
    [InlineData(TextAnchor.LowerCenter, 90f, 838f, 80f, 886f)]
    public void Lines_ArePlacedInTheRectangleByTheAlignment(TextAnchor alignment, float x0, float y0, float x2, float y2)
    {
        _label.Alignment = alignment;

        Host.Step();

        var runs = Runs();
        Assert.Equal(["ab", "abcd"], runs.Select(r => r.Text));
        Assert.All(Recording.Texts, t => Assert.Equal(20f, t.PixelSize));
        AssertNear(new Vector2(x0, y0), runs[0].TopLeft);
        AssertNear(new Vector2(x2, y2), runs[1].TopLeft);
    }

    [Fact]
    public void AGrowingLabel_IsDrawnAsResizing_UntilItsSizeHasStoodStill()
    {
        Host.Step();
        Assert.All(Recording.Texts, t => Assert.False(t.IsResizing));

        for (var i = 1; i <= 5; i++)
        {
            // Every pass is a new drawn size, which keeps the label in the resizing state and
            // starts the settling count afresh.
            _label.Transform.LocalScale = new Vector3(1f + (0.1f * i), 1f + (0.1f * i), 1f);
            Host.Step();
            Assert.All(Recording.Texts, t => Assert.True(t.IsResizing));
        }

        // One step short of the settling time the flag must still be set; the next step clears it.
        Host.Step(Label.ResizeSettleFrames - 1);
        Assert.All(Recording.Texts, t => Assert.True(t.IsResizing));
        Host.Step();
        // Assert.All passes on an empty list, so this makes sure that text was drawn at all.
        Assert.NotEmpty(Recording.Texts);
        Assert.All(Recording.Texts, t => Assert.False(t.IsResizing));
    }

    [Fact]
    public void ANewText_HasItsGlyphsPreparedAtTheSizesItIsDrawnAt_ButNotWhileTheLabelResizes()
    {
        Host.Step();
        // The first step prepared the starting text by itself; clearing leaves what the explicit
        // call adds.
        Recording.PreparedTexts.Clear();
        _label.Text = "99%";
        _label.PrepareGlyphs();

        Assert.Equal([("99%", 20f)], Recording.PreparedTexts);
        // The text must be drawn at the size its glyphs were prepared for, 40 units at half scale.
        Host.Step();
        Assert.Equal(20f, Recording.Texts.Single().PixelSize);

        _label.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        Host.Step();
        _label.Text = "98%";
        _label.PrepareGlyphs();
        // The one entry is still "99%": the label's scale has just changed, so the call for "98%"
        // adds nothing.
        Assert.Single(Recording.PreparedTexts);
    }

    /// <summary>
    /// The list of prepared texts grows from 2 to 3 to 4: two runs at first, one for the new text,
    /// one when the label is shown again. Steps without a change add nothing.
    /// </summary>
    [Fact]
    public void ALabelThatComesIntoViewOrChangesText_HasItsGlyphsPreparedInThatFrame_OnceAndNotWhileHidden()
    {
        Host.Step();
        Assert.Equal([("ab", 20f), ("abcd", 20f)], Recording.PreparedTexts);
        Host.Step();
        Assert.Equal(2, Recording.PreparedTexts.Count);

        _label.Text = "7 moves";
        // The label already has this size, so setting it must not cause a second preparation.
        _label.FontSize = 40f;
        Host.Step();
        Assert.Equal([("7 moves", 20f)], Recording.PreparedTexts.Skip(2));

        _label.SceneObject.SetActive(false);
        // Changed while inactive: the glyphs wait until the label is active again.
        _label.Text = "hidden";
        Host.Step();
        Assert.Equal(3, Recording.PreparedTexts.Count);
        _label.SceneObject.SetActive(true);
        Host.Step();
        Assert.Equal(("hidden", 20f), Recording.PreparedTexts[^1]);
        Assert.Equal(4, Recording.PreparedTexts.Count);
    }

    /// <summary>
    /// The scale ends at 2.5, so the text is drawn at 40 x 0.5 x 2.5 = 50 pixels. Glyphs are
    /// prepared for that size alone, once the settling steps have passed, and not for the sizes on
    /// the way.
    /// </summary>
    [Fact]
    public void ATextChangedWhileTheLabelResizes_HasItsGlyphsPreparedOnceItStandsStill()
    {
        Host.Step();
        for (var i = 1; i <= 3; i++)
        {
            _label.Transform.LocalScale = new Vector3(1f + (0.5f * i), 1f + (0.5f * i), 1f);
            Host.Step();
        }

        Recording.PreparedTexts.Clear();
        _label.Text = "Level 5";
        Host.Step(Label.ResizeSettleFrames - 1);
        Assert.Empty(Recording.PreparedTexts);

        Host.Step();
        Assert.Equal([("Level 5", 50f)], Recording.PreparedTexts);
        Assert.All(Recording.Texts, t => Assert.False(t.IsResizing));
        Host.Step(3);
        Assert.Single(Recording.PreparedTexts);
    }

    [Fact]
    public void Label_TakesTheGroupAlpha_AndDrawsAfterAnImageBeforeIt()
    {
        var group = _label.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        // The icon is created after the label and then moved to the front of the siblings, so
        // drawing by creation order would fail here.
        new SceneObject("icon", _label.Transform.Parent).AddComponent<Image>().Transform.SetAsFirstSibling();

        Host.Step();

        Assert.IsType<TriangleDraw>(Recording.Commands[0]);
        Assert.All(Recording.Texts, t => Assert.Equal(0.5f, t.Color.A));
    }

    /// <summary>
    /// "aaa bbb ccc" would be 11 characters, so the line breaks before "ccc" and the space at the
    /// break is dropped. A word too long for a line is split after 10 characters. The ellipsis
    /// needs a character's room of its own: a full line gives up its tenth letter, while "ccc ddd"
    /// has room to spare.
    /// </summary>
    [Theory]
    // The label is 10 characters wide and 2 lines high.
    [InlineData("aaa bbb ccc dd", true, TextOverflow.Overflow, new[] { "aaa bbb", "ccc dd" })]
    [InlineData("abcdefghijklmn", true, TextOverflow.Overflow, new[] { "abcdefghij", "klmn" })]
    [InlineData("abcdefghijkl", false, TextOverflow.Overflow, new[] { "abcdefghijkl" })]
    [InlineData("abcdefghijkl", false, TextOverflow.Truncate, new[] { "abcdefghij" })]
    [InlineData("abcdefghijkl", false, TextOverflow.Ellipsis, new[] { "abcdefghi\u2026" })]
    [InlineData("aaa bbb ccc ddd eee", true, TextOverflow.Truncate, new[] { "aaa bbb", "ccc ddd" })]
    [InlineData("aaa bbb ccc ddd eee", true, TextOverflow.Ellipsis, new[] { "aaa bbb", "ccc ddd\u2026" })]
    public void Wrapping_AndOverflow_CutTheTextToTheRectangle(string text, bool wrap, TextOverflow overflow, string[] lines)
    {
        _label.Text = text;
        _label.EnableWordWrapping = wrap;
        _label.Overflow = overflow;

        Host.Step();

        Assert.Equal(lines, Runs().Select(r => r.Text));
    }

    /// <summary>
    /// A plain character is 20 units wide. Bold adds 2 units to the run, not to each letter.
    /// "&lt;i&gt;" is not taken as a tag here, so its nine characters are shown and counted: 180.
    /// The sprite is 40 high and so 60 wide, and an unknown sprite takes no room.
    /// </summary>
    [Theory]
    [InlineData("ab", 40f)]
    [InlineData("<color=red>ab</color>", 40f)]
    [InlineData("<b>ab</b>", 42f)]
    [InlineData("<size=50%>ab</size>cd", 60f)]
    [InlineData("<size=10>ab</size>", 10f)]
    [InlineData("a&lt;b", 60f)]
    [InlineData("<i>ab</i>", 180f)]
    [InlineData("ab<sprite name=Gem>", 100f)]
    [InlineData("ab<sprite name=Missing>", 40f)]
    public void PreferredWidth_CountsWhatIsShown_NeverTheTags(string text, float width)
    {
        _label.Text = text;

        Assert.Equal(width, _label.PreferredWidth, 3);
    }

    [Fact]
    public void TextBounds_OfStyledText_EqualThoseOfThePlainText()
    {
        _label.Alignment = TextAnchor.MiddleCenter;
        _label.Text = "ab";
        // Kept before the text changes, since the property follows the current text.
        var plain = _label.TextBounds;
        _label.Text = "<color=red>ab</color>";

        Assert.Equal(plain, _label.TextBounds);
        // Centred in the 200 x 100 rectangle: 40 x 48 about its middle.
        Assert.Equal(new Rect(80, 26, 40, 48), plain);
    }

    [Fact]
    public void RichText_StylesRuns_AndDrawsTheInlineSpriteAsHighAsTheText()
    {
        _label.Text = "<color=#FF0000>a</color><b>b</b><sprite name=Gem>";

        Host.Step();

        var runs = Recording.Texts.ToList();
        Assert.Equal([("a", Color.Red, false), ("b", Color.White, true)], runs.Select(r => (r.Text, r.Color, r.Bold)));
        var gem = Assert.Single(Recording.Triangles, t => t.Texture.Name == "gem");
        var quad = Quads(gem)[0];
        // 20 px high and 30 wide, after "a" (10 px) and bold "b" (11 px).
        Assert.Equal(new Vector2(30, 20), quad.Size);
        // The label starts at x 50, so the sprite stands at 50 + 10 + 11 = 71.
        Assert.Equal(71f, quad.Min.X, 3);
    }

    /// <summary>
    /// Escaping must survive parsing as one plain run; the empty triangle list shows that the
    /// sprite tag was not resolved either.
    /// </summary>
    [Fact]
    public void EscapedText_ShowsItsTagsAsWritten()
    {
        _label.Text = RichText.Escape("<b>x</b> & <sprite name=Gem>");

        Host.Step();

        var run = Assert.Single(Recording.Texts);
        Assert.Equal("<b>x</b> & <sprite name=Gem>", run.Text);
        Assert.False(run.Bold);
        Assert.Empty(Recording.Triangles);
    }

    /// <summary>
    /// One line is 40 x 1.2 = 48 units. Wrapping is off until the test turns it on, and then the
    /// text takes two lines.
    /// </summary>
    [Fact]
    public void PreferredHeight_CountsTheWrappedLines()
    {
        _label.Text = "aaa bbb ccc dd";
        Assert.Equal(48f, _label.PreferredHeight, 3);

        _label.EnableWordWrapping = true;
        Assert.Equal(96f, _label.PreferredHeight, 3);
    }
}

/// <summary>A label whose text measures 10 units a character at size 42.</summary>
public sealed class LabelFittingTests : IDisposable
{
    private readonly Hosting.HeadlessHost _host = new(new Hosting.HeadlessHostOptions { Renderer = new RecordingRenderBackend(new TenUnitsPerCharacterAt42()) });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FontSizeFittingARoom_FollowsFromThePreferredWidth()
    {
        // Texts 300 wide at size 42 in a room of 150 are set to size 21.
        var label = new SceneObject("label", new SceneObject("canvas").AddComponent<Canvas>().Transform).AddComponent<Label>();
        label.FontSize = 42f;
        label.Text = new string('x', 30);
        Assert.Equal(300f, label.PreferredWidth, 3);

        // The right side still reads the old size and width: 42 x 150 / 300 = 21. One pass is
        // enough because the width grows in proportion to the size.
        label.FontSize = label.FontSize * 150f / label.PreferredWidth;

        Assert.Equal(21f, label.FontSize, 3);
        Assert.Equal(150f, label.PreferredWidth, 3);
    }

    /// <summary>
    /// Width is strictly proportional to size and length: 30 characters measure 300 at size 42 and
    /// 150 at size 21.
    /// </summary>
    private sealed class TenUnitsPerCharacterAt42 : IFontMetrics
    {
        public Vector2 MeasureLine(string text, float pixelSize) => new(text.Length * pixelSize * 10f / 42f, pixelSize * 1.2f);
    }
}
