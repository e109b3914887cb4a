using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

public sealed class LayoutGroupTests : SceneTestBase
{
    [Fact]
    public void Debug()
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var vp = new SceneObject("vp", canvas.Transform).AddComponent<RectTransform>();
        vp.AnchorMin = vp.AnchorMax = vp.Pivot = new Vector2(0, 1);
        vp.SizeDelta = new Vector2(460, 440);
        var content = new SceneObject("content", vp.Transform).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 2000);
        var g = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        g.ChildControlWidth = true;
        g.ChildForceExpandHeight = false;
        var row = new SceneObject("row", content.Transform).AddComponent<Image>().RectTransform;
        row.SizeDelta = new Vector2(0, 60);
        new SceneObject("lab", row.Transform).AddComponent<Label>().Text = "x";
        Host.Step();
        Assert.Equal(new Vector2(230, -30), row.AnchoredPosition);
        Host.Step(5);
        Assert.Equal(new Vector2(230, -30), row.AnchoredPosition);
    }
}
