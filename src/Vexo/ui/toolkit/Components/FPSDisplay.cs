using System.Globalization;
using System.Text;
using Vexo.Engine;
using Vexo.Engine.Device;
using Vexo.Engine.Resources;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// Shows the frame rate, smoothed over about ten frames of real time, and the build number; on web builds only,
/// elsewhere it switches its object off. The average starts from 0, so the first frames show a very high rate.
/// </summary>
public sealed class FPSDisplay : Component
{
    public const string BuildVersionResource = "build_version";

    private readonly StringBuilder _builder = new();
    private float _deltaTime;

    /// <summary>The label for the frame rate.</summary>
    public Label? LabelLink { get; set; }

    /// <summary>The label for the build number.</summary>
    public Label? VersionLabel { get; set; }

    protected override void Awake()
    {
        if (Application.Platform != RuntimePlatform.WebGL)
        {
            SceneObject.SetActive(false);
            return;
        }

        if (PackedResources.Load<TextAsset>(BuildVersionResource) is { } version && VersionLabel is { IsDestroyed: false } label)
        {
            label.Text = "#" + version.Text;
        }
    }

    protected override void Update()
    {
        _deltaTime += (Time.UnscaledDeltaTime - _deltaTime) * 0.1f;
        if (LabelLink is { IsDestroyed: false } label)
        {
            _builder.Clear();
            _builder.Append((1f / _deltaTime).ToString("0", CultureInfo.InvariantCulture)).Append(" fps");
            label.Text = _builder.ToString();
        }
    }
}
