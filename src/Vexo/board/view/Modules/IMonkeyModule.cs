using Vexo.Board.Fx;

namespace Vexo.Board.View.Modules;

/// <summary>What the board-wide waves tell the monkey's modules, so that its trail appears and vanishes with the cells.</summary>
public interface IMonkeyModule
{
    /// <summary>A wave over the board starts.</summary>
    void OnFxCellsActivityStart();

    /// <summary>One object of the wave is scaled with these settings.</summary>
    void OnFxCellsActivity(FxTweenSettings settings);
}
