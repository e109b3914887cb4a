using System.Numerics;
using Vexo.App.Names;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components;
using UiNames = Vexo.Content.Art.ArtNames.Ui;

namespace Vexo.Ui.Meta.Components.Templates;

/// <summary>The busy spinner of a view layer: a faint blackout that takes the layer's touches, and a turning ring.</summary>
internal static class SpinnerTemplates
{
    public const string ViewSpinner = AssetsNames.ViewSpinner;

    private static readonly Vector2 RingSize = new(96, 96);

    public static SceneObject Build(UiKit kit)
    {
        var root = UiKit.Stretched(ViewSpinner, null);
        var blackout = root.SceneObject.AddComponent<Image>();
        blackout.Color = new Color(0f, 0f, 0f, 0.35f);
        var ring = kit.Image("Ring", root, UiNames.Spinner, Vector2.Zero, RingSize);
        ring.RaycastTarget = false;
        ring.SceneObject.AddComponent<SpinnerTurn>();
        return root.SceneObject;
    }
}
