using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Animation;

namespace Vexo.Board.View.Objects;

/// <summary>A collected frog flying to its goal counter: tinted in its colour and spinning 10 degrees every update.</summary>
public class FrogFlyToUi : DefaultFlyToUi
{
    /// <summary>The turn of every update while flying, in degrees (per update, not per second).</summary>
    public const float SpinPerUpdate = 10f;

    private static readonly int CollectId = Animator.StringToHash("Collect");

    /// <summary>The parts of the view that take the tint (authored).</summary>
    public List<SpriteRenderer> Sprites { get; set; } = new();

    /// <summary>The view's animator with the trigger "Collect" (authored).</summary>
    public Animator? FlyAnimator { get; set; }

    public override void SetCustomColor(ObjectColor color) => FrogTints.Apply(Sprites, color);

    public override void FlyToUi(Vector3 target, Action? finishCallback, Action? onHitCallback)
    {
        FlyAnimator?.SetTrigger(CollectId);
        base.FlyToUi(target, finishCallback, onHitCallback);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Started)
        {
            var angles = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = angles with { Z = angles.Z + SpinPerUpdate };
        }
    }
}
