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

namespace Vexo.Board.Rules.Triggers;

/// <summary>What a fragile neighbour learns about the hit next to it.</summary>
public readonly struct FragileData
{
    public FragileData(Direction direction, ObjectColor objectColor)
    {
        SourceDirection = direction;
        SourceColor = objectColor;
    }

    /// <summary>The sides of the neighbour's cell from which the hit came.</summary>
    public Direction SourceDirection { get; }

    /// <summary>The colours of the hit.</summary>
    public ObjectColor SourceColor { get; }
}
