using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Building;

namespace Vexo.Board.Logic.Actions;

/// <summary>The level-start picture for the view: reads the freshly built board, changes and logs nothing.</summary>
public class InitViewLogicAction : AbstractLogicAction
{
    public Direction[,]? GravityMapData { get; private set; }

    public int BossStrength { get; private set; }

    protected override void LogicAction()
    {
        var board = Board;

        // The view's grids have the game field's size; a level reaching past it is broken input.
        if (!BoardViewSetup.IsInsideGameField(board, out var outside))
        {
            throw new InvalidOperationException(
                $"The level has an object at {outside}, outside the {GameSettings.GameFieldWidth} by {GameSettings.GameFieldHeight} game field.");
        }

        Result = BoardViewSetup.Build(board);
        GravityMapData = board.TrafficModel.GetGravityMap();
        BossStrength = BoardViewSetup.BossStrength(board);
    }
}
