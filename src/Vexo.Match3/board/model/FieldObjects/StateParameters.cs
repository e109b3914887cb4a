/*
 * Stores the states of a piece in two masks, one for defaults and one for current values, and
 * offers them singly through Slot views. A view holds no value of its own: it reads and writes its
 * bit in the owner's masks, so mask readers and view readers agree. Writes to the current mask end
 * in NoteChange, which makes the holding piece forget its snapshot. Copying between two parts of
 * this class moves whole masks; another implementation is copied state by state.
 */
namespace Vexo.Board.Model.FieldObjects;

/// <summary>The state part: twelve distinct states, all false when new, kept as two bit masks (defaults and current
/// values) so that a reader tests a state in one load instead of going through a state object.</summary>
public sealed class StateParameters : IStateParameters, IHeldPart
{
    /// <summary>
    /// Must match the length of Gather and the number of PieceStates bits.
    /// </summary>
    private const int StateCount = 12;

    // One view per state, in the interface's order and bit order; made when first asked for, since most pieces
    // are only read through the masks.
    private Slot[]? _slots;
    private PieceStates _defaults;
    private PieceStates _current;

    // A change of the current states drops what the holder's snapshot kept.
    private FieldObject? _holder;

    /// <summary>
    /// Assigning a holder does not itself drop a snapshot; later changes reach the new holder, or
    /// nobody while it is null.
    /// </summary>
    FieldObject? IHeldPart.Holder
    {
        get => _holder;
        set => _holder = value;
    }

    public PieceStates Current => _current;

    internal PieceStates Defaults => _defaults;

    /// <summary>
    /// Replaces both masks at once, so current values that had strayed from their defaults are
    /// lost.
    /// </summary>
    public void SetDefaults(PieceStates states)
    {
        _defaults = states;
        _current = states;
        NoteChange();
    }

    /// <summary>
    /// Call it after the masks are written, so that a snapshot taken anew sees the new values.
    /// </summary>
    private void NoteChange() => _holder?.ForgetSnapshot();

    public IStateParameter IsArmedForEndBonus => SlotAt(0);

    public IStateParameter IsHideOtherColors => SlotAt(1);

    public IStateParameter IsHideOtherTypes => SlotAt(2);

    public IStateParameter IsCanBeConvertedToBonus => SlotAt(3);

    public IStateParameter IsCanSwap => SlotAt(4);

    public IStateParameter IsPlaceholder => SlotAt(5);

    public IStateParameter IsPreventExplosion => SlotAt(6);

    public IStateParameter IsShuffleTypeGroup => SlotAt(7);

    public IStateParameter IsUseColorForMatch => SlotAt(8);

    public IStateParameter IsTargetBombHelpForMove => SlotAt(9);

    public IStateParameter IsConveyorCanMove => SlotAt(10);

    public IStateParameter IsConveyorSkip => SlotAt(11);

    public bool IsPartAlive { get; set; }

    public ICopyParameters Clone() => new StateParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var from = (IStateParameters)source;
        if (from is StateParameters own)
        {
            // Plain mask assignment creates no views, and existing ones show the new values at
            // once.
            _defaults = own._defaults;
            _current = own._current;
            NoteChange();
            return;
        }

        // A foreign implementation has no masks to read, so its states are paired with the slots
        // by position.
        var slots = Gather(from);
        for (var i = 0; i < StateCount; i++)
        {
            SlotAt(i).CopyFrom(slots[i]);
        }
    }

    public void CopyTo(ICopyParameters? target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var to = (IStateParameters)target;
        if (to is StateParameters own)
        {
            own._defaults = _defaults;
            own._current = _current;
            // The target's holder is told, since this part has not changed.
            own.NoteChange();
            return;
        }

        var slots = Gather(to);
        for (var i = 0; i < StateCount; i++)
        {
            SlotAt(i).CopyTo(slots[i]);
        }
    }

    public void ResetParameters()
    {
        _defaults = PieceStates.None;
        _current = PieceStates.None;
        NoteChange();
    }

    /// <summary>
    /// Makes the array and the view on first use and returns the same view afterwards. Index 4
    /// gives bit 1 &lt;&lt; 4 = 16, which is CanSwap.
    /// </summary>
    private Slot SlotAt(int index)
    {
        var slots = _slots ??= new Slot[StateCount];
        return slots[index] ??= new Slot(this, (PieceStates)(1 << index));
    }

    /// <summary>
    /// The order is the bit order: moving an entry would copy a state into another one's bit.
    /// </summary>
    private static IStateParameter[] Gather(IStateParameters p) =>
    [
        p.IsArmedForEndBonus, p.IsHideOtherColors, p.IsHideOtherTypes, p.IsCanBeConvertedToBonus, p.IsCanSwap,
        p.IsPlaceholder, p.IsPreventExplosion, p.IsShuffleTypeGroup, p.IsUseColorForMatch, p.IsTargetBombHelpForMove,
        p.IsConveyorCanMove, p.IsConveyorSkip,
    ];

    /// <summary>
    /// With states 0b10001 and bit 0b10000, false gives 0b00001 and true leaves 0b10001.
    /// </summary>
    private static PieceStates With(PieceStates states, PieceStates bit, bool value) => value ? states | bit : states & ~bit;

    /// <summary>One state of the part, read and written in the part's masks.</summary>
    private sealed class Slot(StateParameters owner, PieceStates bit) : IStateParameter
    {
        public bool Default
        {
            get => (owner._defaults & bit) != 0;
            set
            {
                owner._defaults = With(owner._defaults, bit, value);
                // A new default also becomes the current value, as in StateParameter; code that
                // wants them to differ writes Current afterwards.
                owner._current = With(owner._current, bit, value);
                owner.NoteChange();
            }
        }

        public bool Current
        {
            get => (owner._current & bit) != 0;
            set
            {
                owner._current = With(owner._current, bit, value);
                owner.NoteChange();
            }
        }

        /// <summary>
        /// Kept by the view itself, apart from the owner's flag of the same name.
        /// </summary>
        public bool IsPartAlive { get; set; }

        /// <summary>
        /// The clone stands alone with both values false and has no tie to the owner's masks.
        /// </summary>
        public ICopyParameters Clone() => new StateParameter();

        public void CopyFrom(ICopyParameters? source) => StateParameter.Copy(source, this);

        public void CopyTo(ICopyParameters? target) => StateParameter.Copy(this, target);

        public void ResetParameters()
        {
            // Clears this state's bit in both masks and leaves the others alone.
            owner._defaults &= ~bit;
            owner._current &= ~bit;
            owner.NoteChange();
        }
    }
}
