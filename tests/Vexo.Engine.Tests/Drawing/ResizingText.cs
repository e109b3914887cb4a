using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Tests.Drawing;

/// <summary>The check shared by the text components: text that grows is drawn as resizing from its first change of
/// size until that size has stood still for <see cref="TextResizeWatch.SettleFrames"/> frames.</summary>
internal static class ResizingText
{
    public static void AssertDrawnAsResizingUntilSettled(HeadlessHost host, Transform text)
    {
        var recording = host.Recording!;
        host.Step();
        Assert.All(recording.Texts, t => Assert.False(t.IsResizing));

        for (var i = 1; i <= 5; i++)
        {
            text.LocalScale = new Vector3(1f + (0.1f * i), 1f + (0.1f * i), 1f);
            host.Step();
            Assert.All(recording.Texts, t => Assert.True(t.IsResizing));
        }

        host.Step(TextResizeWatch.SettleFrames - 1);
        Assert.All(recording.Texts, t => Assert.True(t.IsResizing));
        host.Step();
        Assert.NotEmpty(recording.Texts);
        Assert.All(recording.Texts, t => Assert.False(t.IsResizing));
    }
}
