/*
 * Checks bombs that go off by themselves: how long the blast needs to reach a piece, what is shown
 * and heard, and when the effect counts as done. Every test plays EffectEnum.Default with the bomb
 * first in the list, and the effect that results depends on the bomb. A piece counts as reached
 * when its CurrentFx is no longer the explosion. Times are checked against ranges, since a moment
 * can be seen only at the end of a frame.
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

/// <summary>Bombs going off on their own, on real views: a bomb at (0, 4) or (4, 4) and the pieces it takes.</summary>
public sealed class ExplosionEffectsTests : IDisposable
{
    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The delay is 0.0517 s per cell of straight distance. One step diagonally is 1.414 cells, or
    /// 0.0731 s; an offset of (3, 4) is 5 cells, or 0.2585 s.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.0517f)]
    [InlineData(8, 0, 0.4136f)]
    [InlineData(1, 1, 0.0731f)]
    [InlineData(3, 4, 0.2585f)]
    public void LineBomb_ReachesAPieceAfterItsEuclideanDistance(int dx, int dy, float seconds)
    {
        var bomb = TestChanges.Destroy(new Point(0, 3), ObjectType.LineHorizontalBomb);
        var piece = TestChanges.Destroy(new Point(dx, 3 + dy));
        _stage.Place(bomb);
        var data = _stage.Place(piece);

        var fx = _stage.Play(EffectEnum.Default, bomb, piece);

        Assert.IsType<FxExplosionLineExplosion>(fx);
        // The range is wider above than below, because a moment between two frames is noticed in
        // the later one: 0.0517 s is 3.1 frames and shows at the fourth, 0.067 s.
        Assert.InRange(_stage.SecondsUntil(() => !ReferenceEquals(data.CurrentFx, fx)), seconds - 0.02f, seconds + 0.035f);
    }

    /// <summary>
    /// A destroyed bomb releases its pieces after 0.2 s, one that detonates through a conversion
    /// after 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0.2f)]
    [InlineData(true, 0.25f)]
    public void AreaBomb_HandsAllItsPiecesOnTogether_WithoutScoresOfTheirOwn(bool detonation, float seconds)
    {
        Change bomb = detonation
            ? TestChanges.Conversion(new Point(4, 4), ConvertType.Detonation, ObjectType.AreaBomb, ObjectType.AreaBomb, 1, 2)
            : TestChanges.Destroy(new Point(4, 4), ObjectType.AreaBomb);
        var near = TestChanges.Destroy(new Point(4, 5), score: 20);
        var far = TestChanges.Destroy(new Point(6, 6), score: 20);
        _stage.Place(bomb);
        var pieces = new[] { _stage.Place(near), _stage.Place(far) };

        var fx = _stage.Play(EffectEnum.Default, bomb, near, far);
        // Holds once the last piece is released. The pieces are 1 and about 2.8 cells away, but an
        // area bomb is expected to need the same time for both.
        var taken = _stage.SecondsUntil(() => pieces.All(p => !ReferenceEquals(p.CurrentFx, fx)));

        Assert.InRange(taken, seconds - 0.02f, seconds + 0.035f);
        Assert.All(pieces, p => Assert.Null(p.CurrentFx));
        // Both pieces are worth 20, so a pop-up of their own would read "20".
        Assert.DoesNotContain(fx.AdditionalFxs!, v => v is FieldObjectFxScore { Text.Text: "20" });
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void AreaBombOfAnAreaCombo_MixesWithItsSound_ItsComboEffects_AndShakesTheBoardAfterAQuarter(int power, bool combo)
    {
        var bomb = TestChanges.Destroy(new Point(4, 4), ObjectType.AreaBomb);
        bomb.DestroyPower = power;
        var data = _stage.Place(bomb);
        // The effects on the board are matched by name with the views in the bomb's own
        // configuration, which are the templates and not the views being played.
        var comboViews = data.Config!.GetAdditionalFxs(ChangeEffectType.ComboDestroy)!.EffectsDefs.Select(d => d.FxView!.Name).ToList();

        var fx = _stage.Play(EffectEnum.Default, bomb);
        _stage.Run(0.2f);
        // Counted at 0.2 s and again at 0.3 s, which places the shake between the two.
        var shookEarly = _stage.Environment.FieldEffects.Count;
        _stage.Run(0.1f);

        Assert.Equal(combo, _stage.Heard.Contains("special_elements_mixing"));
        // All the combo effects must be there for a power of 2; for a power of 1 the counts must
        // differ.
        Assert.Equal(combo, fx.AdditionalFxs!.Count(v => comboViews.Contains(v.Name)) == comboViews.Count);
        Assert.Equal(0, shookEarly);
        Assert.Equal(combo ? [FieldFxType.ComboAreaAndArea] : [], _stage.Environment.FieldEffects);
    }

    [Theory]
    [InlineData(ObjectType.LineVerticalBomb)]
    [InlineData(ObjectType.AreaBomb)]
    public void GroupOfTheBombAlone_WaitsForTheBombAndItsScore(ObjectType type)
    {
        var bomb = TestChanges.Destroy(new Point(4, 4), type, score: 60);
        _stage.Place(bomb);

        var fx = (FxExplosion)_stage.Play(EffectEnum.Default, bomb);
        _stage.Frame();

        // One for the bomb and one for its score pop-up. With no other pieces in the group, these
        // two alone keep the effect running.
        Assert.Equal(2, fx.AllFxs);
        Assert.False(fx.IsFxFinished);
        _stage.Settle("the bomb and its score end");
        Assert.Equal(2, fx.FinishedFxs);
    }

    [Fact]
    public void LineBomb_PlaysTheBeamOfItsDirectionInItsColour()
    {
        var bomb = TestChanges.Destroy(new Point(4, 4), ObjectType.LineVerticalBomb);
        _stage.Place(bomb);

        var fx = _stage.Play(EffectEnum.Default, bomb);
        _stage.Frame();

        var beam = Assert.Single(fx.AdditionalFxs!.OfType<FieldObjectFxTintedAnimatorView>());
        Assert.Equal(EffectEnum.LineBombVertical, beam.Type);
        Assert.Equal(_stage.At(new Point(4, 4)), EffectStage.Flat(beam.Transform.LocalPosition));
        // The alpha is set to 1 before comparing, so only the colour itself is checked and not how
        // far the beam has faded.
        Assert.Equal(Vexo.Content.Art.PieceColors.Of(ObjectColor.Red), beam.Tinted[0].Color.WithAlpha(1f));
    }
}
