using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>The screen shown while a scene's assets are released and loaded; its look is its template's.</summary>
public sealed class LevelLoadingView : ViewBase;
