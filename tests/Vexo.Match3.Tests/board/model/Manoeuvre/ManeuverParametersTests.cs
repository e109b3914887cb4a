/*
 * Checks the part that keeps a piece's callbacks by moment together with its move counters. The
 * tests cover calling, copying, resetting and cloning, where the point is who owns the callback
 * map: CopyFrom shares it, while a reset or a clone leaves the part with an empty map of its own.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Manoeuvre;

namespace Vexo.Match3.Tests.Board.Model.Manoeuvre;

public class ManeuverParametersTests
{
    private static readonly ManeuverData Noop = new((IMatch3LogicData _, IFieldObject _) => { }, 0, false);

    [Fact]
    public void CallManeuver_CallsOnlyTheMomentsSingleCallback()
    {
        var calls = 0;
        var part = new ManeuverParameters();
        part.AddFieldObjectManeuver(ManeuverType.EveryStep, new ManeuverData((IMatch3LogicData _, IFieldObject _) => calls++, 0, false));
        part.AddFieldObjectManeuver(ManeuverType.OnFinalize, new ManeuverData((IMatch3LogicData _, IFieldObject _) => { }, 0, false));
        part.AddFieldObjectManeuver(ManeuverType.OnFinalize, new ManeuverData((IMatch3LogicData _, IFieldObject _) => calls += 10, 0, false));

        // The second callback added for OnFinalize replaces the first, so the sum is 1 + 10 = 11.
        // The result tells whether the moment had a callback at all. Null arguments will do
        // because these callbacks ignore them.
        Assert.True(part.CallManeuver(ManeuverType.EveryStep, null!, null!));
        Assert.True(part.CallManeuver(ManeuverType.OnFinalize, null!, null!));
        Assert.False(part.CallManeuver(ManeuverType.AfterDeath, null!, null!));
        Assert.Equal(11, calls);
    }

    [Fact]
    public void CopyFrom_SharesTheMap_AndResetGivesTheCopyItsOwn()
    {
        var source = new ManeuverParameters { LastMoveCounter = 7, EveryStepCounter = 2 };
        source.AddFieldObjectManeuver(ManeuverType.EveryStep, Noop);
        var copy = new ManeuverParameters();

        copy.CopyFrom(source);
        Assert.Same(source.Maneuver, copy.Maneuver);
        Assert.Equal((7, 2), (copy.LastMoveCounter, copy.EveryStepCounter));

        // The reset has to give the copy a new map. Clearing the shared one would also take the
        // callback away from the source.
        copy.ResetParameters();
        Assert.Empty(copy.Maneuver);
        Assert.True(source.HasFieldObjectManeuver(ManeuverType.EveryStep));
    }

    [Fact]
    public void Clone_IsBlank()
    {
        var part = new ManeuverParameters { LastMoveCounter = 7, IsPartAlive = true };
        part.AddFieldObjectManeuver(ManeuverType.EveryStep, Noop);

        // Cloning yields a fresh part with no callbacks and zeroed counters; carrying the values
        // over is the work of CopyFrom.
        var clone = (ManeuverParameters)part.Clone();

        Assert.Empty(clone.Maneuver);
        Assert.Equal((0, false), (clone.LastMoveCounter, clone.IsPartAlive));
    }
}
