using Vexo.Board.Model.Flow;

namespace Vexo.Board.Model.Contracts;

/// <summary>The turn engine's shared data, as far as the board model reads it; the turn engine adds the rest.</summary>
public interface IMatch3LogicData
{
    /// <summary>The board.</summary>
    IFieldGrid FieldGridModel { get; }

    /// <summary>The directions of the logic action being run.</summary>
    FieldUpdateSettings FieldUpdateSettings { get; }
}
