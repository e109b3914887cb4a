using System.Runtime.InteropServices;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;
using Vexo.Core.Collections;
using Vexo.Core.Pools;

namespace Vexo.Board.Model.Matchers;

/// <summary>The live group behind a matcher query: the board objects that pass it, each counted once. The board's
/// mutations keep it in step; it is handed out as a read-only live view (for a group whose order is read rarely, whole
/// when read and at the end of each trigger wave).</summary>
public sealed class MatchGroup
{
    // The matcher's test, read once: a call per offered piece goes straight to it.
    private readonly Func<IFieldObject, bool> m_Test;

    // The list and its counts, taken from a dropped board's groups when there are any (see Retire).
    private readonly Storage m_Storage;
    private readonly List<IFieldObject> m_CachedFieldObjects;

    // For a group whose order is read rarely (see Match.IsOrderReadRarely): a take empties the piece's slot and a move
    // to the end empties it and adds the piece at the end, so the list without its holes is the list in order. The
    // holes close when the list is read, and at the end of the trigger wave through the board's index.
    private readonly MatchGroupIndex? m_HoleIndex;
    private int m_Holes;
    private bool m_IsNotedForHoles;

    /// <summary>How many group slots a piece's listings have room for; a group made past them keeps counts instead.</summary>
    public const int Slots = 64;

    // The group's bit in a listed piece's listings; 0 for a group without a slot.
    private readonly ulong m_Bit;

    // With a slot: how often each object listed more than once stands in the list beyond its first listing (only the
    // scan of the map can list one twice, for an object filed twice in its cell). Without: how often each listed
    // object stands in the list. Either way asking whether one is listed needs no scan.
    private readonly Dictionary<IFieldObject, int> m_ListedCounts;

    // Set for a group whose order nobody reads: a take fills the taken place with the last piece, and finds the
    // taken one where the piece says it was put.
    private readonly bool m_IsOrderUnread;

    // A group that scanned and found nothing stays right without scanning again while nothing is filed into it: every
    // change a test reads reaches the groups, apart from the armed count, which the remove triggers of combos raise in
    // place; a group whose test says it reads the count scans again once an armed count changed unmarked since its
    // scan, and one whose test does not say what it reads scans again each time while it is empty. A list kept in
    // step since its scan and emptied by takes is as good as an empty scan.
    private readonly bool m_IsEmptyScanFinal;
    private readonly bool m_IsEmptyScanKeptWhileNoArming;
    private bool m_IsKnownEmpty;
    private bool m_IsInStepSinceScan;
    private int m_ArmedCountChangesAtScan;

    // For a group whose test fails every moving piece: the board's index, which may hold such a group's re-tests of
    // pieces come to rest back for a while (see MatchGroupIndex.DeferRest). Every read or filing of the list first
    // makes those re-tests; a take needs them only for a piece still waiting, since a take goes by identity.
    private readonly MatchGroupIndex? m_RestIndex;

    /// <summary>A group in slot <paramref name="slot"/> of its board (its place among the board's groups): a slot below
    /// <see cref="Slots"/> is kept as a bit on the listed pieces. With the board's <paramref name="index"/>, a group
    /// whose test fails every moving piece lets the index put off its re-tests of pieces come to rest.</summary>
    public MatchGroup(IMatch match, int slot, MatchGroupIndex? index = null)
    {
        m_Test = ComplexMatch.TestOf(match);
        m_Bit = (uint)slot < Slots ? 1UL << slot : 0;
        Reads = ComplexMatch.ReadsOf(match);
        OnlyType = (match as Match)?.OnlyType;
        IsOwnStateOnly = ComplexMatch.IsOwnStateOnlyOf(match);
        m_IsOrderUnread = match is ComplexMatch { IsOrderUnread: true };
        if ((Reads & MatchReads.Motion) != 0 && ComplexMatch.FailsInMotion(match))
        {
            m_RestIndex = index;
        }

        if (match is Match { IsOrderReadRarely: true })
        {
            m_HoleIndex = index;
        }

        m_IsEmptyScanFinal = (Reads & MatchReads.Arming) == 0;
        m_IsEmptyScanKeptWhileNoArming = Reads != MatchReads.All;
        m_Storage = SharedSpares<Storage>.TryTake() ?? new Storage();
        m_CachedFieldObjects = m_Storage.Objects;
        m_ListedCounts = m_Storage.Counts;
    }

    /// <summary>The group's bit in the listings of the pieces it lists; 0 for a group without a slot.</summary>
    public ulong Bit => m_Bit;

    /// <summary>What the group's test reads (see <see cref="MatchReads"/>).</summary>
    public MatchReads Reads { get; }

