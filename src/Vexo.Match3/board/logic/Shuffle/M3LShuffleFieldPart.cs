/*
 * Runs one shuffle as up to three passes: the requested one, a repeat with the initial flag
 * cleared, and a plain shuffle when no move could be planted. Each pass builds its own ColorMap
 * and either maps colours freely or enters SetupPatternPlace, which walks anchor cells, templates
 * and template bodies. There CheckMainBodyParts narrows the colour, CollectPositions picks the
 * cells, and CheckPositionsByColor tries the colours. Searches go through Map, which charges them
 * to a step count shared by the passes. The call's data sits in fields, so one instance cannot
 * serve overlapping calls.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Patterns;
using Vexo.Board.Model;
using Vexo.Board.Model.Contracts;
using Vexo.Core;

namespace Vexo.Board.Logic.Shuffle;

/// <summary>
/// Rearranges the colours of the board's movable pieces over a colour map; when a possible move is required it
/// first places one shuffle template so that a single swap completes it. Logic worker only: it keeps the call's
/// data in fields.
/// </summary>
public class M3LShuffleFieldPart : IShuffleFieldPart
{
    /// <summary>Colour-map search steps one shuffle may spend on its tries; one search bounds itself, but a
    /// shuffle that must plant a move may try every place, template and colour of the board.</summary>
    public const int DefaultStepBudget = 2 * ColorMap.DefaultStepLimit;

    /// <summary>
    /// Set only while ShuffleField runs; the helpers below read it without a null check, so they
    /// must not be called outside it.
    /// </summary>
    private IMatch3LogicData? _match3LogicData;
    private bool _isInitialShuffle;
    /// <summary>
    /// Fixed for the whole call from the argument, so the repeat pass that clears _isInitialShuffle
    /// does not turn logging on.
    /// </summary>
    private bool _isUseLog;
    /// <summary>
    /// Shared by the first pass and its repeat without a refill; at zero or below, Map refuses to
    /// search.
    /// </summary>
    private int _stepsLeft;

    /// <summary>Search steps the tries of one call may spend; the plain shuffle that follows a failure has its own search.</summary>
    internal int StepBudget { get; set; } = DefaultStepBudget;

    /// <summary>Search steps the last call spent.</summary>
    internal int LastStepsSpent { get; private set; }

    private IFieldGrid FieldGrid => _match3LogicData!.FieldGridModel;

    /// <summary>
    /// Builds a new list on each read, so the caller can shuffle it without disturbing the
    /// library's own order.
    /// </summary>
    private List<MatchPattern> ShufflePatterns => new(_match3LogicData!.MatchPatternLibrary.GetShufflePatterns());

    public virtual bool ShuffleField(IMatch3LogicData match3LogicData, bool isNeedCreateMatchPattern, bool isInitialShuffle)
    {
        _match3LogicData = match3LogicData;
        _isInitialShuffle = isInitialShuffle;
        _isUseLog = !isInitialShuffle;
        _stepsLeft = StepBudget;
        LastStepsSpent = 0;
        try
        {
            var result = StartShuffle(isNeedCreateMatchPattern);
            // A failed initial pass is run again with the flag off, which changes what
            // InitColorMap hands to MappingFieldObjects. If the first pass used up the steps, this
            // one fails without searching.
            if (!result && isInitialShuffle)
            {
                _isInitialShuffle = false;
                result = StartShuffle(isNeedCreateMatchPattern);
            }

            // Only a failed attempt to plant a move gets the plain fallback; a failed plain
            // shuffle ends here with false. The step count is refilled for it, since Map would
            // otherwise return at once after an exhausted budget.
            if (!result && isNeedCreateMatchPattern)
            {
                if (_stepsLeft <= 0)
                {
                    Log.Warning($"Shuffle: no move could be planted within {StepBudget} search steps; the board gets a plain shuffle.");
                }

                // The board may still be rearranged; the caller learns only that no move was made.
                _stepsLeft = Math.Min(ColorMap.DefaultStepLimit, StepBudget);
                StartShuffle(false);
            }

            return result;
        }
        finally
        {
            // Runs on exceptions too, so the worker does not keep the board's data alive between
            // calls.
            _match3LogicData = null;
        }
    }

    private bool StartShuffle(bool isNeedCreateMatchPattern)
    {
        var colorMap = InitColorMap();
        if (isNeedCreateMatchPattern)
        {
            return SetupPatternPlace(colorMap);
        }

        var mapping = new ShuffleMappingData(ShuffledLevelColors()) { IsUseLog = _isUseLog };
        return Map(colorMap, mapping);
    }

    /// <summary>One colour-map search within what is left of the call's steps.</summary>
    private bool Map(ColorMap colorMap, ShuffleMappingData mapping)
    {
        if (_stepsLeft <= 0)
        {
            return false;
        }

        // A search gets at most one default limit, and less when less is left: with one and a half
        // limits remaining, this search may use one and the next only what is then left. Failed
        // searches are charged as well.
        colorMap.StepLimit = Math.Min(ColorMap.DefaultStepLimit, _stepsLeft);
        var done = colorMap.StartMapping(_match3LogicData!, mapping);
        _stepsLeft -= colorMap.LastSteps;
        LastStepsSpent += colorMap.LastSteps;
        return done;
    }

    private ColorMap InitColorMap()
    {
        var board = FieldGrid;
        var colorMap = new ColorMap(board.Width, board.Height, board.MinDownLeftPoint);
        colorMap.MappingFieldObjects(board, _isInitialShuffle);
        return colorMap;
    }

    private List<ObjectColor> ShuffledLevelColors()
    {
        var colors = new List<ObjectColor>(FieldGrid.LevelColors ?? []);
        FieldGridState.RandomShuffleList(FieldGrid, colors);
        return colors;
    }

    private bool SetupPatternPlace(ColorMap colorMap)
    {
        var board = FieldGrid;
        var templates = ShufflePatterns;
        FieldGridState.RandomShuffleList(board, templates);
        // Live: a failed mapping leaves the planted cell it tried at the end, and the walk sees that order.
        var anchors = colorMap.NotLockedPositions;
        var n = anchors.Count;
        var start = FieldGridState.RandomRange(board, 0, n);
        if (n == 0)
        {
            return false;
        }

        var levelColors = board.LevelColors ?? [];
        var candidates = new List<MatchBody>();
        // Wraps round from the random start so that each index gets one turn: with n = 5 and start
        // = 3 the order is 3, 4, 0, 1, 2. Running out of steps ends the walk early.
        for (var i = 0; i < n && _stepsLeft > 0; i++)
        {
            var anchor = anchors[(start + i) % n];
            foreach (var template in templates)
            {
                foreach (var body in template.GetAllBodyParts())
                {
                    // Shifts the template so that this body lies on the anchor: a body at (1, 0)
                    // and an anchor at (4, 2) give the origin (3, 2).
                    var origin = anchor - body.RelativePosition;
                    candidates.Clear();
                    var color = CheckMainBodyParts(origin, template, colorMap, candidates);
                    // No candidates means either a rejected placement or one without a body that a
                    // swap could fill. RandomColor means no locked piece has set a colour; any
                    // other value must itself be an entry of the level colours.
                    if (candidates.Count == 0 || (color != ObjectColor.RandomColor && !levelColors.Contains(color)))
                    {
                        continue;
                    }

                    if (CollectPositions(colorMap, origin, template, candidates) is { } positions
                        && CheckPositionsByColor(colorMap, color, positions))
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Starts from RandomColor and narrows it with each locked piece under the template, while
    /// movable cells whose body lists swap offsets go into candidates. Rejection is signalled by
    /// clearing candidates, not by the returned colour, so callers must test the list first.
    /// </summary>
    private ObjectColor CheckMainBodyParts(Point origin, MatchPattern template, ColorMap colorMap, List<MatchBody> candidates)
    {
        var color = ObjectColor.RandomColor;
        var levelColors = FieldGrid.LevelColors ?? [];
        foreach (var body in template.GetAllBodyParts())
        {
            var cell = origin + body.RelativePosition;
            if (!colorMap.IsInRange(cell))
            {
                candidates.Clear();
                return color;
            }

            var item = colorMap.GetColorMapItem(cell);
            if (item.IsHideColor || item.Color == ObjectColor.Uncertain)
            {
                candidates.Clear();
                return color;
            }

            if (item.IsColorMoveLock)
            {
                // FieldObject cannot be null here: an empty cell reads as Uncertain and was
                // rejected above.
                var possible = item.FieldObject!.InfoParameters.PossibleColors;
                if (color == ObjectColor.RandomColor)
                {
                    if (item.Color == ObjectColor.RandomColor)
                    {
                        var mask = 0;
                        foreach (var level in levelColors)
                        {
                            if (EnumExtended.IsMaskHaveEnum(possible, level))
                            {
                                mask |= (int)level;
                            }
                        }

                        color = (ObjectColor)mask;
                    }
                    else
                    {
                        color = item.Color;
                    }
                }
                else if (item.Color == ObjectColor.RandomColor)
                {
                    color &= possible;
                }
                else
                {
                    var fixedColor = item.Color;
                    // The fixed colour must lie within what earlier locked pieces allow. With 6
                    // allowed, a fixed 2 passes (6 & 2 = 2) and narrows the result to 2; with 4
                    // allowed it fails (4 & 2 = 0).
                    if ((color & fixedColor) != fixedColor)
                    {
                        candidates.Clear();
                        return color;
                    }

                    color = fixedColor;
                }
            }
            else if (body.Candidats.Count > 0)
            {
                candidates.Add(body);
            }
        }

        return color;
    }

    /// <summary>
    /// Returns the cells that must share the colour before the swap: the template's cells, with one
    /// body's cell replaced by the swap cell its piece will come from. For bodies at (0, 0), (1,
    /// 0), (2, 0), origin (4, 1) and the last body chosen with offset (3, 0), that is (4, 1), (5,
    /// 1), (7, 1), leaving (6, 1) to be filled. Null when no candidate has a usable swap cell.
    /// </summary>
    private List<Point>? CollectPositions(ColorMap colorMap, Point origin, MatchPattern template, List<MatchBody> candidates)
    {
        if (candidates.Count == 0)
        {
            return null;
        }

        var board = FieldGrid;
        var start = FieldGridState.RandomRange(board, 0, candidates.Count);
        for (var j = 0; j < candidates.Count; j++)
        {
            var chosen = candidates[(start + j) % candidates.Count];
            var bodyCell = origin + chosen.RelativePosition;
            var offsets = chosen.Candidats;
            var offsetStart = FieldGridState.RandomRange(board, 0, offsets.Count);
            for (var q = 0; q < offsets.Count; q++)
            {
                var swapCell = origin + offsets[(offsetStart + q) % offsets.Count];
                if (!colorMap.IsInRange(swapCell))
                {
                    continue;
                }

                var item = colorMap.GetColorMapItem(swapCell);
                // The swap cell must hold a visible piece whose colour may be moved, or the
                // pattern colour could not be put there.
                if (item.IsHideColor || item.IsColorMoveLock || item.FieldObject == null)
                {
                    continue;
                }

                var direction = Point.Point2Direction(swapCell - bodyCell);
                // An obstacle on the edge between the two cells would block the very swap the
                // template relies on.
                if (FieldGridSearch.GetAllObstacleFromEdge(board, bodyCell, direction, false, true).Count > 0)
                {
                    continue;
                }

                var positions = new List<Point>();
                foreach (var body in template.GetAllBodyParts())
                {
                    positions.Add(ReferenceEquals(body, chosen) ? swapCell : origin + body.RelativePosition);
                }

                return positions;
            }
        }

        return null;
    }

    /// <summary>
    /// Tries the allowed colours in random order on one set of positions and stops at the first
    /// that maps. An open colour draws on the level colours plus preset colours of movable pieces,
    /// without duplicates.
    /// </summary>
    private bool CheckPositionsByColor(ColorMap colorMap, ObjectColor templateColor, List<Point> positions)
    {
        var board = FieldGrid;
        var levelColors = board.LevelColors ?? [];
        var colors = new List<ObjectColor>();
        if (templateColor == ObjectColor.RandomColor)
        {
            colors.AddRange(levelColors);
            foreach (var preset in colorMap.CollectAllMoveablePresetColors(positions.Count))
            {
                if (!colors.Contains(preset))
                {
                    colors.Add(preset);
                }
            }
        }
        else
        {
            colors.AddRange(Enum<ObjectColor>.GetCountTypes((int)templateColor, false, true, false));
        }

        FieldGridState.RandomShuffleList(board, colors);
        foreach (var color in colors)
        {
            // Tested before mapping, so a colour the map refuses costs no search steps.
            if (!colorMap.IsColorAcceptableForMap(_match3LogicData!, color, true, positions))
            {
                continue;
            }

            var mapping = new ShuffleMappingData(ShuffledLevelColors())
            {
                PatternColor = color,
                IsUseLog = _isUseLog,
                PatternPositions = new List<Point>(positions),
            };
            // A failure moves on to the next colour with the same map but new mapping data; once
            // the steps are gone, the remaining colours fail at once.
            if (Map(colorMap, mapping))
            {
                return true;
            }
        }

        return false;
    }
}
