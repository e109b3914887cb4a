using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;

namespace Vexo.Board.Logic.Building;

/// <summary>The board view's first request: the start picture of the freshly built board. Changes nothing.</summary>
public class InitViewLogicAction : AbstractLogicAction
{
    public Direction[,]? GravityMapData { get; set; }

    public int BossStrength { get; set; }

    public InitGameFieldData? FieldData => Result as InitGameFieldData;

    protected override void LogicAction()
    {
        var board = Board;
        Result = BoardViewSetup.Build(board);
        GravityMapData = board.TrafficModel.GetGravityMap();
        BossStrength = BoardViewSetup.BossStrength(board);
    }
}
