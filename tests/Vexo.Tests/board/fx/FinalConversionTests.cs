/*
 * Checks FxFinalConversion, which turns pieces into special ones with a tenth of a second between
 * them. The tests build their changes mostly with Finale, play them as ConversionOnFieldEnd, or as
 * BoosterExtraMoves for comparison, and watch three things: the creation sounds, the moment each
 * piece's CurrentFx is cleared, and the end of the effect. The other cases are pieces that have no
 * view or keep it, a shrink stopped from outside, and a later group that has to wait.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Core;
using Vexo.Engine.Tweening;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>The moves left turning into special pieces at a level's end, a tenth of a second apart.</summary>
public sealed class FinalConversionTests : IDisposable
{
    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ThreePieces_SoundTheirCreationAtTheEndsOfTheirShrinks_AndAreHandedOnTogetherInOrder()
    {
        ObjectType[] kinds = [ObjectType.LineHorizontalBomb, ObjectType.AreaBomb, ObjectType.ChangeColor];
        var changes = kinds.Select((k, i) => (Change)Finale(new Point(2 + i, 3), k)).ToArray();
        var placed = changes.Select(c => _stage.Place(c)).ToArray();
        var handedOn = new List<int>();

        var fx = (FxFinalConversion)_stage.Play(EffectEnum.ConversionOnFieldEnd, changes);
        var heardAt = new Dictionary<string, float>();
        var endedAt = float.NaN;
        // Runs until the effect ends, or for 90 frames (1.5 s) at most. If it has not ended by
        // then, endedAt is still NaN and the range check fails.
        for (var frame = 1; frame <= 90 && float.IsNaN(endedAt); frame++)
        {
            _stage.Frame();
            foreach (var name in _stage.Heard)
            {
                heardAt.TryAdd(name, frame / 60f);
            }

            // Pieces are examined by index in each frame, so those released in the same frame are
            // entered as 0, 1, 2. An entry out of order means that a later piece was released in
            // an earlier frame.
            for (var i = 0; i < placed.Length; i++)
            {
                if (placed[i].CurrentFx is null && !handedOn.Contains(i))
                {
                    handedOn.Add(i);
                }
            }

            endedAt = fx.IsFxFinished ? frame / 60f : float.NaN;
        }

        Assert.Equal(0.3f, heardAt["line_creation"], 0.03f);
        Assert.Equal(0.4f, heardAt["area_creation"], 0.03f);
        // Three pieces are converted, but only the line and the area bomb bring a sound with this
        // ending; the colour changer has none.
        Assert.Equal(2, heardAt.Count(h => h.Key.EndsWith("_creation", StringComparison.Ordinal)));
        // The third piece starts at 0.2 s and needs 0.55 s more, so the earliest end is 0.75 s,
        // less about a frame of tolerance.
        Assert.InRange(endedAt, (0.1f * 2) + 0.55f - 0.02f, 1.2f);
        Assert.Equal([0, 1, 2], handedOn);
    }

    [Theory]
    [InlineData(EffectEnum.ConversionOnFieldEnd, true)]
    [InlineData(EffectEnum.BoosterExtraMoves, false)]
    public void ScorePopUps_ShowAtTheLevelsEnd_ButNotForBoughtMoves(EffectEnum kind, bool popUps)
    {
        var change = Finale(new Point(4, 4), ObjectType.AreaBomb);
        change.Score = 50;
        _stage.Place(change);

        var fx = _stage.Play(kind, change);
        _stage.Run(0.2f);

        Assert.Equal(popUps, fx.AdditionalFxs?.Any(v => v.Type == EffectEnum.Score) ?? false);
    }

    [Fact]
    public void AnArmedPiece_PopsWithoutAViewChange_APieceWithoutAView_CountsAtOnce()
    {
        var armed = TestChanges.Conversion(new Point(4, 4), ConvertType.Armed, ObjectType.AreaBomb, ObjectType.AreaBomb);
        // Never placed, so there is no view to shrink, and the effect must count the change
        // without waiting for one.
        var viewless = Finale(new Point(5, 4), ObjectType.AreaBomb);
        var data = _stage.Place(armed);
        var view = data.FieldObjectView;

        var fx = _stage.Play(EffectEnum.ConversionOnFieldEnd, armed, viewless);
        _stage.Settle("the finale ends");

        Assert.True(fx.IsFxFinished);
        Assert.Same(view, data.FieldObjectView);
        // The armed piece keeps its kind and its view, and the other has no view, so no creation
        // may be heard.
        Assert.DoesNotContain("area_creation", _stage.Heard);
    }

    [Fact]
    public void APopStoppedEarly_StillCounts_AndLaterGroupsWaitForTheFinale()
    {
        var change = Finale(new Point(4, 4), ObjectType.AreaBomb);
        var data = _stage.Place(change);
        var fx = _stage.Play(EffectEnum.ConversionOnFieldEnd, change);
        var later = TestChanges.Destroy(new Point(0, 0));
        var laterData = _stage.Place(later);
        var next = _stage.PlayAt(2, EffectEnum.Default, later);
        _stage.Run(0.35f);
        // The later piece already belongs to its own effect, but that effect has not started. This
        // is recorded now because it no longer holds after Settle.
        var laterWaited = ReferenceEquals(laterData.CurrentFx, next) && !next.IsFxStarted;

        // Kills the tween on the piece's root 0.35 s into the effect. The effect must still count
        // the piece, or neither it nor the waiting group would end.
        Tweens.Kill(data.GetRootTransform()!);
        _stage.Settle("the finale and the later group end");

        Assert.True(laterWaited);
        Assert.True(fx.IsFxFinished);
    }

    /// <summary>
    /// A conversion from the default kind into the given one, with red as the new colour.
    /// </summary>
    private static Conversion Finale(Point cell, ObjectType kind)
    {
        var conversion = TestChanges.Conversion(cell, ConvertType.Basic, to: kind);
        conversion.ToColor = ObjectColor.Red;
        return conversion;
    }
}
