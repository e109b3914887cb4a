using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

/// <summary>Labels measured with the fixed metrics: a character is half the pixel size wide, a line 1.2 times it high.</summary>
public sealed class LabelTests : SceneTestBase
{
    private readonly Label _label;

    public LabelTests()
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        canvas.ScaleFactor = 0.5f;
        // 200 x 100 units from (100, 100): screen pixels 50..150 across and 50..100 up.
        _label = new SceneObject("label", canvas.Transform).AddComponent<Label>();
        var rect = _label.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(200, 100);
        rect.AnchoredPosition = new Vector2(100, 100);
        _label.FontSize = 40f;
        _label.Text = "ab\n\nabcd";
    }

    private RecordingRenderBackend Recording => Host.Recording!;

    [Theory]
    // alignment, anchor on the surface, origin of the first line ("ab", 20 px wide, in a 40 x 72 block)
    [InlineData(TextAnchor.UpperLeft, 50f, 860f, 0f, 0f)]
    [InlineData(TextAnchor.MiddleRight, 150f, 885f, 20f, 36f)]
    [InlineData(TextAnchor.LowerCenter, 100f, 910f, 10f, 72f)]
    public void Lines_ArePlacedInTheRectangleByTheAlignment(TextAnchor alignment, float x, float y, float originX, float originY)
    {
        _label.Alignment = alignment;

        Host.Step();

        var lines = Recording.Texts.ToList();
        Assert.Equal(["ab", "abcd"], lines.Select(l => l.Text));
        Assert.All(lines, l => Assert.Equal(new Vector2(x, y), l.Position));
        Assert.All(lines, l => Assert.Equal(20f, l.PixelSize));
        Assert.Equal(new Vector2(originX, originY), lines[0].Origin);
        // The last line is two lines down and as wide as the block.
        Assert.Equal(originY - 48f, lines[1].Origin.Y);
    }

    [Fact]
    public void Label_TakesTheGroupAlpha_AndDrawsAfterAnImageBeforeIt()
    {
        var group = _label.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        new SceneObject("icon", _label.Transform.Parent).AddComponent<Image>().Transform.SetAsFirstSibling();

        Host.Step();

        Assert.IsType<SpriteDraw>(Recording.Commands[0]);
        Assert.All(Recording.Texts, t => Assert.Equal(0.5f, t.Color.A));
    }
}
