namespace Vexo.Engine.Ui;

/// <summary>Immediate layout rebuilds, for code that must read final sizes in the frame it changed them.</summary>
public static class LayoutRebuilder
{
    /// <summary>Runs the layout controllers on the rectangle and below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SceneObject.World.Layout.RunBranch(rect);
    }

    /// <summary>Marks the layout of the rectangle as changed, so the next layout pass arranges it again.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SceneObject.World.Layout.MarkDirty();
    }
}
