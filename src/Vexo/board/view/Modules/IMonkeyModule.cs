using Vexo.Board.Fx;
using Vexo.Board.View.Objects;

namespace Vexo.Board.View.Modules;

/// <summary>What the board's effects tell the monkey's modules: the waves over the board, so that the trail appears
/// and vanishes with the cells, and each step of a monkey.</summary>
public interface IMonkeyModule
{
    /// <summary>One object of the wave is scaled with these settings.</summary>
    void OnFxCellsActivity(FxTweenSettings settings);

    /// <summary>A wave over the board starts.</summary>
    void OnFxCellsActivityStart();

    /// <summary>A monkey has just advanced one step along its path.</summary>
    void OnFxMonkeyMove(FieldObjectData data);
}
