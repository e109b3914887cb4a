/*
 * Checks how obstacle layers are counted into the session, at the start of a level and while it is
 * played. The tests hand the manager a start picture, a slice of changes or a level configuration,
 * then read the totals from the session model it was built with. Small helpers make the pieces and
 * changes, setting the level on which the counts depend.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Scores;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Session;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Model;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Scores;

public sealed class LevelAnalyticManagerVexoTests : IDisposable
{
    private readonly BoardFixture _fixture = new();
    private readonly SessionModel _session = new();
    private readonly SyncGroup _group = new(EffectEnum.Default, ObjectColor.Uncertain);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Start_count_takes_obstacle_layers_on_the_board_and_under_removers()
    {
        // A Cage at level 0 still counts as 1, the other Cage gives 3 and the Leaf under a remover
        // gives 2. The IceCell adds nothing.
        var data = new InitGameFieldData
        {
            FieldObjects = [Create(ObjectType.Cage, 0), Create(ObjectType.Cage, 3), Create(ObjectType.IceCell, 2)],
            RemovedObjects = [new AddRemover(Piece(ObjectType.Leaf, 2), Data()), Create(ObjectType.Nest, 5)],
        };

        new LevelAnalyticManagerVexo(_session).CalcStartData(data);

        // The creation listed among the held-back objects is not of the kind counted there.
        Assert.Equal(1 + 3 + 2, _session.CountStartObstacles);
    }

    [Fact]
    public void Removed_count_adds_destroyed_layers_and_level_drops_until_the_finale()
    {
        var manager = new LevelAnalyticManagerVexo(_session);
        // The destroyed Leaf gives its 2 layers and the Nest falling from 3 to 1 gives 2 more. The
        // Flower rises from 1 to 2 and takes nothing off, so the total is 4.
        var result = new LogicLoggerData
        {
            { 0, [new Destroy(Piece(ObjectType.Leaf, 2), default, Data()), Convert(ObjectType.Nest, 3, 1), Convert(ObjectType.Flower, 1, 2)] },
        };

        manager.CalcAnalyticForData(result);
        Assert.Equal(4, _session.CountRemovedObstacles);

        manager.StopCalcObstacles();
        // Ten destroyed cages would raise the total to 14 if counting were still on.
        manager.CalcAnalyticForData(new LogicLoggerData
        {
            { 1, Enumerable.Range(0, 10).Select(_ => (Change)new Destroy(Piece(ObjectType.Cage, 1), default, Data())).ToList() },
        });
        Assert.Equal(4, _session.CountRemovedObstacles);
    }

    [Fact]
    public void Count_from_configuration_reads_each_obstacle_level_at_least_one()
    {
        var config = new LevelConfig
        {
            Field =
            [
                Record(ObjectType.Cage, "3"), Record(ObjectType.Cage, "0"), Record(ObjectType.Nest, null),
                Record(ObjectType.IceCell, "4"),
            ],
        };

        new LevelAnalyticManagerVexo(_session).CountStartObstacles(config);

        // Level "3" gives 3, while "0" and a missing level give 1 each. The IceCell is left out
        // despite its level 4.
        Assert.Equal(3 + 1 + 1, _session.CountStartObstacles);
    }

    private static FieldObjectInfo Record(ObjectType type, string? level)
    {
        var record = new FieldObjectInfo { Type = type };
        // A null level leaves the key out altogether, which is a different case from a level of
        // "0".
        if (level != null)
        {
            record.Parameters["level"] = level;
        }

        return record;
    }

    private ChangeData Data() => new(_group, null, default);

    private Vexo.Board.Model.FieldObjects.IFieldObject Piece(ObjectType type, int level)
    {
        var piece = _fixture.Factory.Make(type, Point.Zero);
        piece.InfoParameters.CurrentLevel = level;
        return piece;
    }

    private Create Create(ObjectType type, int level) => new(Piece(type, level), Direction.Center, Data());

    private Conversion Convert(ObjectType type, int from, int to)
    {
        var piece = Piece(type, from);
        // The conversion is created while the piece still has its old level. The same piece is
        // then changed and set as the new object, so swapping these steps would lose the drop.
        var conversion = new Conversion(piece, Data());
        piece.InfoParameters.CurrentLevel = to;
        conversion.SetNewObject(piece);
        return conversion;
    }
}
