using System.Numerics;
using System.Runtime.InteropServices;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core.Collections;

namespace Vexo.Board.Model.Matchers;

/// <summary>
/// The board's matcher groups as lists, in the map's order: every group, and the groups whose tests read a given
/// state. The mutations that offer a piece to the groups or re-test it after a change walk these instead of the map
/// (a falling piece's motion flag changes twice a pass, and only a few groups read it). Filled again, in place, after
/// the map gained a group or was emptied.
/// </summary>
public sealed class MatchGroupIndex
{
    private const int ReadsKinds = (int)MatchReads.All + 1;

    private readonly Dictionary<IMatch, MatchGroup> _groups;
    private readonly List<MatchGroup> _every = new();
    private readonly MatchGroup?[] _inSlots = new MatchGroup?[MatchGroup.Slots];
    private readonly List<MatchGroup> _withoutSlot = new();
    private readonly List<MatchGroup>[] _byReads = new List<MatchGroup>[ReadsKinds];

    // Bit i set: the list of reads i is filled for the map as it stands; bit ReadsKinds: the list of every group.
    private int _filled;
    private int _indexedCount = -1;

    // The pieces come to rest whose re-tests by the groups failing every moving piece wait, in the order they came to
    // rest. A waiting piece's mark is the run's base plus its place from 1, and every run's base lies above all marks
    // of the runs before, so no mark left from one of those waits. A piece that started moving again before
    // the re-tests were made has its mark cleared and its entry emptied (see DeferRest). Lent for the deferral only,
    // so that a board made anew grows no list of its own.
    private List<Waiting>? _restPending;
    private long _restBase;
    private bool _isFlushingRest;
    private bool _isEveryMotionGroupDeferred;

    // The groups a spawned piece of a plain build passed, by build and colour: such pieces differ only in their ids,
    // positions and birth moves, which no test reading only the piece's own state looks at, so while every group's
    // test is such a test the later ones are filed where the first went. Dropped with the lists.
    private readonly KeptFiling[] _keptFilings = new KeptFiling[MaxKeptFilings];
    private int _keptFilingCount;
    private bool _isEveryOwnStateOnly;
    private const int MaxKeptFilings = 32;

    // The groups with holes in their lists since the last wave ended, each noted once.
    private readonly List<MatchGroup> _withHoles = new();

    public MatchGroupIndex(Dictionary<IMatch, MatchGroup> groups)
    {
        _groups = groups;
        for (var i = 0; i < ReadsKinds; i++)
        {
            _byReads[i] = new List<MatchGroup>();
        }
    }

    /// <summary>Every group of the map.</summary>
    public List<MatchGroup> Every
    {
        get
        {
            Check();
            FillEvery();
            return _every;
        }
    }

    /// <summary>The group in each slot, null for a slot no group of the map holds.</summary>
    public ReadOnlySpan<MatchGroup?> InSlots
    {
        get
        {
            Check();
            FillEvery();
            return _inSlots;
        }
    }

    /// <summary>The groups without a slot, in the map's order.</summary>
    public List<MatchGroup> WithoutSlot
    {
        get
        {
            Check();
            FillEvery();
            return _withoutSlot;
        }
    }

    /// <summary>Notes a group that left a hole in its list, to be closed at the end of the wave.</summary>
    internal void NoteHoles(MatchGroup group) => _withHoles.Add(group);

    /// <summary>Closes the holes the groups left in their lists (see <see cref="Match.IsOrderReadRarely"/>).</summary>
    public void CloseHoles()
    {
        for (var i = 0; i < _withHoles.Count; i++)
        {
            _withHoles[i].CloseHoles();
        }

        _withHoles.Clear();
    }

