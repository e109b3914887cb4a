using Vexo.Core;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>The state part: twelve distinct state objects, all false when new.</summary>
public sealed class StateParameters : IStateParameters
{
    private const int StateCount = 12;

    // One slot per state, in the interface's order; the properties below are views of it.
    private readonly IStateParameter[] _states = new IStateParameter[StateCount];

    public StateParameters()
    {
        var model = BindManager.GetInstance<IStateParameter>()
            ?? throw new InvalidOperationException("StateParameters needs IStateParameter bound in BindManager.");
        for (var i = 0; i < StateCount; i++)
        {
            _states[i] = (IStateParameter)model.Clone();
        }
    }

    public IStateParameter IsArmedForEndBonus { get => _states[0]; set => _states[0] = value; }

    public IStateParameter IsHideOtherColors { get => _states[1]; set => _states[1] = value; }

    public IStateParameter IsHideOtherTypes { get => _states[2]; set => _states[2] = value; }

    public IStateParameter IsCanBeConvertedToBonus { get => _states[3]; set => _states[3] = value; }

    public IStateParameter IsCanSwap { get => _states[4]; set => _states[4] = value; }

    public IStateParameter IsPlaceholder { get => _states[5]; set => _states[5] = value; }

    public IStateParameter IsPreventExplosion { get => _states[6]; set => _states[6] = value; }

    public IStateParameter IsShuffleTypeGroup { get => _states[7]; set => _states[7] = value; }

    public IStateParameter IsUseColorForMatch { get => _states[8]; set => _states[8] = value; }

    public IStateParameter IsTargetBombHelpForMove { get => _states[9]; set => _states[9] = value; }

    public IStateParameter IsConveyorCanMove { get => _states[10]; set => _states[10] = value; }

    public IStateParameter IsConveyorSkip { get => _states[11]; set => _states[11] = value; }

    public bool IsPartAlive { get; set; }

    public ICopyParameters Clone() => new StateParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var from = Slots((IStateParameters)source);
        for (var i = 0; i < StateCount; i++)
        {
            _states[i].CopyFrom(from[i]);
        }
    }

    public void CopyTo(ICopyParameters? target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var to = Slots((IStateParameters)target);
        for (var i = 0; i < StateCount; i++)
        {
            _states[i].CopyTo(to[i]);
        }
    }

    public void ResetParameters()
    {
        foreach (var state in _states)
        {
            state.ResetParameters();
        }
    }

    // The other side's slots: its own array when it is of this kind, else gathered through its interface.
    private static IStateParameter[] Slots(IStateParameters p) => p is StateParameters own ? own._states : Gather(p);

    private static IStateParameter[] Gather(IStateParameters p) =>
    [
        p.IsArmedForEndBonus, p.IsHideOtherColors, p.IsHideOtherTypes, p.IsCanBeConvertedToBonus, p.IsCanSwap,
        p.IsPlaceholder, p.IsPreventExplosion, p.IsShuffleTypeGroup, p.IsUseColorForMatch, p.IsTargetBombHelpForMove,
        p.IsConveyorCanMove, p.IsConveyorSkip,
    ];
}
