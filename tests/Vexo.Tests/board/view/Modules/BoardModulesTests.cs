/*
 * Opens real levels in a board scene and checks the modules that act while the board is still,
 * along with how portals and catchers are set to the local gravity. Open loads a level and notes
 * when Idle begins, and Step advances the host by seconds turned into frames. The timing tests
 * then compare module state with that clock, while the others inspect the cached objects right
 * after opening. Field data is read from a static holder, so it is valid only once a scene is
 * open.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View;
using Vexo.Board.View.Modules;
using Vexo.Board.View.States;
using Vexo.Engine;
using Vexo.Tests.Board.Kit;
using IdleStateType = Vexo.Board.View.Modules.FieldIdleAnimationSettings.IdleStateType;

namespace Vexo.Tests.Board.View.Modules;

/// <summary>The still board's other modules on pack levels: idle pieces, gravity route waves, portals, catchers.</summary>
public sealed class BoardModulesTests : IDisposable
{
    private BoardScene? _scene;
    /// <summary>
    /// Time at which Idle last became current, written by the listener in Open; the idle delay is
    /// measured from here.
    /// </summary>
    private float _idleAt;

    public void Dispose() => _scene?.Dispose();

    [Fact]
    public void IdleBatch_StartsJustOverFiveSeconds_StaggersThreePieces_SkipsHintPieces_AndStopsWhenIdleEnds()
    {
        Open(15);
        var idle = _scene!.View.ModuleController.GetModule<FieldIdleAnimationModule>()!;
        idle.RandomSource = new PinnedRandom();
        _scene!.Host.StepUntil(() => idle.Batch.Count > 0, 600, "the first batch");
        Assert.InRange(Time.TimeSinceStart - _idleAt, 5f, 5.06f);
        // Copied because the module empties its batch when Idle ends, and the pieces are still
        // needed for the last check.
        var batch = idle.Batch.ToList();
        Assert.Equal(3, batch.Count);
        var hint = FieldViewComponents.FieldData!.Hint;
        // Collects the ids of the pattern pieces and of both ends of the hinted move, so that the
        // idle batch can be shown to avoid them.
        var hinted = hint.PatternPositions!.Select(p => p.Value).Append(hint.CandidatPosition.Value).Append(hint.CandidatTarget.Value).ToHashSet();
        Assert.All(batch, o => Assert.DoesNotContain(o.Data.Id, hinted));
        Assert.All(batch, o => Assert.Equal(ObjectType.BaseRegular, o.Data.ConfigSet.ObjectType));

        var started = new List<float>();
        var start = Time.TimeSinceStart;
        // 75 frames are 1.25 seconds, enough for starts at about 0, 0.5 and 1 second.
        for (var frame = 0; frame < 75 && started.Count < 3; frame++)
        {
            // Adds the current time once for each piece that became busy since the last frame. A
            // started piece must stay busy until the third has begun, since a falling count would
            // give Repeat a negative number and make it throw.
            started.AddRange(Enumerable.Repeat(Time.TimeSinceStart - start, batch.Count(o => o.IsBusy) - started.Count));
            _scene!.Host.Step();
        }

        Assert.Equal(3, started.Count);
        Assert.InRange(started[1] - started[0], 0.45f, 0.55f);
        Assert.InRange(started[2] - started[0], 0.95f, 1.05f);

        _scene!.View.StateController.SetState(MatchFieldState.BaseCycle);
        Assert.Empty(idle.Batch);
        Assert.Equal(IdleStateType.Paused, idle.CurrentState);
        Assert.All(batch, o => Assert.False(o.Data.FieldObjectView!.IsPlaying));
    }

    [Fact]
    public void GravityRoutes_WaveAtOnceOnTheFirstIdle_CellsLightOneAfterAnotherForASecond()
    {
        Open(20);
        var gravity = _scene!.View.ModuleController.GetModule<GravityHintModule>()!;
        Assert.NotEmpty(gravity.Cells);
        var routes = FieldViewComponents.FieldData!.CustomGravityPathList!;
        // Cells are counted per route, so a cell on two routes would appear twice.
        Assert.Equal(routes.Sum(r => r.Length), gravity.Cells.Count);
        Assert.Contains(gravity.Cells, c => c.Delay == 0.15f);

        // At 60 frames a second this is 3 frames, so only cells without delay are lit. The next 7
        // frames reach about 0.167 seconds, just past the 0.15 delay, and 54 more reach about
        // 1.07, when the first cells have had their second.
        Step(0.05f);
        Assert.All(gravity.Cells, c => Assert.Equal(c.Delay == 0f, c.View.SceneObject.ActiveSelf));
        Step(0.12f);
        Assert.All(gravity.Cells, c => Assert.Equal(c.Delay <= 0.15f, c.View.SceneObject.ActiveSelf));
        Step(0.9f);
        Assert.All(gravity.Cells.Where(c => c.Delay == 0f), c => Assert.False(c.View.SceneObject.ActiveSelf));

        var cells = gravity.Cells.ToList();
        _scene!.View.StateController.SetState(MatchFieldState.BaseCycle);
        _scene!.View.StateController.SetState(MatchFieldState.Idle);
        Assert.Equal(cells, gravity.Cells);
        Step(9.5f);
        Assert.All(gravity.Cells, c => Assert.False(c.View.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Portals_OnTheSideGravityPointsTo_KeepTheirLook_OthersTurnYellow()
    {
        Open(21);
        var portals = _scene!.View.LayerControl!.CacheObjectsInField.Values.Where(d => d.ConfigSet.ObjectType == ObjectType.Teleport).ToList();
        Assert.NotEmpty(portals);
        var field = FieldViewComponents.FieldData!;
        // A portal keeps Uncertain when its side of the cell equals the gravity at its position,
        // and becomes Yellow otherwise. The check after this one makes sure the level really
        // contains a yellow one.
        Assert.All(portals, p => Assert.Equal(
            field.GetGravityFromPosition(p.LastPosition) == p.ConfigSet.PositionInCell ? ObjectColor.Uncertain : ObjectColor.Yellow, p.ConfigSet.ObjectColor));
        Assert.Contains(portals, p => p.ConfigSet.ObjectColor == ObjectColor.Yellow);
        Assert.All(portals, p => Assert.NotNull(p.FieldObjectView));
    }

    [Fact]
    public void Catchers_UnderDownwardGravity_AreTurnedHalfRound()
    {
        Open(19);
        var catchers = _scene!.View.LayerControl!.CacheObjectsInField.Values.Where(d => d.ConfigSet.ObjectType == ObjectType.CatchIngredient).ToList();
        Assert.NotEmpty(catchers);
        Assert.All(catchers, c => Assert.Equal(-180f, CatcherDirectionModule.AngleOf(FieldViewComponents.FieldData!.GetGravityFromPosition(c.LastPosition))));
        // Half a turn may be read back as 180 or -180, so the sign is dropped before comparing.
        Assert.All(catchers, c => Assert.True(Math.Abs(Math.Abs(c.GetRootTransform()!.LocalEulerAngles.Z) - 180f) < 0.01f, $"turned {c.GetRootTransform()!.LocalEulerAngles.Z}"));
    }

    /// <summary>
    /// Center has no side of its own and shares -90 with Right.
    /// </summary>
    [Theory]
    [InlineData(Direction.Down, -180f)]
    [InlineData(Direction.Up, 0f)]
    [InlineData(Direction.Left, 90f)]
    [InlineData(Direction.Right, -90f)]
    [InlineData(Direction.Center, -90f)]
    public void CatcherAngle_FacesWhereIngredientsComeFrom(Direction gravity, float angle) =>
        Assert.Equal(angle, CatcherDirectionModule.AngleOf(gravity));

    private void Open(int level)
    {
        _scene = new BoardScene(level);
        // Subscribed before the scene opens, so that the first Idle is not missed.
        _scene!.View.StateController.OnStateChangeAction += (_, to) =>
        {
            if (to == MatchFieldState.Idle)
            {
                _idleAt = Time.TimeSinceStart;
            }
        };
        _scene!.Open();
    }

    /// <summary>
    /// Rounds to whole frames: 0.12 seconds is 7.2 frames and becomes 7.
    /// </summary>
    private void Step(float seconds) => _scene!.Host.Step((int)MathF.Round(seconds * 60f));
}
