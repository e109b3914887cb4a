using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Sets the application's target frame rate: at creation on phones and tablets, and on any platform in the
/// frame after <see cref="ApplyNow"/> is set.</summary>
public sealed class TargetFrameRate : Component
{
    public int FrameRate { get; set; } = 30;

    public bool ApplyNow { get; set; }

    protected override void Awake()
    {
        if (Application.IsMobilePlatform)
        {
            Application.TargetFrameRate = FrameRate;
        }
    }

    protected override void Update()
    {
        if (ApplyNow)
        {
            ApplyNow = false;
            Application.TargetFrameRate = FrameRate;
        }
    }
}