    /// <summary>The one piece type the group's test can pass, when it passes no other.</summary>
    public ObjectType? OnlyType { get; }

    /// <summary>Whether the group's test reads only the piece's own state (see <see cref="Match.IsOwnStateOnly"/>).</summary>
    public bool IsOwnStateOnly { get; }

    /// <summary>Whether the board's index may put off the group's re-tests of pieces come to rest.</summary>
    internal bool IsRestDeferred => m_RestIndex is not null;

    /// <summary>The group's list, filled from the cell map first when it is empty, a map is given and the group does
    /// not know it is empty.</summary>
    public List<IFieldObject> GetObjects(CellMap? cellMap)
    {
        m_RestIndex?.FlushRest();
        if (m_Holes != 0)
        {
            Compact();
        }

        if (m_CachedFieldObjects.Count == 0 && cellMap is not null && !IsKnownEmpty)
        {
            var cells = cellMap.Cells;
            var lists = cellMap.Lists;
            for (var entry = 0; entry < lists.Length; entry++)
            {
                var cell = cells[entry];
                foreach (var fieldObject in lists[entry])
                {
                    if (fieldObject.InfoParameters.Position == cell && m_Test(fieldObject))
                    {
                        Append(fieldObject);
                    }
                }
            }

            m_IsKnownEmpty = m_CachedFieldObjects.Count == 0;
            m_IsInStepSinceScan = true;
            m_ArmedCountChangesAtScan = TriggerTargetParameters.ArmedCountChanges;
        }

        return m_CachedFieldObjects;
    }

    private bool IsKnownEmpty => m_IsKnownEmpty && (m_IsEmptyScanFinal
        || (m_IsEmptyScanKeptWhileNoArming && m_ArmedCountChangesAtScan == TriggerTargetParameters.ArmedCountChanges));

    /// <summary>Appends the object when it passes and is not yet listed.</summary>
    public bool AddObject(IFieldObject fieldObject)
    {
        // The test first: most groups refuse a new piece, and a refusal needs no lookup.
        return m_Test(fieldObject) && FileIfUnlisted(fieldObject);
    }

    /// <summary>Appends the object, known to pass the test, when it is not yet listed.</summary>
    internal void FilePassing(IFieldObject fieldObject) => FileIfUnlisted(fieldObject);

    // An empty list may still have a re-test of the object waiting.
    public bool RemoveObject(IFieldObject fieldObject) => (m_CachedFieldObjects.Count != 0 || m_RestIndex is not null) && Take(fieldObject);

    /// <summary>Lists the object when it now passes, takes it out when it no longer does; true when the list changed.</summary>
    public bool CheckElementAfterChange(IFieldObject fieldObject)
    {
        if (!m_Test(fieldObject))
        {
            return Take(fieldObject);
        }

        return FileIfUnlisted(fieldObject);
    }

    /// <summary>As <see cref="CheckElementAfterChange"/> for an object the group's test is known to fail (a piece
    /// just set moving, in a group whose re-tests the index may put off): the test is not run.</summary>
    internal bool RemoveFailing(IFieldObject fieldObject) => Take(fieldObject);

    /// <summary>Whether the object passes the group's test as it is now, the list left alone.</summary>
    internal bool Passes(IFieldObject fieldObject) => m_Test(fieldObject);

    /// <summary>The list <see cref="CheckElementAfterChange"/> leaves when run twice, first on the object as it was
    /// in between (<paramref name="passedInBetween"/>: what <see cref="Passes"/> answered then) and then on the
    /// object as it is now; a test passed both times files it with one lookup.</summary>
    internal void CheckElementAfterTwoChanges(IFieldObject fieldObject, bool passedInBetween)
    {
        var passesNow = m_Test(fieldObject);
        if (passedInBetween)
        {
            // Filed and then taken back out, an unlisted object leaves the list as it was.
            if (passesNow)
            {
                FileIfUnlisted(fieldObject);
            }
            else
            {
                Take(fieldObject);
            }

            return;
        }

        if (passesNow && m_Bit != 0 && m_ListedCounts.Count == 0 && m_RestIndex is null
            && (fieldObject.MatchListings & m_Bit) != 0)
        {
            // Taken out and filed again, a piece listed once moves to the end: one shift instead of a take and an add;
            // where the order goes unread it may as well stay.
            if (!m_IsOrderUnread)
            {
                MoveToEnd(fieldObject);
            }

            return;
        }

        var wasListed = Take(fieldObject);
        if (passesNow)
        {
            FileIfUnlisted(fieldObject);
        }
        else if (wasListed)
        {
            Take(fieldObject);
        }
    }

