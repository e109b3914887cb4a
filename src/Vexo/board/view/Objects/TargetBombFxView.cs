using System.Numerics;
using Vexo.Board.View.Configs;
using Vexo.Content.Audio;
using Vexo.Engine.Animation;
using Vexo.Engine.Audio;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Objects;

/// <summary>
/// The flying target bomb: it plays its prepare animation while it jumps, starts its arc when the animator reports
/// the end of "Prepare", and flies with a trail behind it and a shadow sliding straight along the board below, with
/// its flight sound; it goes off with its own sound where it lands. Its nose points along the flight (the picture
/// faces up and right, hence the 45 degrees).
/// </summary>
public class TargetBombFxView : FlyToTargetFxView
{
    /// <summary>The animator state played while the bomb gets ready; its exit starts the flight.</summary>
    public const string PrepareState = "Prepare";

    /// <summary>The animator state played while the bomb flies.</summary>
    public const string PostPrepareState = "PostPrepare";

    /// <summary>How far behind the bomb its trail is drawn.</summary>
    public const float TrailOffset = 130f;

    /// <summary>How long the trail stays after the flight.</summary>
    public const float TrailRemoveDelay = 0.5f;

    private const float JumpSeconds = 0.4f;
    private const float PictureAngle = 45f;

    [NotCloned]
    private FieldObjectFxDef[] _destroyFxs = [];

    [NotCloned]
    private FieldObjectFxView? _shadowEffect;

    [NotCloned]
    private FieldObjectFxView? _trailEffect;

    [NotCloned]
    private Vector3 _sourceShadowPosition;

    [NotCloned]
    private Vector3 _targetShadowPosition;

    [NotCloned]
    private AudioSource? _flySoundSource;

    [NotCloned]
    private Action? _runFlying;

    [NotCloned]
    private Animator? _registeredOn;

    /// <summary>The bomb's animator, with the states "Prepare" and "PostPrepare".</summary>
    public Animator? BombAnimator { get; set; }

    public FieldObjectFxView? Trail => _trailEffect;

    public FieldObjectFxView? Shadow => _shadowEffect;

    public TargetBombFxView()
    {
        Speed = 1.4f;
        Rotation = 10f;
    }

    /// <summary>Readies a flight from where the view stands; the effects are the trail (0) and the shadow (1).</summary>
    public void Init(FieldObjectFxDef[]? destroyFxs, Vector3 jumpPosition, Vector3 targetPosition, bool isSelfExplosion)
    {
        Setup(jumpPosition, targetPosition, isSelfExplosion);
        _destroyFxs = destroyFxs ?? [];
    }

    public override void OnPlay()
    {
        // Registered for per-frame steps; the flight itself waits for the prepare animation.
        IsPlaying = true;
        Vexo.Core.Frame.UpdateNotifier.Instance?.Register(this);
        OnPlayFx();
        TargetAngle -= PictureAngle;
        var node = Transform;
        if (BombAnimator is { } animator)
        {
            _runFlying ??= RunFlying;
            AnimatorEventLinker.RegisterExitCallback(animator, _runFlying);
            _registeredOn = animator;
            Play(PrepareState);
        }

        _flySoundSource = AudioManager.Play("seeker_flight");
        var jump = Tweens.Sequence(node)
            .Append(Tweens.LocalMove(node, JumpPosition, JumpSeconds))
            .Join(Tweens.LocalRotate(node, node.LocalEulerAngles + new Vector3(0f, 0f, TargetAngle), JumpSeconds));
        if (BombAnimator is null)
        {
            // Without a prepare animation the flight starts when the jump ends.
            jump.OnComplete(RunFlying);
        }
    }

    public override void OnPlay(string animatorStateName) => BombAnimator?.Play(animatorStateName);

    public override void RunFlying()
    {
        if (Fly)
        {
            return;
        }

        base.RunFlying();
        if (_destroyFxs.Length > 0)
        {
            _trailEffect = Spawn(0);
            if (_trailEffect is { } trail)
            {
                trail.DelayToRemove = TrailRemoveDelay;
            }

            _shadowEffect = Spawn(1);
            _shadowEffect?.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (TargetAngle + PictureAngle) * (MathF.PI / 180f));
            ResetShadowPath();
            _shadowEffect?.Transform.LocalPosition = _sourceShadowPosition;
        }

        BombAnimator?.Play(PostPrepareState);
    }

    public override void AnimationFinish()
    {
        if (Waypoints.Count == 0)
        {
            AudioManager.Play("seeker_explodes");
            base.AnimationFinish();
            return;
        }

        base.AnimationFinish();
        ResetShadowPath();
    }

    public override void ResetEffect()
    {
        base.ResetEffect();
        var shadow = _shadowEffect;
        var trail = _trailEffect;
        _shadowEffect = null;
        _trailEffect = null;
        shadow?.Finish();
        trail?.Finish();
        if (_flySoundSource is { } sound)
        {
            _flySoundSource = null;
            AudioManager.Stop(sound);
        }
    }

    protected override void OnMoved(Vector3 step)
    {
        var position = Transform.LocalPosition;
        if (_trailEffect is { } trail)
        {
            trail.Transform.LocalPosition = position - (Vector3.Normalize(step) * TrailOffset);
            if (!trail.IsPlaying)
            {
                trail.Play();
            }
        }

        _shadowEffect?.Transform.LocalPosition = Vector3.Lerp(_sourceShadowPosition, _targetShadowPosition, Math.Clamp(Lerp, 0f, 1f));
        Transform.LocalEulerAngles = new Vector3(0f, 0f, AngleFromUp(step) - PictureAngle);
    }

    protected override void OnDisable()
    {
        if (_registeredOn is { } animator && _runFlying is not null)
        {
            AnimatorEventLinker.UnregisterExitCallback(animator, _runFlying);
        }

        _registeredOn = null;
        // Going back to the pool (or away with the scene): the trail and the shadow go at once.
        _trailEffect?.ForceDestroy = true;
        _shadowEffect?.ForceDestroy = true;
        ResetEffect();
        base.OnDisable();
    }

    private void ResetShadowPath()
    {
        _sourceShadowPosition = SourcePosition - new Vector3(0f, 0.5f * CellSize.Y, 0f);
        _targetShadowPosition = TargetPosition;
    }

    /// <summary>A pooled copy of one of the flight's effects on the lowest effect layer; a missing one is skipped
    /// (its effect warns of a short list).</summary>
    private FieldObjectFxView? Spawn(int index)
    {
        if (index >= _destroyFxs.Length || _destroyFxs[index].FxView is not { } template)
        {
            return null;
        }

        var view = FieldObjectDataExtention.CreateFx(template, Transform.LocalPosition, 0);
        if (view is null)
        {
            return null;
        }

        view.DelayOnStart = _destroyFxs[index].Delay;
        view.Transform.LocalScale = Vector3.One;
        return view;
    }
}
