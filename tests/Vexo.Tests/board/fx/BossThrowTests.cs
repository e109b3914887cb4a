/*
 * Drives the boss's obstacle throw with a fake boss, so that a test decides when the throw
 * animation starts, or that it never does. The constructor puts the fake into the static
 * FieldViewComponents.BossAnimations, where the effect finds it. Throw then builds the nest and
 * cage changes and plays the effect, and a call to _boss.Start() lets it go on. The tests follow
 * fx.Sequences, which holds the flying copies, and _piece, which becomes a nest only if its copy
 * lands.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>
/// The boss's throw: a piece at (2, 2) turned into a nest and a cage made at (5, 5), thrown from above the board
/// once the boss starts its throw animation; a boss that never starts, a change the throw cannot play, a missing
/// trail and a board closed mid-flight.
/// </summary>
public sealed class BossThrowTests : IDisposable
{
    private readonly EffectStage _stage = new();
    private readonly FakeBoss _boss = new();
    /// <summary>
    /// Filled in by Throw, so it may be read only after that call.
    /// </summary>
    private FieldObjectData _piece = null!;

    public BossThrowTests() => FieldViewComponents.BossAnimations = _boss;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Copies_FlyAfterTheBossStartsItsThrow_AndTheEffectEndsWithTheLastPop()
    {
        var fx = Throw();
        // Half a second is less than the one second after which the effect would launch without
        // the boss. The boss has been asked to throw once by now, but nothing may fly yet.
        _stage.Run(0.5f);
        Assert.Empty(fx.Sequences);
        Assert.Equal(1, _boss.Throws);

        _boss.Start();
        var launch = _stage.SecondsUntil(() => fx.Sequences.Count == 2);
        // Each SecondsUntil starts from zero where the last one stopped, so this is the time from
        // the launch to the sound, not from the boss's start.
        var sound = _stage.SecondsUntil(() => _stage.Heard.Contains(FxBossGenerateObstacles.ThrowSound), 150);
        // Taken as an array because the list itself is expected to be empty at the end.
        var copies = fx.Sequences.ToArray();
        // Adding the sound's time makes this the span from the launch to the end of the effect.
        var end = sound + _stage.SecondsUntil(() => fx.IsFxFinished, 60);

        Assert.InRange(launch, 0.58f, 0.64f);
        Assert.InRange(sound, 1.48f, 1.54f);
        Assert.Empty(fx.Sequences);
        Assert.All(copies, c => Assert.False(c.IsChildOf(_stage.Layers.Transform)));
        Assert.InRange(end, 1.3f, 1.9f);
        Assert.Equal(ObjectType.Nest, _piece.ConfigSet.ObjectType);
        // The cage had no piece beforehand, so its data is searched for by cell and kind. Single
        // also demands that exactly one was made.
        Assert.Equal(ObjectType.Cage, _stage.Layers.CacheObjectsInField.Values.Single(d => d.LastPosition == new Point(5, 5) && d.Id != _piece.Id && d.ConfigSet.ObjectType == ObjectType.Cage).ConfigSet.ObjectType);
        _stage.Settle("the throw", 60);
    }

    [Fact]
    public void FurtherStarts_DuringOneThrow_LaunchNothingMore()
    {
        var fx = Throw();
        _boss.Start();
        _stage.Run(0.1f);
        // The second start comes 0.1 s after the first, before the copies launch at about 0.6 s.
        _boss.Start();
        _stage.SecondsUntil(() => fx.Sequences.Count > 0);
        // Long enough for a launch set off by the second start, which would follow the first by a
        // tenth of a second.
        _stage.Run(0.2f);

        Assert.Equal(2, fx.Sequences.Count);
        Assert.Equal(0, _boss.Listeners);
        _stage.Settle("the throw", 180);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BossThatNeverStartsAThrow_IsWaitedForOneSecond_WithAWarning(bool hasBoss)
    {
        // With a boss, the fake is present but Start is never called; without one there is nothing
        // to ask. Both cases must end in the same wait of one second.
        if (!hasBoss)
        {
            FieldViewComponents.BossAnimations = null;
        }

        using var log = new LogCapture();
        var fx = Throw();

        var launch = _stage.SecondsUntil(() => fx.Sequences.Count == 2, 90);

        Assert.InRange(launch, 0.98f, 1.04f);
        Assert.True(log.Contains(LogLevel.Warning, FxBossGenerateObstacles.NoStartWarning));
        _stage.Settle("a throw without the boss", 180);
    }

    [Fact]
    public void ChangeTheThrowCannotPlay_IsLoggedAndPlayedByDefault_AndTheBoardGoesOn()
    {
        // A destruction is neither the conversion nor the creation that the throw plays. Throw
        // adds it behind the nest and the cage.
        var stray = TestChanges.Destroy(new Point(7, 7));
        var strayPiece = _stage.Place(stray);
        using var log = new LogCapture();
        var fx = Throw(stray);
        _boss.Start();

        _stage.Settle("a throw with a stray change", 180);

        Assert.True(fx.IsFxFinished);
        Assert.True(log.Contains(LogLevel.Error, "Invalid change type: Destroy"));
        // Without a root transform the stray piece has lost its view, so its destruction was
        // really played.
        Assert.Null(strayPiece.GetRootTransform());
        Assert.Equal(ObjectType.Nest, _piece.ConfigSet.ObjectType);
    }

    [Fact]
    public void CopyWithoutATrail_LandsAsUsual()
    {
        var collection = _stage.Environment.FxFactoryService.FoEffectsCollection!;
        collection.Effects!.RemoveAll(v => v is not null && v.Type == EffectEnum.ParticleTrail);
        // Init runs again after the removal and before the throw, so that the collection works
        // from the shortened list.
        collection.Init();
        var fx = Throw();
        _boss.Start();

        _stage.Settle("a throw without trails", 180);

        Assert.True(fx.IsFxFinished);
        Assert.Equal(ObjectType.Nest, _piece.ConfigSet.ObjectType);
    }

    [Fact]
    public void BoardClosedMidFlight_SendsTheCopiesAndTrailsBackToTheirPools()
    {
        var fx = Throw();
        _boss.Start();
        _stage.SecondsUntil(() => fx.Sequences.Count == 2);
        // The copies have been flying for 0.3 s of about 1.5 s. They and their trails are noted
        // now, before the cleaning takes them off the effect.
        _stage.Run(0.3f);
        var copies = fx.Sequences.ToArray();
        var trails = fx.AdditionalFxs!.ToArray();

        _stage.Controller.CleanAllFx();
        // Passes the time of the regular landing, so that a conversion still to come would be seen
        // in the piece's kind below.
        _stage.Run(1.5f);

        Assert.All(copies, c => Assert.False(c.IsChildOf(_stage.Layers.Transform)));
        Assert.All(trails, t => Assert.True(t.IsRemoved));
        Assert.Equal(0, _boss.Listeners);
        Assert.Equal(ObjectType.BaseRegular, _piece.ConfigSet.ObjectType);
    }

    /// <summary>
    /// Plays the throw of a nest and a cage, followed by the changes in more. Only the nest's cell
    /// gets a piece in advance.
    /// </summary>
    private FxBossGenerateObstacles Throw(params Change[] more)
    {
        var nest = TestChanges.Conversion(new Point(2, 2), ConvertType.Basic, to: ObjectType.Nest, toLevel: 1);
        nest.ToColor = ObjectColor.Uncertain;
        _piece = _stage.Place(TestChanges.Create(new Point(2, 2)));
        // The conversion must carry the id of the placed piece, as this links the change to the
        // piece that turns into the nest.
        nest.Id = _piece.Id;
        var cage = TestChanges.Create(new Point(5, 5), ObjectType.Cage);
        cage.Level = 1;
        cage.Color = ObjectColor.Uncertain;
        return (FxBossGenerateObstacles)_stage.Play(EffectEnum.BossGenerateObstacle, [nest, cage, .. more]);
    }
}
