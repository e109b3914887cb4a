/*
 * Moves an image out of a canvas and back, then switches its parent off and on, drawing a frame
 * after each change. The image hangs below a node without graphics of its own, so a canvas that
 * skips such branches must notice when one gains or loses a graphic.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Tests.Ui;

/// <summary>Canvas passes skip the branches that hold no graphics, and still find the graphics wherever they are.</summary>
public sealed class CanvasBranchTests : CanvasTestBase
{
    [Fact]
    public void GraphicUnderAPlainNodeInsideTheCanvas_Draws_StopsWhenMovedOutOrSwitchedOff_AndDrawsAgainWhenBack()
    {
        var canvas = MakeCanvas();
        var holder = new SceneObject("plain holder", canvas.Transform);
        new SceneObject("sprite below", holder.Transform).AddComponent<SpriteRenderer>();
        var image = MakeImage(holder.Transform, "image", new Vector2(10, 10), new Vector2(40, 40));
        var outside = new SceneObject("outside");
        var drawn = new List<int>();

        Frame();
        image.Transform.SetParent(outside.Transform, false);
        Frame();
        image.Transform.SetParent(holder.Transform, false);
        Frame();
        holder.SetActive(false);
        Frame();
        holder.SetActive(true);
        Frame();

        // One triangle draw while the image is active under the canvas, none while it is outside
        // or its holder is off.
        Assert.Equal([1, 0, 1, 0, 1], drawn);

        void Frame()
        {
            Host.Step();
            drawn.Add(Recording.Triangles.Count());
        }
    }
}