    // The piece is listed once. A piece armed again is most often among the first listed: it is looked for from the
    // front.
    private void MoveToEnd(IFieldObject fieldObject)
    {
        var objects = CollectionsMarshal.AsSpan(m_CachedFieldObjects);
        var index = m_HoleIndex is null ? 0 : Math.Max(NotedPlace(fieldObject), 0);
        while (!ReferenceEquals(objects[index], fieldObject))
        {
            index++;
        }

        var last = objects.Length - 1;
        if (m_HoleIndex is not null)
        {
            if (index != last)
            {
                LeaveHole(index);
                AddListing(fieldObject);
            }

            return;
        }

        for (var i = index; i < last; i++)
        {
            objects[i] = objects[i + 1];
        }

        objects[last] = fieldObject;
    }

    public void ClearObjects()
    {
        m_RestIndex?.FlushRest();
        if (m_Bit != 0)
        {
            foreach (var fieldObject in m_CachedFieldObjects)
            {
                if (fieldObject is not null)
                {
                    fieldObject.MatchListings &= ~m_Bit;
                }
            }
        }

        m_CachedFieldObjects.Clear();
        m_Holes = 0;
        m_ListedCounts.Clear();
        m_IsKnownEmpty = false;
        m_IsInStepSinceScan = false;
    }

    /// <summary>Empties the group and hands its storage to the next group made, in this board or the next: only for a
    /// group its board has let go of and that nobody reads again.</summary>
    public void Retire()
    {
        ClearObjects();
        SharedSpares<Storage>.Give(m_Storage);
    }

    private void Append(IFieldObject fieldObject)
    {
        AddListing(fieldObject);
        if (m_Bit == 0)
        {
            CollectionsMarshal.GetValueRefOrAddDefault(m_ListedCounts, fieldObject, out _)++;
            return;
        }

        ref var listings = ref fieldObject.MatchListings;
        if ((listings & m_Bit) != 0)
        {
            CollectionsMarshal.GetValueRefOrAddDefault(m_ListedCounts, fieldObject, out _)++;
        }

        listings |= m_Bit;
    }

    // One look both asks and, for an object not yet listed, files it.
    private bool FileIfUnlisted(IFieldObject fieldObject)
    {
        // The waiting re-tests come first, the object's own among them.
        m_RestIndex?.FlushRest();
        if (m_Bit != 0)
        {
            ref var listings = ref fieldObject.MatchListings;
            if ((listings & m_Bit) != 0)
            {
                return false;
            }

            listings |= m_Bit;
        }
        else
        {
            ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(m_ListedCounts, fieldObject, out var isListed);
            if (isListed)
            {
                return false;
            }

            count = 1;
        }

        AddListing(fieldObject);
        return true;
    }

    // A new listing at the end, with the piece's place noted where the group keeps it; pieces are of kinds other than
    // the list's, so it is appended without the array's kind check.
    private void AddListing(IFieldObject fieldObject)
    {
        m_IsKnownEmpty = false;
        NotePlace(fieldObject, m_CachedFieldObjects.Count);
        ListAppends.Append(m_CachedFieldObjects, fieldObject);
    }

    // A group whose order goes unread and a group with holes each have the piece note where it was put: a piece may
    // stand in one of each kind, so each kind has its own note.
    private void NotePlace(IFieldObject fieldObject, int place)
    {
        if (fieldObject is FieldObject piece)
        {
            if (m_IsOrderUnread)
            {
                piece.UnreadOrderPlace = place;
            }
            else if (m_HoleIndex is not null)
            {
                piece.HoledOrderPlace = place;
            }
        }
    }

    // Where the piece's note says this group put it, when that still holds it (a guess, as the piece may stand in
    // other groups of the same kind); else -1.
    private int NotedPlace(IFieldObject fieldObject)
    {
        if (fieldObject is FieldObject piece)
        {
            var place = m_IsOrderUnread ? piece.UnreadOrderPlace : piece.HoledOrderPlace;
            if ((uint)place < (uint)m_CachedFieldObjects.Count && ReferenceEquals(m_CachedFieldObjects[place], fieldObject))
            {
                return place;
            }
        }

        return -1;
    }

    // Empties a slot that is not the last (through the span: no covariant store check); the board's index closes the
    // holes at the end of the wave.
    private void LeaveHole(int index)
    {
        CollectionsMarshal.AsSpan(m_CachedFieldObjects)[index] = null!;
        m_Holes++;
        if (!m_IsNotedForHoles)
        {
            m_IsNotedForHoles = true;
            m_HoleIndex!.NoteHoles(this);
        }
    }

    /// <summary>Closes the holes takes and moves to the end left since the board's index last asked.</summary>
    internal void CloseHoles()
    {
        m_IsNotedForHoles = false;
        if (m_Holes != 0)
        {
            Compact();
        }
    }