    /// <summary>The groups whose tests read any of <paramref name="changes"/>.</summary>
    public List<MatchGroup> Reading(MatchReads changes)
    {
        Check();
        var index = (int)(changes & MatchReads.All);
        var list = _byReads[index];
        if ((_filled & (1 << index)) == 0)
        {
            list.Clear();
            foreach (var group in _groups.Values)
            {
                if ((group.Reads & (MatchReads)index) != 0)
                {
                    list.Add(group);
                }
            }

            _filled |= 1 << index;
            if (index == (int)MatchReads.Motion)
            {
                _isEveryMotionGroupDeferred = list.TrueForAll(static group => group.IsRestDeferred);
            }
        }

        return list;
    }

    /// <summary>Offers a new piece to every group (a group of one type refuses the others without running its
    /// test). <paramref name="plainBuild"/>: for a piece just spawned, the kept build it was written from (the same
    /// object for every piece of that build), with nothing set since but its colour, position, birth move and motion
    /// flag; null for any other piece.</summary>
    internal void Offer(IFieldObject piece, object? plainBuild)
    {
        var every = Every;
        if (plainBuild is null || !_isEveryOwnStateOnly || every.Count > 64)
        {
            OfferToEvery(every, piece);
            return;
        }

        var color = piece.InfoParameters.Color;
        foreach (ref readonly var kept in _keptFilings.AsSpan(0, _keptFilingCount))
        {
            if (ReferenceEquals(kept.Build, plainBuild) && kept.Color == color)
            {
                for (var passed = kept.Passed; passed != 0; passed &= passed - 1)
                {
                    every[BitOperations.TrailingZeroCount(passed)].FilePassing(piece);
                }

                return;
            }
        }

        var passedNow = OfferToEvery(every, piece);
        if (_keptFilingCount == MaxKeptFilings)
        {
            _keptFilingCount = 0;
        }

        _keptFilings[_keptFilingCount++] = new KeptFiling(plainBuild, color, passedNow);
    }

    // The groups the piece passed, as bits by place in the list (read only for a list of at most 64).
    private static ulong OfferToEvery(List<MatchGroup> every, IFieldObject piece)
    {
        var type = piece.InfoParameters.Type;
        var passed = 0UL;
        var groups = CollectionsMarshal.AsSpan(every);
        for (var i = 0; i < groups.Length; i++)
        {
            var group = groups[i];
            if ((group.OnlyType is not { } only || only == type) && group.Passes(piece))
            {
                group.FilePassing(piece);
                passed |= 1UL << i;
            }
        }

        return passed;
    }

    /// <summary>Whether every group reading motion may have its re-tests of pieces come to rest put off.</summary>
    internal bool IsEveryMotionGroupDeferred
    {
        get
        {
            // Asked once per falling piece: the filled list is not looked at again.
            if (_indexedCount != _groups.Count || (_filled & (1 << (int)MatchReads.Motion)) == 0)
            {
                Reading(MatchReads.Motion);
            }

            return _isEveryMotionGroupDeferred;
        }
    }

    /// <summary>Whether re-tests of pieces come to rest may wait (see <see cref="DeferRest"/>).</summary>
    internal bool IsDeferringRest => _restPending is not null;

    /// <summary>Whether a piece come to rest is re-tested by groups reading motion, and every such re-test now waits:
    /// the piece's re-test is then only <see cref="DeferRest"/>.</summary>
    internal bool IsEveryRestRetestWaiting =>
        _restPending is not null && IsEveryMotionGroupDeferred && _byReads[(int)MatchReads.Motion].Count > 0;

    /// <summary>From here until <see cref="CloseRestDeferral"/>, the groups failing every moving piece may have their
    /// re-tests of pieces come to rest put off.</summary>
    internal void OpenRestDeferral()
    {
        FlushRest();
        _restPending ??= ScratchLists<Waiting>.Take();
    }

    /// <summary>Makes the waiting re-tests and puts off no more.</summary>
    internal void CloseRestDeferral()
    {
        FlushRest();
        if (_restPending is { } pending)
        {
            _restPending = null;
            ScratchLists<Waiting>.Give(pending);
        }
    }

