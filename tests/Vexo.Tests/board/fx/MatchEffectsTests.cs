/*
 * Plays match and special creation effects for three armed pieces in columns 2 to 4 of row 4, and
 * checks the sound names that the effects choose. Line both builds the changes and places their
 * pieces, so a test can hand its result straight to Play. The pattern name in the changes' source
 * decides whether a score pop-up appears, and ScoreViews finds the live pop-ups on their effect
 * layer. A creation also needs one basic conversion in the group to name the new bomb.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>Matches and special pieces on real views: a line of three armed pieces along row 4.</summary>
public sealed class MatchEffectsTests : IDisposable
{
    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The names repeat after five steps, so 6 and 11 sound like 1, while 0 gives no sound at all.
    /// The strings are compared exactly, including the ending in cascade_5nd_match.
    /// </summary>
    [Theory]
    [InlineData(1, "1st_match")]
    [InlineData(2, "cascade_2nd_match")]
    [InlineData(5, "cascade_5nd_match")]
    [InlineData(6, "1st_match")]
    [InlineData(11, "1st_match")]
    [InlineData(0, null)]
    public void CascadeSound_CyclesEveryFiveSteps_AndTheStartPictureHasNone(int queueCount, string? sound) =>
        Assert.Equal(sound, FxEffectBase.CascadeSoundOf(queueCount));

    [Fact]
    public void LineOfThree_ShowsOnePopUpOverTheMiddleCell_WithTheSummedScore_AfterATenth_AndEndsWithIt()
    {
        var line = Line("Line3");

        var fx = _stage.Play(EffectEnum.Match, line);
        _stage.Frame();
        // The pop-up is fetched while it is live, because ScoreViews leaves out removed views; its
        // text and position are read from this reference after the effect has ended. The three
        // pieces bring 20 points each, hence 60.
        var score = Assert.Single(ScoreViews());
        var middle = _stage.At(new Point(3, 4));
        _stage.Settle("the match ends");

        Assert.Equal(("60", 0.1f), (score.Text!.Text, score.DelayOnStart));
        Assert.Equal(middle, EffectStage.Flat(score.Transform.LocalPosition));
        Assert.True(fx.IsFxFinished);
        Assert.Equal(["1st_match", "swap_match"], _stage.Heard);
    }

    [Fact]
    public void ThePopUpsNumber_IsDrawnFromOneGlyphSizeAsItPopsAndShrinks()
    {
        // New glyphs for every size it passes through would each hold a frame up while they are rendered.
        new Vexo.Engine.Scene.SceneObject("camera").AddComponent<Vexo.Engine.Drawing.Camera>().OrthographicSize = 600f;
        _stage.Play(EffectEnum.Match, Line("Line3"));
        var drawn = new List<Vexo.Engine.Drawing.TextDraw>();
        // Draws are collected over 60 frames, because each frame records only the size the number
        // has at that moment.
        for (var frame = 0; frame < 60; frame++)
        {
            _stage.Frame();
            drawn.AddRange(_stage.Host.Recording!.Texts.Where(t => t.Text == "60"));
        }

        // Shows first that the number really changed size; without that, a single glyph size would
        // prove nothing.
        Assert.True(drawn.Select(d => d.PixelSize).Distinct().Count() > 10, "the number pops through many sizes");
        var glyphSize = Assert.Single(drawn.Select(d => d.GlyphSize).Distinct());
        Assert.True(glyphSize > 0f);
    }

    [Fact]
    public void OtherPattern_ShowsNoPopUp_AndEachArmedPieceCountsAsItIsHandedOn()
    {
        // The pieces are the same three as for Line3 and only the pattern name differs, so the
        // missing pop-up comes from the name, not from the number of pieces.
        var fx = _stage.Play(EffectEnum.Match, Line("Line4"));
        _stage.Frame();

        Assert.Empty(ScoreViews());
        Assert.True(fx.IsFxFinished);
    }

    [Theory]
    [InlineData(ObjectType.AreaBomb, "area_creation")]
    [InlineData(ObjectType.LineVerticalBomb, "line_creation")]
    [InlineData(ObjectType.TargetBomb, "seeker_creation")]
    [InlineData(ObjectType.MegaBomb, "mega_creation")]
    [InlineData(ObjectType.ChangeColor, null)]
    public void SpecialPiece_IsCreatedWithTheSoundOfItsKind(ObjectType kind, string? sound) =>
        Assert.Equal(sound, FxSpecElementCreation.CreationSound(kind));

    [Fact]
    public void SpecialCreationWithoutABasicConversion_WarnsBombIsNull_AndPlaysItsChangesAtOnce()
    {
        // Line makes only armed conversions, so no change in this group says which bomb to create.
        // The effect must warn, finish within the frame and release all three pieces.
        var line = Line("Line4");
        using var log = new LogCapture();

        var fx = _stage.Play(EffectEnum.MatchWithBonus, line);
        _stage.Frame();

        Assert.Contains("Bomb is null.", log.Messages(LogLevel.Warning));
        Assert.True(fx.IsFxFinished);
        Assert.All(line, c => Assert.Null(_stage.Layers.CacheObjectsInField[c.Id].CurrentFx));
    }

    [Fact]
    public void SpecialCreation_DrawsThePiecesIn_ThenTurnsThePieceIntoABombWithItsSound()
    {
        var line = Line("Line4");
        // The middle change is replaced by a basic conversion with the same id, so it acts on the
        // piece that Line has already placed at (3, 4).
        var bomb = TestChanges.Conversion(new Point(3, 4), ConvertType.Basic, to: ObjectType.LineHorizontalBomb).Of(line[1].Id);
        bomb.Color = bomb.FromColor = ObjectColor.Red;
        line[1] = bomb;

        _stage.Play(EffectEnum.MatchWithBonus, line);
        _stage.Frame();
        _stage.Run(0.1f);
        // Sampled in mid-flight, before Settle. The side piece starts one cell, 200 units, from
        // the new bomb, so a distance below 150 means it has covered more than a quarter of the
        // way.
        var drawnIn = EffectStage.Flat(_stage.Layers.CacheObjectsInField[line[0].Id]);
        _stage.Settle("the creation ends");

        Assert.True(System.Numerics.Vector2.Distance(drawnIn, _stage.At(new Point(3, 4))) < 150f, "the side piece did not fly toward the new bomb");
        Assert.Contains("line_creation", _stage.Heard);
        Assert.Equal(ObjectType.LineHorizontalBomb, _stage.Layers.CacheObjectsInField[bomb.Id].ConfigSet.ObjectType);
    }

    /// <summary>Three red pieces of row 4 armed by a match of the pattern, 20 points each, the first match of a move.</summary>
    private Change[] Line(string pattern) => Enumerable.Range(2, 3).Select(x =>
    {
        // Placing happens inside the query, so ToArray matters: it runs the query once, while a
        // lazy sequence would build and place new pieces each time it was enumerated.
        var armed = TestChanges.Conversion(new Point(x, 4), ConvertType.Armed);
        armed.Score = 20;
        armed.Source = new SourceOfChange { MatchPatternName = pattern, QueueCount = 1 };
        _stage.Place(armed);
        return (Change)armed;
    }).ToArray();

    /// <summary>
    /// The query is evaluated anew on every call. OfType drops the nulls of children that carry no
    /// score component, and the last filter drops pop-ups that are already removed.
    /// </summary>
    private IEnumerable<FieldObjectFxScore> ScoreViews() =>
        _stage.Layers.GetLayerTransformByIndex(4, Vexo.Board.View.Layers.LayerType.Effects).Children
            .Select(c => c.SceneObject.GetComponent<FieldObjectFxScore>()).OfType<FieldObjectFxScore>().Where(v => !v.IsRemoved);
}
