using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Desktop.Samples;

/// <summary>The moving load of the "ui" sample: the list glides up and down and every row's score changes each frame.</summary>
internal sealed class UiSampleMotion : Component
{
    public RectTransform? Content { get; set; }

    public List<Label> Scores { get; set; } = new();

    /// <summary>How far the content can scroll.</summary>
    public float Range { get; set; }

    protected override void Update()
    {
        var t = Time.TimeSinceStart;
        if (Content is { } content)
        {
            content.AnchoredPosition = new Vector2(0, Range * 0.5f * (1f - MathF.Cos(t * 0.8f)));
        }

        var frame = Time.FrameCount;
        for (var i = 0; i < Scores.Count; i++)
        {
            Scores[i].Text = ((frame * 7) + (i * 131)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
