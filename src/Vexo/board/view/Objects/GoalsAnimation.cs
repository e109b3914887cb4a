using System.Numerics;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Board.View.Objects;

/// <summary>A small component on a goal counter's display object.</summary>
public sealed class GoalsAnimation : Component
{
    public RectTransform? SelfTransform { get; set; }

    public Animator? AnimationController { get; set; }

    /// <summary>Scales the node so that its rectangle fills its parent's on each axis (0 on an axis of no size).</summary>
    public void ScaleToFitParent()
    {
        if (SelfTransform is not { } self || self.Parent is not RectTransform parent)
        {
            return;
        }

        var own = self.Rect.Size;
        var target = parent.Rect.Size;
        self.LocalScale = new Vector3(own.X == 0f ? 0f : target.X / own.X, own.Y == 0f ? 0f : target.Y / own.Y, self.LocalScale.Z);
    }
}
