using System.Numerics;
using Vexo.App.Names;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>
/// The bank window until the bank is built: an empty window that keeps the options it was opened with in
/// <see cref="ViewBase.Options"/>, so that its openers can be seen at work.
/// </summary>
public sealed class BankWindow : WindowBase
{
    /// <summary>The window's template: a view covering its layer.</summary>
    public static SceneObject BuildTemplate()
    {
        var rect = new SceneObject(ViewNames.BankWindow).AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SceneObject.AddComponent<BankWindow>();
        return rect.SceneObject;
    }
}
