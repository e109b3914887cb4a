/*
 * Shows that a colour change redraws a label without measuring its text again. The font metrics
 * count their calls, and the host's recording renderer uses them for layout. The test takes the
 * count after a first step, changes the colour over ten more steps, and expects the same count but
 * the newest colour in the recorded texts.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

/// <summary>Fades and colour tweens change a label every frame: that must not lay its text out again.</summary>
public sealed class LabelRelayoutTests : IDisposable
{
    private readonly CountingFonts _fonts = new();
    private readonly HeadlessHost _host;
    private readonly Label _label;

    public LabelRelayoutTests()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { Renderer = new RecordingRenderBackend(_fonts) });
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        _label = new SceneObject("label", canvas.Transform).AddComponent<Label>();
        _label.RectTransform.SizeDelta = new Vector2(300, 100);
        _label.FontSize = 30f;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("12")]
    [InlineData("<color=#00FF00>+</color>12 <b>left</b>")]
    public void ChangingOnlyTheColour_KeepsTheLayout_AndDrawsTheNewColour(string text)
    {
        _label.Text = text;
        _label.Color = Color.White;
        _host.Step();
        // Read after the first step, which lays the text out; any later rise means a new layout.
        var measured = _fonts.Calls;

        for (var i = 1; i <= 10; i++)
        {
            // Green and alpha differ on every pass and end at 0.5 and 0.1, so the label stays
            // faintly visible to the last step.
            _label.Color = new Color(1f, 1f - (i * 0.05f), 0f, 1f - (i * 0.09f));
            _host.Step();
        }

        Assert.Equal(measured, _fonts.Calls);
        var last = _label.Color;
        var texts = _host.Recording!.Texts;
        Assert.Contains(texts, t => t.Text.StartsWith("12", StringComparison.Ordinal) && t.Color == last);
        // A run of its own colour keeps it, and takes the label's transparency.
        Assert.All(texts.Where(t => t.Text == "+"), t => Assert.Equal(new Color(0f, 1f, 0f, last.A), t.Color));
    }

    /// <summary>
    /// Counts a call, then passes it on to the fixed metrics, so the layout is the usual one and
    /// the count tells how much measuring was done.
    /// </summary>
    private sealed class CountingFonts : IFontMetrics
    {
        private readonly FixedFontMetrics _inner = new();

        public int Calls { get; private set; }

        public Vector2 MeasureLine(string text, float pixelSize)
        {
            Calls++;
            return _inner.MeasureLine(text, pixelSize);
        }
    }
}
