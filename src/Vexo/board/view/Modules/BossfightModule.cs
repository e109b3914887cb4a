using Vexo.Board.Logic.Actions;

namespace Vexo.Board.View.Modules;

/// <summary>
/// Drives the boss's idle mode from the board: it prepares when the engine says it throws on the next move, is
/// stunned by enough hits within one move, and is switched to throwing and back by the obstacle throw. Every end of a
/// cascade after a successful swap is read; on a level without a boss every call on it does nothing.
/// </summary>
public sealed class BossfightModule : AbstractModule, ISwappable
{
    private int _hitCount;
    private BossIdleMode _state = BossIdleMode.Default;
    private bool _isSuccessSwap;
    private bool _isInit = true;
    private bool _alreadyPrepareToThrow;
    private IBossAnimations? _boss;

    /// <summary>The mode last given to the boss.</summary>
    public BossIdleMode State => _state;

    /// <summary>Hits taken since the last reading.</summary>
    public int HitCount => _hitCount;

    public override void FieldInit(AbstractLogicAction action)
    {
        Unsubscribe();
        if (BossAnimations is not { } boss)
        {
            return;
        }

        _boss = boss;
        boss.OnHit += BossAnimationsOnHit;
        boss.OnAnimationStart += BossAnimationStart;
        boss.OnAnimationEnd += BossAnimationEnd;
    }

    public override void Reset()
    {
        Unsubscribe();
        BossAnimations?.ResetParameters();
        _isInit = true;
    }

    public override void Cleanup() => Unsubscribe();

    public override void OnSwap(bool isSuccess) => _isSuccessSwap = isSuccess;

    public override void OnCascadeEnd(AbstractLogicAction action)
    {
        if ((_isSuccessSwap || _isInit) && action is EndCascadLogicAction end)
        {
            ReadData(end);
        }
    }

    /// <summary>Reads an end of cascade: the hits start again at 0 and the boss's mode moves on by the engine's word.</summary>
    public void ReadData(EndCascadLogicAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _hitCount = 0;
        var ready = action.IsBossReadyForAction;
        if (_isInit)
        {
            // Kept once set: a boss ready at its first reading goes back to preparing after every throw.
            _alreadyPrepareToThrow = ready;
            _isInit = false;
        }

        if (ready && _state != BossIdleMode.PrepareToThrow)
        {
            _state = BossIdleMode.PrepareToThrow;
            BossAnimations?.PrepareToThrowObstacles();
            BossAnimations?.SetIdleMode((int)BossIdleMode.PrepareToThrow);
        }
        else if (_state == BossIdleMode.PrepareToThrow)
        {
            _state = BossIdleMode.Throw;
        }
        else if (_state is BossIdleMode.Stooned or BossIdleMode.Throw)
        {
            _state = BossIdleMode.Default;
            BossAnimations?.SetIdleMode((int)BossIdleMode.Default);
        }
    }

    /// <summary>Switches the boss: Throw makes it throw; Default goes back to preparing when it was ready at its first reading.</summary>
    public void SetState(BossIdleMode mode)
    {
        var next = mode;
        if (mode == BossIdleMode.Throw)
        {
            BossAnimations?.ThrowObstacles();
        }
        else if (mode == BossIdleMode.Default && _alreadyPrepareToThrow)
        {
            next = BossIdleMode.PrepareToThrow;
        }

        _state = next;
        BossAnimations?.SetIdleMode((int)next);
    }

    public void BossAnimationsOnHit()
    {
        _hitCount++;
        var strength = FieldData?.BossStrength ?? 0;
        if (strength > 0 && _hitCount >= strength)
        {
            BossAnimations?.SetIdleMode((int)BossIdleMode.Stooned);
            _state = BossIdleMode.Stooned;
        }
    }

    public void BossAnimationStart()
    {
    }

    public void BossAnimationEnd()
    {
    }

    private void Unsubscribe()
    {
        if (_boss is not { } boss)
        {
            return;
        }

        boss.OnHit -= BossAnimationsOnHit;
        boss.OnAnimationStart -= BossAnimationStart;
        boss.OnAnimationEnd -= BossAnimationEnd;
        _boss = null;
    }
}