    // The listings moved up over the holes, in their order.
    private void Compact()
    {
        var objects = CollectionsMarshal.AsSpan(m_CachedFieldObjects);
        var kept = 0;
        for (var i = 0; i < objects.Length; i++)
        {
            if (objects[i] is { } fieldObject)
            {
                if (i != kept)
                {
                    objects[kept] = fieldObject;
                    NotePlace(fieldObject, kept);
                }

                kept++;
            }
        }

        m_CachedFieldObjects.RemoveRange(kept, objects.Length - kept);
        m_Holes = 0;
    }

    // Takes out the first listing of the object, as List.Remove does; false when it is not listed.
    private bool Take(IFieldObject fieldObject)
    {
        if (m_RestIndex is { } restIndex && restIndex.IsRestPending(fieldObject))
        {
            restIndex.FlushRest();
        }

        bool isSingle;
        if (m_Bit != 0)
        {
            ref var listings = ref fieldObject.MatchListings;
            if ((listings & m_Bit) == 0)
            {
                return false;
            }

            // Listed more than once, the bit stays for the listings left.
            isSingle = m_ListedCounts.Count == 0 || !TakeOneCount(fieldObject, out _);
            if (isSingle)
            {
                listings &= ~m_Bit;
            }
        }
        else
        {
            if (!TakeOneCount(fieldObject, out var count))
            {
                return false;
            }

            isSingle = count == 1;
        }

        if ((m_IsOrderUnread ? IndexOfAny(fieldObject, isSingle) : IndexOfFirst(fieldObject, isSingle)) is var index and >= 0)
        {
            if (m_IsOrderUnread)
            {
                TakeOutOfOrder(index);
            }
            else if (m_HoleIndex is not null && index != m_CachedFieldObjects.Count - 1)
            {
                LeaveHole(index);
            }
            else
            {
                ShortListShifts.RemoveAt(m_CachedFieldObjects, index);
            }

            if (m_CachedFieldObjects.Count == m_Holes)
            {
                // Nothing but holes is an empty list.
                if (m_Holes != 0)
                {
                    m_CachedFieldObjects.Clear();
                    m_Holes = 0;
                }

                m_IsKnownEmpty = m_IsInStepSinceScan;
            }
        }

        return true;
    }

    // One write in place of a shift of every later piece, each behind a barrier.
    private void TakeOutOfOrder(int index)
    {
        var objects = CollectionsMarshal.AsSpan(m_CachedFieldObjects);
        var last = objects.Length - 1;
        if (index != last)
        {
            var moved = objects[last];
            objects[index] = moved;
            NotePlace(moved, index);
        }

        m_CachedFieldObjects.RemoveAt(last);
    }

    // In a group whose order goes unread any listing of the object serves: the place it was last put at when that
    // still holds it, else the first found.
    private int IndexOfAny(IFieldObject fieldObject, bool isSingle) =>
        NotedPlace(fieldObject) is var place and >= 0 ? place : IndexOfFirst(fieldObject, isSingle);

    // One lookup for the common count of one; a higher count is filed back with one less.
    private bool TakeOneCount(IFieldObject fieldObject, out int count)
    {
        if (!m_ListedCounts.Remove(fieldObject, out count))
        {
            return false;
        }

        if (count > 1)
        {
            m_ListedCounts.Add(fieldObject, count - 1);
        }

        return true;
    }

    // The index of the object's first listing by identity (as the counts are kept), or -1. A single listing may be
    // found from either end: from the end, as an object taken out is most often one listed lately, after a look at
    // the first, as armed pieces go off in the order they were listed.
    private int IndexOfFirst(IFieldObject fieldObject, bool isSingle)
    {
        var objects = CollectionsMarshal.AsSpan(m_CachedFieldObjects);
        if (isSingle)
        {
            // A group with holes notes each piece's place.
            var first = m_HoleIndex is null ? 0 : Math.Max(NotedPlace(fieldObject), 0);
            if (objects.Length > 1 && ReferenceEquals(objects[first], fieldObject))
            {
                return first;
            }

            for (var i = objects.Length - 1; i >= 0; i--)
            {
                if (ReferenceEquals(objects[i], fieldObject))
                {
                    return i;
                }
            }
        }
        else
        {
            for (var i = 0; i < objects.Length; i++)
            {
                if (ReferenceEquals(objects[i], fieldObject))
                {
                    return i;
                }
            }
        }

        return -1;
    }

    // Emptied, it keeps the capacity it grew to; the counts are never enumerated, so their layout is not seen.
    private sealed class Storage
    {
        public List<IFieldObject> Objects { get; } = new();

        public Dictionary<IFieldObject, int> Counts { get; } = new(ReferenceEqualityComparer.Instance);
    }
}
