namespace Vexo.App.Names;

/// <summary>The view manager's layer ids; each is also the scene-object name of its layer.</summary>
public static class ViewLayers
{
    public const string ScreenLayer = "screen_layer";
    public const string WindowLayer = "windows_layer";
    public const string TopWindowLayer = "top_windows_layer";
    public const string ThreeDLayer = "3d_layer";
    public const string BubbleLayer = "bubble_layer";
    public const string TutorialLayer = "tutorial_layer";
}
