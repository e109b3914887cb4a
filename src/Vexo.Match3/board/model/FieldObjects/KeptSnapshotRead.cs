using Vexo.Core;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>What the match search's snapshot last read of a piece (see <see cref="FieldObject.KeepSnapshot"/>). Held
/// by a base class because the runtime lays out a base's fields first, right after the type word: the snapshot walks
/// most pieces of the board every pass, and so reads one cache line of each instead of also the far end of the
/// piece, where its own fields would go behind the parts' references.</summary>
public abstract class KeptSnapshotRead
{
    private protected KeptSnapshotRead()
    {
    }

    /// <summary>Whether <see cref="SnapshotCell"/> and <see cref="SnapshotColor"/> still hold: the piece led its cell
    /// with a colour a cell takes when the match search's snapshot read it, and since then neither its state and
    /// information parts changed nor was it filed out of a cell or another object filed in front of it.</summary>
    internal bool IsSnapshotKept { get; private protected set; }

    internal Point SnapshotCell { get; private protected set; }

    internal int SnapshotColor { get; private protected set; }

    internal void ForgetSnapshot() => IsSnapshotKept = false;
}
