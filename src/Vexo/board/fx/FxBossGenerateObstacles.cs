using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Core.ObjectPools;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;

namespace Vexo.Board.Fx;

/// <summary>
/// The boss throws obstacles onto the board: it is told to throw, and 0.6 s after its throw animation starts a copy
/// of every obstacle falls from above the board along an arc into its cell, spinning and trailing particles; where it
/// lands the obstacle is made or the piece converted with the pop. A boss that never reports the start of its throw
/// is not waited for past a second.
/// </summary>
public class FxBossGenerateObstacles : FxEffectBase
{
    public const float LaunchDelay = 0.6f;
    public const float SoundDelay = 1.5f;
    public const float FlightSeconds = 1f;
    public const float TrailLinger = 1f;

    /// <summary>How long the throw waits for the boss's animation start before it goes without it.</summary>
    public const float StartTimeout = 1f;

    public const int FlightLayer = 8;
    public const string ThrowSound = "negative_obstacle";
    public const string NoStartWarning = "The boss did not start its throw animation: the obstacles are thrown without it.";

    public static readonly Vector3 StartPosition = new(0f, 1000f, 0f);
    public static readonly Vector2 ApexLift = new(0f, 1200f);

    private readonly List<Transform> _sequences = new();
    private BossfightModule? _bossModule;
    private IBossAnimations? _boss;
    private bool _isThrown;

    public FxBossGenerateObstacles()
    {
        IsExecuteOnlySingle = true;
        IsLockEffects = true;
    }

    /// <summary>The copies in flight.</summary>
    public IReadOnlyList<Transform> Sequences => _sequences;

    public override string Info() => "[FxBossGenerateObstacles " + base.Info() + "]";

    public override void OnAllEffectsEnd() => IsFxFinished = true;

    public override void FinalizeFx(bool isFieldClose)
    {
        base.FinalizeFx(isFieldClose);
        if (isFieldClose)
        {
            foreach (var node in _sequences.ToArray())
            {
                Tweens.Kill(node);
            }

            _sequences.Clear();
        }

        Unsubscribe();
    }

    /// <summary>The boss began an animation: the first start after the throw order launches the copies.</summary>
    public void OnBossAnimationStart()
    {
        if (!BeginThrow())
        {
            return;
        }

        ExecuteWithDelay(Launch, LaunchDelay);
    }

    /// <summary>What a copy of the change's obstacle looks like; null for a change that is neither made nor converted.</summary>
    public static FieldObjectConfigSet? CreateConfigSet(Change change) => change switch
    {
        Conversion conversion => new FieldObjectConfigSet(conversion.ToType, conversion.ToColor, conversion.ToLevel, change.DirectionInPosition),
        Create => new FieldObjectConfigSet(change.Type, change.Color, change.Level, change.DirectionInPosition),
        _ => null,
    };

    /// <summary>The obstacle is made or the piece converted with the pop; each one counts a finished part.</summary>
    public void RunFinalEffect(ChangeDataPair pair)
    {
        switch (pair.Change)
        {
            case Conversion:
                ConvertionExtention.Convert(this, pair, FinishSubFx, true);
                break;
            case Create:
                ConvertionExtention.Create(this, pair, FinishSubFx, true);
                break;
            default:
                PlayInvalid(pair.Change!);
                break;
        }
    }

    protected override void PrepearToStart()
    {
        AllFxs = ChangesList.Count;
        _bossModule = ModuleController?.GetModule<BossfightModule>();
        _boss = BossAnimations;
        if (_boss is { } boss)
        {
            boss.OnAnimationStart += OnBossAnimationStart;
        }

        if (_bossModule is { } module)
        {
            module.SetState(BossIdleMode.Throw);
        }
        else
        {
            _boss?.ThrowObstacles();
        }

        ExecuteWithDelay(ThrowWithoutStart, StartTimeout);
    }

    protected override void Execute()
    {
    }