    /// <summary>
    /// The piece came to rest: the groups failing every moving piece re-test it later, in turn with the others
    /// waiting, before anyone reads or files into such a group, or takes the piece out of one. A piece that starts
    /// moving again before that (<see cref="TryDropRest"/>) fails such a group's test as it did before it came to
    /// rest, when it was not listed: filed and taken out again, it would leave the list as it was, so it is only
    /// dropped. A piece already waiting keeps its place, as a second filing would leave it where it was.
    /// </summary>
    internal void DeferRest(IFieldObject piece)
    {
        if (_restPending is { } pending && WaitingIndex(pending, piece) < 0)
        {
            pending.Add(new Waiting(piece));
            piece.RestRetestMark = _restBase + pending.Count;
        }
    }

    /// <summary>Whether the piece's re-test waits.</summary>
    internal bool IsRestPending(IFieldObject piece) => _restPending is { } pending && WaitingIndex(pending, piece) >= 0;

    /// <summary>Drops the piece's waiting re-test; false when none waits.</summary>
    internal bool TryDropRest(IFieldObject piece)
    {
        if (_restPending is not { } pending || WaitingIndex(pending, piece) is not (var index and >= 0))
        {
            return false;
        }

        // The flush passes over the emptied entry without a look at the piece.
        pending[index] = default;
        piece.RestRetestMark = 0;
        return true;
    }

    // The piece's entry among the waiting ones, or -1. A mark left from an earlier run lies below this run's places,
    // and one from another board's index points at an entry of another piece.
    private int WaitingIndex(List<Waiting> pending, IFieldObject piece)
    {
        var index = piece.RestRetestMark - _restBase - 1;
        return (ulong)index < (ulong)pending.Count && ReferenceEquals(pending[(int)index].Piece, piece) ? (int)index : -1;
    }

    /// <summary>Makes the waiting re-tests, in the order the pieces came to rest.</summary>
    internal void FlushRest()
    {
        if (_restPending is { Count: > 0 } pending && !_isFlushingRest)
        {
            FlushRest(pending);
        }
    }

    private void FlushRest(List<Waiting> pending)
    {
        _isFlushingRest = true;
        // From here on no mark of this run is waiting, so the re-tests' takes flush nothing.
        _restBase += pending.Count;
        try
        {
            var groups = Reading(MatchReads.Motion);
            for (var i = 0; i < pending.Count; i++)
            {
                // A dropped entry is empty; a piece waits at most once.
                var piece = pending[i].Piece;
                if (piece is null)
                {
                    continue;
                }

                for (var k = 0; k < groups.Count; k++)
                {
                    var group = groups[k];
                    if (group.IsRestDeferred)
                    {
                        group.CheckElementAfterChange(piece);
                    }
                }
            }
        }
        finally
        {
            pending.Clear();
            _isFlushingRest = false;
        }
    }

    /// <summary>The map was emptied or gained a group.</summary>
    public void Forget()
    {
        _filled = 0;
        _keptFilingCount = 0;
        _indexedCount = _groups.Count;
    }

    private void FillEvery()
    {
        if ((_filled & (1 << ReadsKinds)) != 0)
        {
            return;
        }

        _every.Clear();
        _withoutSlot.Clear();
        Array.Clear(_inSlots);
        _isEveryOwnStateOnly = true;
        foreach (var group in _groups.Values)
        {
            _every.Add(group);
            _isEveryOwnStateOnly &= group.IsOwnStateOnly;
            if (group.Bit == 0)
            {
                _withoutSlot.Add(group);
            }
            else
            {
                _inSlots[BitOperations.TrailingZeroCount(group.Bit)] = group;
            }
        }

        _filled |= 1 << ReadsKinds;
    }

    // A group added past the board's own functions still shows in the count.
    private void Check()
    {
        if (_indexedCount != _groups.Count)
        {
            Forget();
        }
    }

    private readonly record struct KeptFiling(object Build, ObjectColor Color, ulong Passed);

    // A waiting piece; a list of structs stores it without the covariant check of an interface-typed array.
    private readonly struct Waiting(IFieldObject piece)
    {
        public IFieldObject? Piece { get; } = piece;
    }
}
