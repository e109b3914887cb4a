/*
 * Checks which callbacks ManeuverDispatch runs for a moment of the game, and in what order.
 * AddActing puts pieces on the board whose callbacks write their names into the shared call list,
 * and Dispatch empties that list, runs one moment and returns what was written. Pieces therefore
 * have to be added before the dispatch that should reach them.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Manoeuvre;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model.Manoeuvre;

public class ManeuverDispatchTests : BoardFixture
{
    private readonly List<string> _calls = new();

    public ManeuverDispatchTests()
    {
        // AddActing asks the factory for this part by its interface, so the binding has to exist
        // before the first piece is added.
        BindManager.Bind<IManeuverParameters>().To<ManeuverParameters>();
    }

    private IFieldObject AddActing(ObjectType type, Point cell, ManeuverType moment, bool together = false)
    {
        var piece = Add(type, cell);
        piece.ManeuverParameters = Factory.Composition<IManeuverParameters>();
        var name = type + "@" + cell.x;
        // A group callback gets all its pieces in one call and writes one joined entry. The names
        // are sorted first, so the order inside the group does not matter to the tests.
        piece.ManeuverParameters.AddFieldObjectManeuver(moment, together
            ? new ManeuverData((IMatch3LogicData _, List<IFieldObject> group) => _calls.Add(string.Join("+", group.Select(o => o.InfoParameters.Type + "@" + o.InfoParameters.Position.x).Order())), 0, false)
            : new ManeuverData((IMatch3LogicData _, IFieldObject _) => _calls.Add(name), 0, false));
        return piece;
    }

    private List<string> Dispatch(ManeuverType moment)
    {
        _calls.Clear();
        ManeuverDispatch.ManeuverAction(new TestLogicData(Board, FieldUpdateSettings.Default), moment);
        // A copy is returned because the next dispatch clears the same list, which would empty the
        // orders kept by the seed test.
        return [.. _calls];
    }

    [Fact]
    public void EveryStep_GroupsFlowerbedsThenVisitsTypesInOrder()
    {
        // The pieces stand on the board in the reverse of the expected order, so the result must
        // come from the order of types and not from position. The regular piece has no callback
        // and must not appear.
        AddActing(ObjectType.Transformer, new Point(0, 0), ManeuverType.EveryStep);
        AddActing(ObjectType.Frog, new Point(1, 0), ManeuverType.EveryStep);
        AddActing(ObjectType.Flowerbed, new Point(2, 0), ManeuverType.EveryStep, together: true);
        AddActing(ObjectType.Flowerbed, new Point(3, 0), ManeuverType.EveryStep, together: true);
        Add(ObjectType.BaseRegular, new Point(4, 0));

        Assert.Equal(["Flowerbed@2+Flowerbed@3", "Frog@1", "Transformer@0"], Dispatch(ManeuverType.EveryStep));
    }

    [Fact]
    public void Dispatch_SkipsObjectsWithoutTheMoment()
    {
        AddActing(ObjectType.Frog, new Point(1, 0), ManeuverType.EveryStep);
        AddActing(ObjectType.DropIcon, new Point(2, 0), ManeuverType.OnFinalize);

        Assert.Equal(["DropIcon@2"], Dispatch(ManeuverType.OnFinalize));
        Assert.Empty(Dispatch(ManeuverType.AfterDeath));
    }

    [Fact]
    public void OrderWithinAType_FollowsTheSeedAlone()
    {
        for (var x = 0; x < 6; x++)
        {
            AddActing(ObjectType.Frog, new Point(x, 0), ManeuverType.EveryStep);
        }

        var orders = new Dictionary<int, List<string>>();
        // Seed 3 runs twice to show that the order repeats, and 11 once to show that another seed
        // gives another order.
        foreach (var seed in new[] { 3, 3, 11 })
        {
            Board.RandomSeed = seed;
            var order = Dispatch(ManeuverType.EveryStep);
            if (orders.TryGetValue(seed, out var earlier))
            {
                Assert.Equal(earlier, order);
            }

            orders[seed] = order;
        }

        // The shuffle may only reorder: all six frogs still have to act.
        Assert.Equal(6, orders[3].Distinct().Count());
        Assert.NotEqual(orders[3], orders[11]);
    }
}
