/*
 * Checks which effects and outline edges the hint module puts on the board for a given pattern.
 * Each test takes the module from an opened scene, and Show writes hint data by hand over whatever
 * the board had, then starts playback, so ActiveEffects and BorderHighlights can be read straight
 * after it. Cells are written as text, parsed by Cells and resolved by PieceAt to the cached
 * pieces whose ids the hint needs. Pieces that should be special have to be changed before Show
 * runs.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Board.View;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Tests.Board.Kit;

namespace Vexo.Tests.Board.View.Modules;

/// <summary>
/// What a showing is made of for patterns laid over a still full board (level 2, its tutorial moves used up): pulses for the pattern's pieces
/// but the target's, the candidate's nudge, and outline edges on every free side when the pattern asks for them.
/// </summary>
public sealed class HintPatternTests : IDisposable
{
    private readonly BoardScene _scene = new(2);

    public HintPatternTests() => _scene.Open();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Pulses are the pattern's cells less the target and less a candidate inside the pattern: row
    /// three has two cells, one of each, so 0. Edges are four per cell less two for each pair of
    /// neighbours: three in a row give 12 - 4 = 8, the bent five 20 - 8 = 12. The rows expect an
    /// outline with a special piece or with more than three cells.
    /// </summary>
    public static TheoryData<string, string, string, string, int, int> Patterns => new()
    {
        // pattern cells; candidate; target; special cells; pulses; edges (0: no outline)
        { "3,4 4,4 5,4", "5,5", "5,4", "", 2, 0 },
        { "3,4 4,4 5,4", "5,5", "5,4", "5,5", 2, 8 },
        { "4,4 5,4", "4,4", "5,4", "4,4 5,4", 0, 6 },
        { "2,4 3,4 4,4 5,4", "5,5", "5,4", "", 3, 10 },
        { "2,4 3,4 4,4 4,5 4,6", "4,3", "4,4", "", 4, 12 },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Showing_PulsesTheOthers_NudgesTheCandidate_AndOutlinesOnlyWhereThePatternAsks(
        string pattern, string candidate, string target, string specials, int pulses, int edges)
    {
        var hint = _scene.View.ModuleController.GetModule<FieldHintModule>()!;
        foreach (var cell in Cells(specials))
        {
            // The piece keeps its id and colour and only its type changes, so PieceAt, which also
            // accepts AreaBomb, still finds it when Show runs.
            var data = PieceAt(cell);
            data.ConfigSet = new FieldObjectConfigSet(ObjectType.AreaBomb, data.ConfigSet.ObjectColor, 0, Direction.Center);
        }

        Show(hint, Cells(pattern), Cells(candidate)[0], Cells(target)[0]);

        // The one extra effect is the candidate's nudge, which must come last in the list.
        Assert.Equal(pulses + 1, hint.ActiveEffects.Count);
        Assert.IsType<Vexo.Board.View.Modules.Hint.FxHintCandidateBehaviour>(hint.ActiveEffects[^1]);
        Assert.Equal(edges, hint.BorderHighlights.Count);
    }

    [Fact]
    public void OutlineEdges_AreTurnedToTheirSide_RightUnturned_UpQuarter_LeftHalf_DownThreeQuarters()
    {
        var hint = _scene.View.ModuleController.GetModule<FieldHintModule>()!;
        Show(hint, Cells("4,4"), new Point(4, 4), new Point(5, 4));

        // The double modulo brings negative angles into 0 to 359, so -90 becomes 270; sorting
        // makes the order in which edges were built irrelevant.
        var angles = hint.BorderHighlights.Select(e => (int)MathF.Round(((e.Transform.LocalEulerAngles.Z % 360f) + 360f) % 360f)).Order();
        Assert.Equal([0, 90, 180, 270], angles);
    }

    [Fact]
    public void APatternPieceMissingFromTheCache_GetsNoEffect_SoTheShowingStillEndsAndRepeats()
    {
        var hint = _scene.View.ModuleController.GetModule<FieldHintModule>()!;
        // Of the two pieces that would pulse, 3,4 gets an id the cache does not know, which leaves
        // one pulse and the nudge.
        Show(hint, Cells("3,4 4,4 5,4"), new Point(5, 5), new Point(5, 4), missing: new Point(3, 4));
        Assert.Equal(2, hint.ActiveEffects.Count);

        _scene.Host.StepUntil(() => hint.ActiveEffects.All(e => e.IsDone), 120, "the showing ends");
        _scene.Host.StepUntil(() => hint.ActiveEffects.Any(e => !e.IsDone), 120, "the showing repeats");
    }

    private void Show(FieldHintModule hint, Point[] pattern, Point candidate, Point target, Point? missing = null)
    {
        hint.StopPlayback();
        FieldViewComponents.FieldData!.TutorialMovesCount = 0;
        // When missing is null the comparison is false for each cell, so every pattern entry then
        // carries its real id.
        FieldViewComponents.FieldData.Hint = new HintData
        {
            IsHintSuccess = true,
            PatternPositions = pattern.Select(c => new KeyValuePair<Point, Guid>(c, c == missing ? Guid.NewGuid() : PieceAt(c).Id)).ToArray(),
            CandidatPosition = new(candidate, PieceAt(candidate).Id),
            CandidatTarget = new(target, PieceAt(target).Id),
        };
        // At once, as a tutorial hint is shown.
        hint.StartPlayback(false);
    }

    /// <summary>
    /// Single throws when no piece or more than one matches, so a wrong cell in a test fails here
    /// and not in a later count.
    /// </summary>
    private FieldObjectData PieceAt(Point cell) =>
        _scene.View.LayerControl!.CacheObjectsInField.Values.Single(d => d.LastPosition == cell && d.ConfigSet.ObjectType is ObjectType.BaseRegular or ObjectType.AreaBomb);

    /// <summary>
    /// Empty text gives an empty array, which is how the rows without special pieces skip the loop
    /// over them.
    /// </summary>
    private static Point[] Cells(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => c.Split(',')).Select(p => new Point(int.Parse(p[0]), int.Parse(p[1]))).ToArray();
}
