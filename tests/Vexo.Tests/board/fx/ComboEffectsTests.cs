/*
 * Checks the effects of two bombs swapped together: line with line, area with line, and area with
 * area. PlayCombo wraps the changes in a SyncGroup that names the combo's type and its cell, and
 * Lines reads back which beams are on the board. Lines and the loops also step the stage, so the
 * order of the calls in a test decides the times it sees. The remaining tests cover a wrong effect
 * type, a missing beam and two destructions where one is expected, and check that the effect ends
 * all the same.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>Line and area bombs swapped together, on real views: the combo's cell is (4, 4).</summary>
public sealed class ComboEffectsTests : IDisposable
{
    private static readonly Point Combo = new(4, 4);

    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void LineAndLine_CrossesAtTheComboCell_AndReachesFiveCellsAwayAfterAQuarter()
    {
        var bomb = TestChanges.Destroy(Combo, ObjectType.LineHorizontalBomb);
        var piece = TestChanges.Destroy(new Point(4, 9));
        _stage.Place(bomb);
        // Place is given (4, 8) although the change is at (4, 9). At about 0.0517 s a cell, the
        // five cells of the change take 0.26 s and four would take 0.21 s, so the range below
        // tells which one counts.
        var data = _stage.Place(piece, new Point(4, 8));

        var fx = PlayCombo(EffectEnum.ComboLineAndLine, bomb, piece);
        var lines = Lines();
        var frames = 0;
        // The limit of 60 frames ends the loop if the piece is never handed on; the result of 1 s
        // then fails the range check.
        while (ReferenceEquals(data.CurrentFx, fx) && frames < 60)
        {
            _stage.Frame();
            frames++;
        }

        Assert.Equal([(EffectEnum.LineBombHorizontal, _stage.At(Combo)), (EffectEnum.LineBombVertical, _stage.At(Combo))], lines);
        Assert.InRange(frames / 60f, 0.245f, 0.28f);
        _stage.Settle("the cross ends");
        Assert.True(fx.IsFxFinished);
    }

    [Fact]
    public void AreaAndLine_RunsThreeRowsAndThreeColumns_ShakesTheBoard_AndCountsTheBombOnce()
    {
        var bomb = TestChanges.Destroy(Combo, ObjectType.AreaBomb);
        _stage.Place(bomb);

        var fx = (FxEffectBase)PlayCombo(EffectEnum.ComboAreaAndLine, bomb);
        var lines = Lines();
        _stage.Settle("the crosses end");

        // A horizontal beam is identified by its height and a vertical one by its X. Index turns
        // the coordinate back into a cell number, and a beam off the grid gives -1, which fails
        // the comparison.
        var rows = lines.Where(l => l.Type == EffectEnum.LineBombHorizontal).Select(l => l.At.Y);
        var columns = lines.Where(l => l.Type == EffectEnum.LineBombVertical).Select(l => l.At.X);
        Assert.Equal([3, 4, 5], rows.Select(y => Index(i => _stage.At(new Point(0, i)).Y, y)).Order());
        Assert.Equal([3, 4, 5], columns.Select(x => Index(i => _stage.At(new Point(i, 0)).X, x)).Order());
        Assert.Equal([FieldFxType.ComboAreaAndLine], _stage.Environment.FieldEffects);
        // Six beams are drawn, yet the effect waits for a single thing, the bomb.
        Assert.Equal((1, 1, true), (fx.AllFxs, fx.FinishedFxs, fx.IsFxFinished));
    }

    [Fact]
    public void LineComboOfAnotherType_LogsWrongEffectType_DrawsNoLines_AndStillEnds()
    {
        var bomb = TestChanges.Destroy(Combo, ObjectType.LineHorizontalBomb);
        _stage.Place(bomb);
        using var log = new LogCapture();

        // PlayAs names the effect class directly, so the effect runs without the combo type that
        // would tell it which lines to draw.
        var fx = _stage.PlayAs<FxLineBombInteraction>(bomb);
        _stage.Frame();

        Assert.Contains("Wrong effect type!", log.Messages(LogLevel.Error));
        Assert.Empty(Lines());
        _stage.Settle("the bomb counts without lines");
        Assert.True(fx.IsFxFinished);
    }

    [Fact]
    public void LineComboWithoutTheRowBeam_CountsTheBombAtOnce()
    {
        var collection = _stage.Environment.FxFactoryService.FoEffectsCollection!;
        collection.Effects!.RemoveAll(v => v!.Type == EffectEnum.LineBombHorizontal);
        // Init follows the removal so that the collection no longer offers the row beam when the
        // combo asks for it.
        collection.Init();
        var bomb = TestChanges.Destroy(Combo, ObjectType.LineHorizontalBomb);
        var piece = TestChanges.Destroy(new Point(4, 5));
        _stage.Place(bomb);
        _stage.Place(piece);

        var fx = PlayCombo(EffectEnum.ComboLineAndLine, bomb, piece);
        _stage.Settle("the combo ends without its row beam");

        Assert.True(fx.IsFxFinished);
    }

    [Fact]
    public void AreaAndArea_ConvertsTheStayingBomb_AndShrinksTheOtherAwayAtItsSpeed()
    {
        var staying = TestChanges.Conversion(Combo, ConvertType.Armed, ObjectType.AreaBomb, ObjectType.AreaBomb);
        var vanishing = TestChanges.Destroy(new Point(5, 4), ObjectType.AreaBomb);
        var stay = _stage.Place(staying);
        var gone = _stage.Place(vanishing);
        // Kept in a variable because the loop reads its scale up to the moment the piece loses its
        // view.
        var node = gone.GetRootTransform()!;

        var fx = _stage.Play(EffectEnum.ComboAreaAndArea, staying, vanishing);
        _stage.Frame();
        var scales = new List<float>();
        while (gone.FieldObjectView is not null && scales.Count < 60)
        {
            // Noted before each step, so the last entry is the scale just before the frame that
            // removed the view.
            scales.Add(node.LocalScale.X);
            _stage.Frame();
        }

        Assert.Null(stay.CurrentFx);
        // The bomb shrinks by 3.2 a second, about 0.053 a frame. The figures are compared to three
        // decimal places.
        Assert.Equal(3.2f / 60f, scales[1] - scales[2], 3);
        // The last scale is below RemoveScale and the one before it is not, so the view goes in
        // the first frame that finds it under the limit.
        Assert.True(scales[^1] < FxAreaAndArea.RemoveScale && scales[^2] >= FxAreaAndArea.RemoveScale, string.Join(", ", scales));
        _stage.Frame();
        Assert.True(fx.IsFxFinished);
    }

    [Fact]
    public void AreaAndAreaWithTwoDestructions_WarnsAndRemovesTheEarlierAtOnce_SoThatItEnds()
    {
        var first = TestChanges.Destroy(new Point(3, 4), ObjectType.AreaBomb);
        var second = TestChanges.Destroy(new Point(5, 4), ObjectType.AreaBomb);
        var earlier = _stage.Place(first);
        _stage.Place(second);
        using var log = new LogCapture();

        var fx = _stage.Play(EffectEnum.ComboAreaAndArea, first, second);
        _stage.Frame();
        // Read after a single frame, because by the end of the effect both bombs are gone and the
        // difference would be lost.
        var removedAtOnce = earlier.FieldObjectView is null;
        _stage.Settle("both destructions end");

        Assert.True(removedAtOnce);
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("More than one destruction", StringComparison.Ordinal));
        Assert.True(fx.IsFxFinished);
    }

    /// <summary>
    /// Plays the changes as group 1, with the combo's cell as the centre of the group.
    /// </summary>
    private FxBase PlayCombo(EffectEnum type, params Change[] changes) =>
        _stage.PlayGroup(1, new SyncGroup(Combo, type, ObjectColor.Red), changes);

    /// <summary>The line views on the board now, by type and place.</summary>
    private List<(EffectEnum Type, Vector2 At)> Lines()
    {
        // The beams appear only once the effect has been stepped, so each call moves the stage on
        // by one frame.
        _stage.Frame();
        return _stage.Layers.GetComponentsInChildren<FieldObjectFxTintedAnimatorView>()
            .Where(v => !v.IsRemoved)
            .Select(v => (v.Type, EffectStage.Flat(v.Transform.LocalPosition)))
            .ToList();
    }

    /// <summary>The row or column whose centre is at the coordinate, or -1.</summary>
    private static int Index(Func<int, float> centre, float at) => Enumerable.Range(0, 9).FirstOrDefault(i => MathF.Abs(centre(i) - at) < 1f, -1);
}