    private void ThrowWithoutStart()
    {
        if (BeginThrow())
        {
            Log.Warning(NoStartWarning);
            Launch();
        }
    }

    /// <summary>The throw begins once: the boss goes back to its idle mode and stops being listened to.</summary>
    private bool BeginThrow()
    {
        if (_isThrown || IsFxFinished)
        {
            return false;
        }

        _isThrown = true;
        Unsubscribe();
        _bossModule?.SetState(BossIdleMode.Default);
        return true;
    }

    private void Launch()
    {
        ExecuteWithDelay(() => PlaySound(ThrowSound), SoundDelay);
        var layers = RequireLayerControl();
        foreach (var change in ChangesList.ToArray())
        {
            var pair = ExtractData(change);
            if (CreateConfigSet(change) is not { } set)
            {
                PlayInvalid(change);
                continue;
            }

            if (layers.SpawnFieldObject(set) is not { } copy)
            {
                // Nothing to throw: the obstacle appears in place.
                RunFinalEffect(pair);
                continue;
            }

            var node = copy.Transform;
            node.Position = StartPosition;
            layers.ReplaceToFxLayer(node, FlightLayer);
            copy.SetActive(true);
            var trail = CreateCollectionEffect<FieldObjectFxView>(EffectEnum.ParticleTrail, ObjectColor.Uncertain);
            if (trail is not null)
            {
                AddEffect(trail);
                trail.Play();
                trail.Transform.SetParent(node, false);
                trail.Transform.LocalPosition = Vector3.Zero;
                trail.Transform.LocalScale = Vector3.One;
            }

            Fly(pair, copy, trail);
        }
    }

    private void Fly(ChangeDataPair pair, FieldObjectView copy, FieldObjectFxView? trail)
    {
        var node = copy.Transform;
        var start = node.LocalPosition with { Z = 0f };
        var target = CellPosition(pair.Change!.Position, Direction.Center);
        var apex = ((start + target) / 2f) + new Vector3(ApexLift, 0f);
        Tweens.LocalRotate(node, new Vector3(0f, 0f, 1440f), FlightSeconds, RotateMode.Beyond360).WithEase(Ease.InOutQuad);
        Tweens.Sequence(node)
            .Append(Tweens.LocalMove(node, apex, FlightSeconds / 2f).WithEase(Ease.OutQuad))
            .Append(Tweens.LocalMove(node, target, FlightSeconds / 2f).WithEase(Ease.InQuad))
            .OnKill(() => Land(pair, copy, trail));
        _sequences.Add(node);
    }

    /// <summary>A copy has landed: it goes back to its pool and the obstacle pops in; its trail stays a second where
    /// it landed. When the board is closing, the copy and its trail only go back to their pools.</summary>
    private void Land(ChangeDataPair pair, FieldObjectView copy, FieldObjectFxView? trail)
    {
        _sequences.Remove(copy.Transform);
        if (IsFieldClose)
        {
            EndTrail(trail);
            ObjectPool.Recycle(copy);
            return;
        }

        if (trail is not null && copy.Transform.Parent is { } parent)
        {
            trail.Transform.SetParent(parent, true);
            ExecuteWithDelay(() => EndTrail(trail), TrailLinger);
        }

        ObjectPool.Recycle(copy);
        RunFinalEffect(pair);
    }

    private static void EndTrail(FieldObjectFxView? trail)
    {
        if (trail is null || trail.IsRemoved)
        {
            return;
        }

        trail.ForceDestroy = true;
        trail.Finish();
    }

    /// <summary>A change the throw cannot play is logged and played without animation, so the board goes on.</summary>
    private void PlayInvalid(Change change)
    {
        Log.Error("Invalid change type: " + change.GetType().Name);
        RunDefaultAction(change);
        FinishSubFx();
    }

    private void Unsubscribe()
    {
        if (_boss is { } boss)
        {
            boss.OnAnimationStart -= OnBossAnimationStart;
        }

        _boss = null;
    }
}
