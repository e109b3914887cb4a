using Vexo.App.Names;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level.Tutorial;

/// <summary>A tutorial overlay: a text, optionally a blackout with a hole, a full-screen tap zone and a second label.</summary>
public sealed class TutorialView : ViewBase
{
    /// <summary>The seconds an overlay stays unless its template says otherwise.</summary>
    public const float DefaultHideDelay = 10f;

    public LocaleLabel? Text { get; set; }

    public Label? AdditonalLabel { get; set; }

    public TutorialBlackout? Blackout { get; set; }

    public TouchController? HitZone { get; set; }

    public TutorialEnum ScreenId { get; set; }

    /// <summary>The overlay closes by itself after this many seconds; 0 or less never.</summary>
    public float HideDelay { get; set; } = DefaultHideDelay;
}
