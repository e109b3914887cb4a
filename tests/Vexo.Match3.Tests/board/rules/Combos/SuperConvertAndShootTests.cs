/*
 * Checks the combos that turn regular pieces into bombs and those in which a target bomb shoots at
 * chosen cells. Each test stops right after Combo, without running a trigger cycle, so the hits
 * and shots are still waiting in the grid's waves and can be inspected there. Where the game may
 * choose freely, such as the line direction or the cells shot at, the tests check only what holds
 * for any choice.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Rules.Combos;

public sealed class SuperConvertAndShootTests
{
    [Fact]
    public void Mega_bomb_with_a_line_bomb_turns_that_colour_into_line_bombs_and_sets_them_off_next_cycle()
    {
        using var board = ComboKit.Board(
            "RBR",
            "BRB");
        // The red pieces are at (0, 1), (2, 1) and (1, 0). This one is armed, so it must stay
        // regular while the other two are converted.
        var armed = board.At(0, 1, ObjectType.BaseRegular);
        armed.TriggerTargetParameters!.ArmedCount = 1;
        var mega = board.Piece(ObjectType.MegaBomb, new Point(3, 0));
        var line = board.Piece(ObjectType.LineHorizontalBomb, new Point(4, 0), ObjectColor.Red);
        // The colour is kept from before the combo to show that the combo itself changed it to
        // red.
        var lastColor = board.Grid.LastMegaBombColor;

        board.Combo(line, mega);

        Assert.False(board.IsOnBoard(mega) || board.IsOnBoard(line));
        Assert.Equal(ObjectColor.Red, board.Grid.LastMegaBombColor);
        Assert.NotEqual(lastColor, board.Grid.LastMegaBombColor);
        var converted = new[] { board.TopAt(2, 1)!, board.TopAt(1, 0)! };
        // The pool for this row holds both line directions, so either one is accepted.
        Assert.All(converted, o => Assert.Contains(o.InfoParameters.Type, new[] { ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb }));
        Assert.Equal(ObjectType.BaseRegular, armed.InfoParameters.Type);
        // One self-only hit per bomb, top row first, waiting in the next wave.
        var hits = board.Grid.CurrentTriggerWave.Concat(board.Grid.NextTriggerWave).OfType<PointDestroyTrigger>().ToList();
        Assert.Equal([new Point(2, 1), new Point(1, 0)], hits.Select(h => h.TargetPosition));
    }

    [Fact]
    public void A_super_convert_without_targets_only_removes_the_pair()
    {
        using var board = ComboKit.Board();
        var lone = board.Piece(ObjectType.BaseRegular, new Point(0, 0), ObjectColor.Blue);
        // The only regular piece on the board is armed and so is no target, which leaves the combo
        // nothing to convert.
        lone.TriggerTargetParameters!.ArmedCount = 1;
        var changeColor = board.Piece(ObjectType.ChangeColor, new Point(2, 0), ObjectColor.Red);
        var area = board.Piece(ObjectType.AreaBomb, new Point(3, 0), ObjectColor.Red);
        // Yellow is the colour of no piece here, so any write to the last mega bomb colour would
        // show.
        board.Grid.LastMegaBombColor = ObjectColor.Yellow;

        board.Combo(changeColor, area);

        Assert.False(board.IsOnBoard(changeColor) || board.IsOnBoard(area));
        Assert.Equal(ObjectColor.Yellow, board.Grid.LastMegaBombColor);
        Assert.Equal(ObjectColor.Blue, lone.InfoParameters.Color);
        Assert.Empty(board.Grid.NextTriggerWave);
    }

    [Fact]
    public void Two_target_bombs_shoot_three_times_with_the_first_first_second_colours()
    {
        using var board = ComboKit.Board(
            "BYBY",
            "YBYB");
        var first = board.Piece(ObjectType.TargetBomb, new Point(0, 2), ObjectColor.Red);
        var second = board.Piece(ObjectType.TargetBomb, new Point(1, 2), ObjectColor.Purple);

        board.Combo(first, second);

        Assert.False(board.IsOnBoard(first) || board.IsOnBoard(second));
        // Eight regular pieces leave room for three different targets. Which ones are picked is
        // left open; only their being distinct is checked.
        var shots = board.Grid.CurrentTriggerWave.OfType<PointDestroyTrigger>().ToList();
        Assert.Equal(3, shots.Count);
        Assert.Equal([ObjectColor.Red, ObjectColor.Red, ObjectColor.Purple], shots.Select(s => s.ChangeDataStruct.Source.SourceColor));
        Assert.Equal(3, shots.Select(s => s.TargetPosition).Distinct().Count());
        Assert.All(shots, s => Assert.Equal(DestructionShape.SelfPosition, s.Destruction.DestructionShape));
        // Each shot also logs a Sync change with the hit effect, so there must be as many of them
        // as shots.
        var hits = board.ChangesOf<Sync>().Where(s => s.ChangeEffect.EffectType == EffectEnum.SubEffectTargetBombHit).ToList();
        Assert.Equal(3, hits.Count);
    }

    [Fact]
    public void A_target_bomb_with_a_line_bomb_shoots_once_with_the_line_bombs_blast()
    {
        using var board = ComboKit.Board(
            "BYBY",
            "YBYB");
        var target = board.Piece(ObjectType.TargetBomb, new Point(0, 2), ObjectColor.Red);
        var line = board.Piece(ObjectType.LineHorizontalBomb, new Point(1, 2), ObjectColor.Red);
        // The blast is read before the combo, while the line bomb is still untouched on the board.
        var lineBlast = line.TriggerTargetParameters.GetDestructionSettings(board.Data.FieldUpdateSettings);

        board.Combo(line, target);

        var shot = Assert.Single(board.Grid.CurrentTriggerWave.OfType<PointDestroyTrigger>());
        // The target bomb is the source although it is swapped second; the single shot takes its
        // shape and power from the line bomb.
        Assert.Equal((lineBlast.DestructionShapeType, lineBlast.DestructionPower), (shot.Destruction.DestructionShape, shot.Destruction.Power));
    }
}
