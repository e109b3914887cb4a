using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Logic.Contracts;

/// <summary>The answer to a selection check.</summary>
public readonly struct SwapData
{
    public SwapData(Guid id, bool isFastBlow)
    {
        Id = id;
        IsFastBlow = isFastBlow;
    }

    /// <summary>The selected object's identifier; the empty identifier when nothing can be selected.</summary>
    public Guid Id { get; }

    /// <summary>Whether the selection sets the piece off at once.</summary>
    public bool IsFastBlow { get; }
}
