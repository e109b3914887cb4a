using System.Globalization;
using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Desktop.Samples;

/// <summary>Logs the state of the sample's controls when the window closes, so a run driven from outside can be
/// checked.</summary>
internal sealed class UiSampleReport : Component
{
    public Toggle? Toggle { get; set; }

    public Slider? Slider { get; set; }

    public InputField? Field { get; set; }

    public Dropdown? Dropdown { get; set; }

    public RectTransform? Content { get; set; }

    protected override void OnApplicationQuit() =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ui sample: toggle {0}, slider {1:F2}, field '{2}', drop-down {3}, list scrolled {4:F0}",
            Toggle?.IsOn == true ? "on" : "off", Slider?.Value ?? 0f, Field?.Text, Dropdown?.Value ?? -1, Content?.AnchoredPosition.Y ?? 0f));
}
