using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Objects;
using Vexo.Core.ObjectPools;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;

namespace Vexo.Board.Fx;

/// <summary>
/// Three birds fly over the board and drop a bomb each: at 1 s every bomb leaves its bird, spinning, rises 1200 units
/// over the midpoint of its way and lands on its cell a second later, where the piece is converted. Closing the field
/// mid-flight lands the bombs at once and converts nothing.
/// </summary>
public sealed class FxBoosterCreateThreeBombs : FxBoosterScene
{
    /// <summary>When the bombs leave the birds.</summary>
    public const float LaunchTime = 1f;

    /// <summary>How long each half of a flight takes.</summary>
    public const float HalfFlight = 0.5f;

    /// <summary>How high over the midpoint of its way a bomb rises.</summary>
    public const float ApexHeight = 1200f;

    private readonly List<Transform> _sequences = new();

    /// <summary>The flying bombs' nodes.</summary>
    public IReadOnlyList<Transform> Sequences => _sequences;

    public override void FinalizeFx(bool isFieldClose)
    {
        base.FinalizeFx(isFieldClose);
        if (isFieldClose)
        {
            foreach (var node in _sequences.ToArray())
            {
                Tweens.Kill(node);
            }

            ReleaseMain(finish: true);
        }
    }

    public override string Info() => "[FxBoosterCreateThreeBombs " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        EffectType = FxType.SpecialCreate;
        AllFxs = ChangesList.Count + 1;
        StartCharacter<ThreeBirdsBoosterView>(EffectEnum.BoosterCreateAreaLineTargetBomb, Vector3.Zero, mirrorOnLeft: false);
        PlaySound("kids_flying");
        ExecuteWithDelay(LaunchAll, LaunchTime);
        ExecuteWithDelay(static () => PlaySound("special_elements_hit_board"), LaunchTime + (2 * HalfFlight));
    }

    private void LaunchAll()
    {
        var birds = (MainEffect as ThreeBirdsBoosterView)?.Birds ?? [];
        var changes = ChangesList.ToArray();
        for (var i = 0; i < changes.Length; i++)
        {
            // More bombs than birds: the extra pieces have no bird to fall from and change in place.
            if (i >= birds.Count || changes[i] is not Conversion conversion || !Launch(conversion, birds[i]))
            {
                ConvertionExtention.Convert(this, ExtractData(changes[i]), FinishSubFx, runAdditionalEffect: true);
            }
        }
    }

    private bool Launch(Conversion conversion, Transform bird)
    {
        var layers = RequireLayerControl();
        var set = new FieldObjectConfigSet(conversion.ToType, conversion.ToColor, conversion.ToLevel, Direction.Center);
        if (layers.SpawnFieldObject(set) is not { } bomb)
        {
            return false;
        }

        var node = bomb.Transform;
        layers.ReplaceToFxLayer(node, 8);
        node.Position = bird.Position;
        node.LocalScale = Vector3.One;
        bomb.SceneObject.SetActive(true);
        var trail = layers.AddFieldObjectFx(EffectEnum.ParticleTrail, ObjectColor.Uncertain);
        if (trail is not null)
        {
            trail.Transform.SetParent(node, worldPositionStays: false);
            trail.Transform.LocalPosition = Vector3.Zero;
            trail.Transform.LocalScale = Vector3.One;
            trail.Play();
        }

        var target = CellPosition(conversion.Position, Direction.Center);
        var start = node.LocalPosition;
        var apex = new Vector3((start.X + target.X) / 2f, ((start.Y + target.Y) / 2f) + ApexHeight, start.Z);
        Tweens.LocalRotate(node, new Vector3(0f, 0f, 1440f), 2 * HalfFlight, RotateMode.Beyond360).WithEase(Ease.InOutQuad);
        Tweens.Sequence(node)
            .Append(Tweens.LocalMove(node, apex, HalfFlight).WithEase(Ease.OutQuad))
            .Append(Tweens.LocalMove(node, new Vector3(target.X, target.Y, start.Z), HalfFlight).WithEase(Ease.InQuad))
            .OnKill(() => Land(conversion, bomb, trail));
        _sequences.Add(node);
        return true;
    }

    private void Land(Conversion conversion, FieldObjectView bomb, FieldObjectFxView? trail)
    {
        _sequences.Remove(bomb.Transform);
        if (trail is not null)
        {
            trail.Transform.SetParent(MainEffect?.Transform.Parent, worldPositionStays: true);
            trail.DelayToRemove = 1f;
            trail.Finish();
        }

        ObjectPool.Recycle(bomb);
        if (!IsFxFinished)
        {
            ConvertionExtention.Convert(this, ExtractData(conversion), FinishSubFx, runAdditionalEffect: true);
        }
    }
}
