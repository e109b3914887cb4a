/*
 * Checks how VirusSpreading.VirusPropertyAction turns a neighbour of a Flower object into another
 * Flower, read from the pieces and from the change log. Tests lay out a board from letter rows and
 * keep its pieces in a dictionary by cell. SwapInVirus and Replace exchange a piece on the board
 * and in that dictionary together, so later lookups find the current object. Where several seeds
 * are given, the assertions hold whichever neighbour the random choice takes.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Behaviours;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Behaviours;

public sealed class VirusSpreadingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void One_neighbour_becomes_a_virus_keeping_its_id_in_one_virus_group(int seed)
    {
        using var fixture = new LogicBoardFixture(seed);
        var pieces = fixture.Rows("RGB", "GBR", "RGB");
        var center = new Point(1, 1);
        var virus = SwapInVirus(fixture, pieces, center);
        FieldGridLog.ClearAllLogs(fixture.Board);

        VirusSpreading.VirusPropertyAction(fixture.Data);

        var changes = fixture.LoggedChanges();
        // The source's Sync has to come first in the log, with exactly one Conversion after it.
        var sync = Assert.IsType<Sync>(changes[0]);
        Assert.Equal((virus.InfoParameters.Id, EffectEnum.VirusSource), (sync.Id, sync.ChangeEffect.EffectType));
        var infection = Assert.IsType<Conversion>(Assert.Single(changes.Skip(1)));
        Assert.Equal(EffectEnum.VirusTarget, infection.ChangeEffect.EffectType);
        Assert.Equal(EffectEnum.VirusAction, infection.Group!.ChangeEffectGroup.EffectType);
        // A Manhattan distance of 1 allows the four side neighbours and rules out the diagonals,
        // which are at 2.
        Assert.Equal(1, (infection.Position - center).ManhattanDistance);
        // The dictionary still holds the object placed before the step, so finding Flower and the
        // logged id on it shows that the piece was converted in place and not replaced.
        Assert.Equal(ObjectType.Flower, pieces[infection.Position].InfoParameters.Type);
        Assert.Equal(infection.Id, pieces[infection.Position].InfoParameters.Id);
        Assert.Equal(virus.InfoParameters.Id, infection.Source.Id);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void An_ordinary_target_is_taken_before_a_special_piece(int seed)
    {
        using var fixture = new LogicBoardFixture(seed);
        var pieces = fixture.Rows("RGR", "G#G", "RGR");
        SwapInVirus(fixture, pieces, new Point(1, 1));
        // Three of the four side neighbours become line bombs, which leaves (1,2) as the one
        // ordinary target whatever the seed.
        foreach (var cell in new[] { new Point(1, 0), new Point(0, 1), new Point(2, 1) })
        {
            Replace(fixture, pieces, cell, ObjectType.LineHorizontalBomb);
        }

        VirusSpreading.VirusPropertyAction(fixture.Data);

        Assert.Equal(ObjectType.Flower, pieces[new Point(1, 2)].InfoParameters.Type);
    }

    [Fact]
    public void A_virus_under_a_blocker_does_not_spread_while_another_of_its_kind_does()
    {
        using var fixture = new LogicBoardFixture();
        var pieces = fixture.Rows("RGBRG");
        SwapInVirus(fixture, pieces, new Point(0, 0));
        fixture.Add(ObjectType.Cage, new Point(0, 0)).InfoParameters.Layer = 10;
        FieldGridLog.ClearAllLogs(fixture.Board);

        VirusSpreading.VirusPropertyAction(fixture.Data);
        // A blocked virus logs nothing at all, not even the Sync of a source.
        Assert.Empty(fixture.LoggedChanges());

        // The second virus stands at the end of a single row, so (3,0) is its only neighbour and
        // the target is certain. The first one is still under its cage.
        SwapInVirus(fixture, pieces, new Point(4, 0));
        VirusSpreading.VirusPropertyAction(fixture.Data);
        Assert.Equal(ObjectType.Flower, pieces[new Point(3, 0)].InfoParameters.Type);
    }

    [Fact]
    public void A_kind_whose_condition_is_not_due_waits()
    {
        using var fixture = new LogicBoardFixture();
        var pieces = fixture.Rows("RGB");
        SwapInVirus(fixture, pieces, new Point(1, 0));
        // The condition names Flower, so it governs this kind; while it is not due the step stays
        // silent although the virus has a neighbour on either side.
        var condition = new ConditionItem([ObjectType.Flower], null, 0, 0, 2, 0, 0, 0, 0, 0, ConditionAttribute.ResetFrequencyByDestroy);
        FieldGridGenerationConditions.AddGenerationCondition(fixture.Board, condition);
        FieldGridLog.ClearAllLogs(fixture.Board);

        VirusSpreading.VirusPropertyAction(fixture.Data);

        Assert.Empty(fixture.LoggedChanges());
    }

    private static Vexo.Board.Model.FieldObjects.IFieldObject SwapInVirus(
        LogicBoardFixture fixture, Dictionary<Point, Vexo.Board.Model.FieldObjects.IFieldObject> pieces, Point cell) =>
        Replace(fixture, pieces, cell, ObjectType.Flower);

    private static Vexo.Board.Model.FieldObjects.IFieldObject Replace(
        LogicBoardFixture fixture, Dictionary<Point, Vexo.Board.Model.FieldObjects.IFieldObject> pieces, Point cell, ObjectType type)
    {
        // The old piece leaves the board before the new one is added, so the two never share the
        // cell. A cell missing from the dictionary is accepted and simply filled.
        if (pieces.Remove(cell, out var old))
        {
            FieldGridControl.Remove(fixture.Board, old, true);
        }

        var made = fixture.Add(type, cell, type == ObjectType.Flower ? ObjectColor.Uncertain : ObjectColor.Red);
        pieces[cell] = made;
        return made;
    }
}
