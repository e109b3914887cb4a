/*
 * Checks the conversions at level start and end, and the pass that sets off the bombs waiting for
 * the finale. HandleConversion turns pieces into bombs drawn from a pool and returns how many
 * conversions it could not make. FinalizeAction puts triggers for armed bombs into the current
 * wave and runs the OnFinalize manoeuvres. Results are read from the change log, the trigger waves
 * and the piece objects, which are converted in place.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Logic.Behaviours;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.Manoeuvre;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Behaviours;

public sealed class LevelFinaleTests : IDisposable
{
    private static readonly ObjectType[] s_lineBombs = [ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb];

    private readonly LogicBoardFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Of the six pieces three are caged, which leaves three to convert. Five moves thus give 3
    /// conversions and 2 left over, while two moves give 2 conversions and none left.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2)]
    [InlineData(2, 2, 0)]
    public void Finale_turns_moves_left_into_line_bombs_of_reachable_pieces_in_one_group(int movesLeft, int converted, int answer)
    {
        var pieces = _fixture.Rows("RGB", "GBR");
        var caged = new[] { new Point(0, 0), new Point(1, 0), new Point(2, 0) };
        foreach (var cell in caged)
        {
            _fixture.Add(ObjectType.Cage, cell);
        }

        // Must follow the adding of the cages, so that the log holds the conversions alone.
        FieldGridLog.ClearAllLogs(_fixture.Board);
        // Taken before the conversion to show that each bomb keeps the id of the piece it came
        // from.
        var ids = pieces.Values.Select(p => p.InfoParameters.Id).ToHashSet();

        var left = LevelFinale.HandleConversion(_fixture.Data, s_lineBombs, movesLeft, EffectEnum.ConversionOnFieldEnd);

        Assert.Equal(answer, left);
        var conversions = _fixture.LoggedChanges().OfType<Conversion>().ToList();
        Assert.Equal(converted, conversions.Count);
        // Distinct followed by Single proves that all the conversions share one group.
        var group = Assert.Single(conversions.Select(c => c.Group).Distinct());
        Assert.Equal(EffectEnum.ConversionOnFieldEnd, group!.ChangeEffectGroup.EffectType);
        Assert.All(conversions, c =>
        {
            Assert.Contains(c.ToType, s_lineBombs);
            Assert.Contains(c.Id, ids);
            Assert.DoesNotContain(c.Position, caged);
        });
        Assert.All(caged, cell => Assert.Equal(ObjectType.BaseRegular, pieces[cell].InfoParameters.Type));
    }

    [Fact]
    public void Level_start_converts_one_piece_per_pool_entry_in_pool_order_keeping_colour_where_allowed()
    {
        var pieces = _fixture.Rows("RRR", "GGG");
        FieldGridLog.ClearAllLogs(_fixture.Board);

        // A count of -1 lets the pool set the number: three entries give three conversions, one
        // per entry in order, and 0 is returned.
        var left = LevelFinale.HandleConversion(
            _fixture.Data, [ObjectType.AreaBomb, ObjectType.MegaBomb, ObjectType.TargetBomb], -1, EffectEnum.ConversionOnFieldStart);

        Assert.Equal(0, left);
        var conversions = _fixture.LoggedChanges().OfType<Conversion>().ToList();
        Assert.Equal([ObjectType.AreaBomb, ObjectType.MegaBomb, ObjectType.TargetBomb], conversions.Select(c => c.ToType));
        Assert.Equal(conversions[0].FromColor, conversions[0].ToColor);
        // A mega bomb need not keep the piece's colour, so the expected one comes from a bomb the
        // factory makes with that colour requested.
        var mega = _fixture.Factory.CreateObject(ObjectType.MegaBomb, new FOFSettings(FOFParameter.Color, conversions[1].FromColor));
        Assert.Equal(mega.InfoParameters.Color, conversions[1].ToColor);
        // Counts through references taken before the conversion: three of the six original objects
        // have changed type.
        Assert.Equal(3, pieces.Values.Count(p => p.InfoParameters.Type != ObjectType.BaseRegular));
    }

    [Fact]
    public void Finale_pass_sets_off_each_waiting_bomb_in_its_own_group_and_runs_finale_manoeuvres()
    {
        _fixture.Rows("RGB");
        var bombs = new[] { _fixture.Add(ObjectType.LineHorizontalBomb, new Point(0, 1), ObjectColor.Red), _fixture.Add(ObjectType.AreaBomb, new Point(2, 1), ObjectColor.Blue) };
        foreach (var bomb in bombs)
        {
            // Marks both bombs as waiting for the finale, which is what the pass looks for.
            bomb.StateParameters.IsArmedForEndBonus.Current = true;
        }

        var runs = 0;
        // Stands away from the bombs and counts how often its OnFinalize manoeuvre is run.
        var watcher = _fixture.Add(ObjectType.BaseCell, new Point(5, 5));
        watcher.ManeuverParameters = new ManeuverParameters();
        watcher.ManeuverParameters.AddFieldObjectManeuver(ManeuverType.OnFinalize, new ManeuverData((IMatch3LogicData _, Vexo.Board.Model.FieldObjects.IFieldObject _) => runs++, 0, false));

        LevelFinale.FinalizeAction(_fixture.Data);
        LevelFinale.FinalizeAction(_fixture.Data);

        // Read after both calls, so the wave holds the triggers of the two together: four for two
        // bombs. They belong to the current wave, and the next one stays empty.
        var wave = _fixture.Board.CurrentTriggerWave;
        Assert.Equal(4, wave.Count);
        Assert.All(wave, t => Assert.IsType<PointDestroyTrigger>(t));
        Assert.Empty(_fixture.Board.NextTriggerWave);
        // One run for each call of FinalizeAction.
        Assert.Equal(2, runs);
    }
}
