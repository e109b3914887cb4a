using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>What one object of a canvas tree means to drawing and pointer hits: whether it is a nested canvas drawn
/// on its own (its branch belongs to another unit), its canvas group, and whether a mask on it clips its branch.</summary>
internal readonly record struct CanvasNode(bool IsOwnUnit, CanvasGroup? Group, bool Clips, Mask? Mask)
{
    public static CanvasNode Read(SceneObject node, bool isUnitRoot)
    {
        CanvasGroup? group = null;
        Mask? mask = null;
        var clips = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { IsActiveAndEnabled: true } nested when !isUnitRoot && nested.DrawsOnItsOwn:
                    return new CanvasNode(true, null, false, null);
                case CanvasGroup { IsActiveAndEnabled: true } g:
                    group ??= g;
                    break;
                case RectMask { IsActiveAndEnabled: true }:
                    clips = true;
                    break;
                case Mask m when m.MaskEnabled():
                    clips = true;
                    mask = m;
                    break;
            }
        }

        return new CanvasNode(false, group, clips, mask);
    }
}
