using System.Numerics;
using Vexo.Engine.Animation;

namespace Vexo.Board.View.Objects;

/// <summary>The flight of an ingredient: it fires its animator's "Collect" trigger at take-off.</summary>
public sealed class IngredientFlyToUi : DefaultFlyToUi
{
    public Animator? Animator { get; set; }

    public override void FlyToUi(Vector3 target, Action? finishCallback, Action? onHitCallback)
    {
        Animator?.SetTrigger("Collect");
        base.FlyToUi(target, finishCallback, onHitCallback);
    }
}
