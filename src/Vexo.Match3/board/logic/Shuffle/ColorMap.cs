/*
 * Plans a shuffle by depth-first search on a grid of cells that mirrors the board.
 * MappingFieldObjects must run first: it fills the grid and sorts the pieces into shared work
 * lists, which StartMapping then works through. RecursiveBaseMapping picks the next kind of work,
 * and the method it picks takes one item off its list, tries a value and calls
 * RecursiveBaseMapping again. On the way back each level restores its item whatever the outcome,
 * and only after success passes the change on to FieldGridControl, so a failed search leaves the
 * pieces' cells and colours as they were.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Patterns;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Logic.Shuffle;

/// <summary>
/// The working copy of the board on which a shuffle is planned: it redistributes the movable pieces and colours the
/// random ones by backtracking so that no shuffle template is complete, optionally around one planted shape, and
/// applies the result to the board only when the whole search succeeds.
/// </summary>
public sealed class ColorMap
{
    /// <summary>Calls of the search one mapping may make before it gives up (the search is otherwise exhaustive).</summary>
    public const int DefaultStepLimit = 200_000;

    /// <summary>
    /// Indexed by board cell minus _mapOffset: with an offset of (2, 1), board cell (5, 3) is
    /// element [3, 2].
    /// </summary>
    private readonly ColorMapItem[,] _colorMap;
    private readonly int _height;
    private readonly Point _mapOffset;
    /// <summary>
    /// Pieces still to be placed. Once StartMapping has sorted them, preset colours stand before
    /// random ones, and RecursiveReplaceAndRecolorMapping relies on that order.
    /// </summary>
    private readonly List<IFieldObject> _movableElements = new();
    /// <summary>
    /// Cells still to be filled, the first one next.
    /// </summary>
    private readonly List<Point> _notLockedPositions = new();
    /// <summary>
    /// Pieces that keep their cell and need only a colour; their turn comes when no movable piece
    /// is left.
    /// </summary>
    private readonly List<IFieldObject> _randomLockedElements = new();
    private readonly List<IFieldObject> _randomHiddenElements = new();
    private readonly int _width;

    /// <summary>
    /// Set only while StartMapping runs; the search methods and Recolor and Move read them without
    /// a null check, so they must not be called from elsewhere.
    /// </summary>
    private IMatch3LogicData? _data;
    private ShuffleMappingData? _mapping;
    private int _steps;
    /// <summary>
    /// Tells a search that ran out of steps from one that tried everything; once set, the loops at
    /// every depth stop instead of trying their next choice.
    /// </summary>
    private bool _isAborted;

    public ColorMap(int width, int height, Point offset)
    {
        _width = width;
        _height = height;
        _mapOffset = offset;
        // A negative size gives an empty grid, for which IsInRange refuses every cell.
        _colorMap = new ColorMapItem[Math.Max(width, 0), Math.Max(height, 0)];
    }

    public IReadOnlyList<Point> NotLockedPositions => _notLockedPositions;

    internal int StepLimit { get; set; } = DefaultStepLimit;

    internal IReadOnlyList<IFieldObject> MovableElements => _movableElements;

    internal IReadOnlyList<IFieldObject> RandomLockedElements => _randomLockedElements;

    internal IReadOnlyList<IFieldObject> RandomHiddenElements => _randomHiddenElements;

    /// <summary>Search steps the last mapping took.</summary>
    internal int LastSteps => _steps;

    /// <summary>
    /// Meant for one call per map: the work lists are appended to and the cell flags are only ever
    /// switched on, so a second call would enter the same pieces twice.
    /// </summary>
    public void MappingFieldObjects(IFieldGrid board, bool isInitialShuffle)
    {
        foreach (var fieldObject in FieldGridSearch.GetAllFieldObjects(board))
        {
            var cell = fieldObject.InfoParameters.Position;
            if (!IsInRange(cell))
            {
                continue;
            }

            var shuffle = fieldObject.ShuffleParameters;
            if (shuffle != null)
            {
                // The flags are taken from any object with shuffle parameters, before the colour
                // test below, so an object that takes no part in matching can still lock or hide
                // its cell.
                SetupHideColor(cell, shuffle.IsHideColorInPosition);
                SetupColorMoveLock(cell, shuffle.IsHoldObjectInPosition);
            }

            var color = fieldObject.InfoParameters.Color;
            if (color != ObjectColor.Uncertain && fieldObject.StateParameters.Current.Has(PieceStates.UseColorForMatch))
            {
                // A piece without shuffle parameters is locked to its cell. On the initial shuffle
                // a preset colour is locked as well, which leaves only random pieces movable.
                SetupFieldObject(cell, fieldObject, shuffle == null || (isInitialShuffle && color != ObjectColor.RandomColor));
            }
        }

        CollectColorData();
    }

    public bool StartMapping(IMatch3LogicData data, ShuffleMappingData mappingData)
    {
        _data = data;
        _mapping = mappingData;
        _steps = 0;
        _isAborted = false;
        var board = data.FieldGridModel;
        try
        {
            // The movable pieces leave the grid first, or the template checks would still count
            // them at their old cells.
            foreach (var piece in _movableElements)
            {
                RemoveFieldObject(piece.InfoParameters.Position);
            }

            FieldGridState.RandomShuffleList(board, _movableElements);
            // The split keeps the shuffled order within each group and puts preset pieces first,
            // so the random ones, which can still adapt their colour, fill what remains.
            var preset = _movableElements.Where(static p => p.InfoParameters.Color != ObjectColor.RandomColor).ToList();
            var random = _movableElements.Where(static p => p.InfoParameters.Color == ObjectColor.RandomColor).ToList();
            _movableElements.Clear();
            _movableElements.AddRange(preset);
            _movableElements.AddRange(random);

            if (RecursiveBaseMapping())
            {
                return true;
            }

            if (_isAborted)
            {
                Log.Warning($"Colour map: the shuffle search gave up after {StepLimit} steps; the board stays as it was.");
            }

            // Every level has restored its piece's position by now, so each piece returns to the
            // cell it was taken from.
            foreach (var piece in _movableElements)
            {
                SetupFieldObject(piece.InfoParameters.Position, piece, false);
            }

            return false;
        }
        finally
        {
            _data = null;
            _mapping = null;
        }
    }

    /// <summary>
    /// The colours come in the order they first occur among the movable pieces; random pieces are
    /// not counted. Red, blue, red with a minCount of 2 gives red alone.
    /// </summary>
    public List<ObjectColor> CollectAllMoveablePresetColors(int minCount)
    {
        var order = new List<ObjectColor>();
        var counts = new Dictionary<ObjectColor, int>();
        foreach (var piece in _movableElements)
        {
            var color = piece.InfoParameters.Color;
            if (color == ObjectColor.RandomColor)
            {
                continue;
            }

            if (counts.TryGetValue(color, out var count))
            {
                counts[color] = count + 1;
            }
            else
            {
                counts[color] = 1;
                order.Add(color);
            }
        }

        return order.Where(c => counts[c] >= minCount).ToList();
    }

    /// <summary>True when painting all the cells in the colour completes no shuffle template.</summary>
    public bool IsColorAcceptableForMap(IMatch3LogicData data, ObjectColor color, bool isUseOnlyLock, IReadOnlyList<Point> cells)
    {
        var templates = data.MatchPatternLibrary.GetShufflePatterns();
        var n = templates.Count;
        // The random start changes only which template is looked at first, not the answer: with 5
        // templates and a start of 3 the order is 3, 4, 0, 1, 2.
        var start = FieldGridState.RandomRange(data.FieldGridModel, 0, n);
        for (var k = 0; k < n; k++)
        {
            var template = templates[(start + k) % n];
            foreach (var cell in cells)
            {
                if (CheckIsPatternMatchByColor(color, template, isUseOnlyLock, cell, cells))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>True when giving the cell the colour completes no shuffle template.</summary>
    public bool IsColorAcceptableForMap(IMatch3LogicData data, ObjectColor color, bool isUseOnlyLock, Point cell)
    {
        var templates = data.MatchPatternLibrary.GetShufflePatterns();
        var n = templates.Count;
        var start = FieldGridState.RandomRange(data.FieldGridModel, 0, n);
        for (var k = 0; k < n; k++)
        {
            if (CheckIsPatternMatchByColor(color, templates[(start + k) % n], isUseOnlyLock, cell, null))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the shape, laid over the cell in any of its positions, would be filled with the colour.</summary>
    public bool CheckIsPatternMatchByColor(ObjectColor color, MatchPattern shape, bool isUseOnlyLock, Point cell, IReadOnlyList<Point>? cells)
    {
        var bodies = shape.GetAllBodyParts();
        // Each cell of the shape is laid on the given cell in turn. For a row of three at offsets
        // 0, 1, 2 and a cell at x = 5, this tests x 5 to 7, then 4 to 6, then 3 to 5.
        foreach (var anchor in bodies)
        {
            var isFilled = true;
            foreach (var body in bodies)
            {
                var p = body.RelativePosition - anchor.RelativePosition + cell;
                if (!IsInRange(p))
                {
                    isFilled = false;
                    break;
                }

                // Cells about to be painted count as filled whatever they hold now; without a list
                // that is the given cell alone.
                if (cells != null ? Contains(cells, p) : p == cell)
                {
                    continue;
                }

                var item = GetColorMapItem(p);
                // A neighbour that is still random never completes a shape, and with isUseOnlyLock
                // neither does one that may yet move.
                if ((isUseOnlyLock && !item.IsColorMoveLock) || item.Color == ObjectColor.RandomColor || item.Color != color)
                {
                    isFilled = false;
                    break;
                }
            }

            if (isFilled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Does no range check: a cell outside the map throws, so callers test IsInRange first where
    /// the cell may lie outside.
    /// </summary>
    public ColorMapItem GetColorMapItem(Point cell) => _colorMap[cell.x - _mapOffset.x, cell.y - _mapOffset.y];

    public bool IsInRange(Point cell)
    {
        // Computed as long because an int difference could wrap into range: x = -2147483648 with
        // an offset of 2147483647 would give 1.
        var x = (long)cell.x - _mapOffset.x;
        var y = (long)cell.y - _mapOffset.y;
        return x >= 0 && y >= 0 && x < _width && y < _height;
    }

    /// <summary>
    /// Or-ing keeps a flag that an earlier object in the same cell has set.
    /// </summary>
    public void SetupHideColor(Point cell, bool flag) => Item(cell).IsHideColor |= flag;

    public void SetupColorMoveLock(Point cell, bool flag) => Item(cell).IsColorMoveLock |= flag;

    /// <summary>
    /// A later object replaces the earlier one in the cell, but passing false for isLock does not
    /// release an existing lock.
    /// </summary>
    public void SetupFieldObject(Point cell, IFieldObject fieldObject, bool isLock)
    {
        ref var item = ref Item(cell);
        item.FieldObject = fieldObject;
        item.IsColorMoveLock |= isLock;
    }

    public void RemoveFieldObject(Point cell) => Item(cell).FieldObject = null;

    /// <summary>
    /// Returned by reference, so the setters write to the array element itself.
    /// </summary>
    private ref ColorMapItem Item(Point cell) => ref _colorMap[cell.x - _mapOffset.x, cell.y - _mapOffset.y];

    private static bool Contains(IReadOnlyList<Point> cells, Point p)
    {
        foreach (var c in cells)
        {
            if (c == p)
            {
                return true;
            }
        }

        return false;
    }

    private void CollectColorData()
    {
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++)
            {
                var item = _colorMap[x, y];
                if (item.FieldObject is not { } piece)
                {
                    continue;
                }

                // Tested before the lock, so a hidden random piece goes to the hidden list even
                // when its cell is locked too.
                if (item.IsHideColor && item.RealColor == ObjectColor.RandomColor)
                {
                    _randomHiddenElements.Add(piece);
                }
                else if (item.IsColorMoveLock)
                {
                    if (item.Color == ObjectColor.RandomColor)
                    {
                        _randomLockedElements.Add(piece);
                    }
                }
                else
                {
                    // Only cells that hold a piece become free cells; the cell of a piece with a
                    // hidden colour is listed, though the piece itself is not movable.
                    _notLockedPositions.Add(new Point(x + _mapOffset.x, y + _mapOffset.y));
                    if (!item.IsHideColor)
                    {
                        _movableElements.Add(piece);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Counts a step on each call and ends the whole search when the count passes StepLimit. True
    /// from the innermost call means that no work is left, and the callers then apply their choices
    /// while returning.
    /// </summary>
    private bool RecursiveBaseMapping()
    {
        if (++_steps > StepLimit)
        {
            _isAborted = true;
            return false;
        }

        // Planted cells come first, while the full choice of movable pieces is there to fill them.
        // Pieces that stay in place are coloured last, against neighbours that are already
        // settled.
        if (_mapping!.PatternPositions.Count > 0)
        {
            return RecursivePatternMapping();
        }

        if (_movableElements.Count > 0)
        {
            return RecursiveReplaceAndRecolorMapping();
        }

        if (_randomLockedElements.Count > 0)
        {
            return RecursiveLockedRecolor(_randomLockedElements);
        }

        if (_randomHiddenElements.Count > 0)
        {
            return RecursiveLockedRecolor(_randomHiddenElements);
        }

        return true;
    }

    /// <summary>
    /// Fills the first planted cell with the pattern colour. The position goes back to the front of
    /// the list on each way out, so the caller's PatternPositions are whole again after the search.
    /// </summary>
    private bool RecursivePatternMapping()
    {
        var mapping = _mapping!;
        var patternColor = mapping.PatternColor;
        var p = mapping.PatternPositions[0];
        var item = GetColorMapItem(p);
        if (item.Color == patternColor)
        {
            mapping.PatternPositions.RemoveAt(0);
            var found = RecursiveBaseMapping();
            mapping.PatternPositions.Insert(0, p);
            return found;
        }

        if (item.Color == ObjectColor.RandomColor)
        {
            // The movable pieces have left the grid, so a random piece found here stays in its
            // cell and only takes the colour.
            var locked = item.FieldObject!;
            locked.InfoParameters.Color = patternColor;
            mapping.PatternPositions.RemoveAt(0);
            var found = RecursiveBaseMapping();
            locked.InfoParameters.Color = ObjectColor.RandomColor;
            mapping.PatternPositions.Insert(0, p);
            if (found)
            {
                Recolor(locked, patternColor);
            }

            return found;
        }

        // Only a piece that has the pattern colour, or a random one that can be given it, may go
        // to a planted cell.
        for (var i = 0; i < _movableElements.Count && !_isAborted; i++)
        {
            var piece = _movableElements[i];
            var color = piece.InfoParameters.Color;
            if (color != ObjectColor.RandomColor && color != patternColor)
            {
                continue;
            }

            if (TryPlace(piece, i, p, patternColor, isPlanted: true))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Tries to fill the first free cell, going through the pieces and trying each colour there at
    /// most once. False sends the search back to the previous cell.
    /// </summary>
    private bool RecursiveReplaceAndRecolorMapping()
    {
        var cycle = _mapping!.AllColorCycle;
        var t = _notLockedPositions[0];
        var n = cycle.Count;
        var start = FieldGridState.RandomRange(_data!.FieldGridModel, 0, n);
        // Bit set of the colours still worth trying at this cell; a colour leaves it when a
        // template forbids it or when the search beyond it failed.
        var allowed = (int)ObjectColor.AllColors;
        var k = 0;
        for (var i = 0; i < _movableElements.Count && !_isAborted; i++)
        {
            var piece = _movableElements[i];
            var color = piece.InfoParameters.Color;
            ObjectColor choice;
            if (color != ObjectColor.RandomColor)
            {
                if ((allowed & (int)color) != (int)color)
                {
                    continue;
                }

                if (!IsColorAcceptableForMap(_data, color, false, t))
                {
                    allowed &= ~(int)color;
                    continue;
                }

                choice = color;
            }
            else
            {
                choice = ObjectColor.Uncertain;
                var possible = (int)piece.InfoParameters.PossibleColors;
                // k is not reset between pieces, so a later random piece carries on in the cycle
                // where the last one stopped. With 4 colours and a start of 2 the order is 2, 3,
                // 0, 1.
                for (; k < n; k++)
                {
                    var u = cycle[(k + start) % n];
                    if ((allowed & (int)u) == (int)u && (possible & (int)u) == (int)u)
                    {
                        if (IsColorAcceptableForMap(_data, u, false, t))
                        {
                            choice = u;
                            break;
                        }

                        allowed &= ~(int)u;
                    }
                }

                // The pieces behind this one are random too, as presets come first, and would
                // start from the same used-up k.
                if (k >= n)
                {
                    return false;
                }
            }

            if (TryPlace(piece, i, t, choice, isPlanted: false))
            {
                return true;
            }

            // Dropping the colour also moves the cycle on: k still points at it, and the next
            // random piece skips it.
            allowed &= ~(int)choice;
        }

        return false;
    }

    /// <summary>Puts the piece tentatively at the cell in the colour, searches on, undoes, and applies on success.</summary>
    private bool TryPlace(IFieldObject piece, int index, Point cell, ObjectColor color, bool isPlanted)
    {
        var info = piece.InfoParameters;
        var oldColor = info.Color;
        var oldCell = info.Position;
        info.Color = color;
        info.Position = cell;
        SetupFieldObject(cell, piece, false);
        // The piece is put back at the same index below, which keeps the caller's loop index valid
        // and presets ahead of random pieces.
        _movableElements.RemoveAt(index);
        bool wasFree;
        if (isPlanted)
        {
            // A planted cell may be locked and so not among the free cells; wasFree remembers
            // whether there is anything to give back.
            wasFree = _notLockedPositions.Remove(cell);
            _mapping!.PatternPositions.RemoveAt(0);
        }
        else
        {
            wasFree = true;
            _notLockedPositions.RemoveAt(0);
        }

        var found = RecursiveBaseMapping();

        RemoveFieldObject(cell);
        _movableElements.Insert(index, piece);
        if (isPlanted)
        {
            if (wasFree)
            {
                // Goes to the end, not to its former index. Nothing holds an index into this list
                // across the call, so its order may change.
                _notLockedPositions.Add(cell);
            }

            _mapping!.PatternPositions.Insert(0, cell);
        }
        else
        {
            _notLockedPositions.Insert(0, cell);
        }

        // Colour and position are restored before the real change, so that FieldGridControl starts
        // from the piece's old state and not from the trial one.
        info.Color = oldColor;
        info.Position = oldCell;
        if (!found)
        {
            return false;
        }

        if (oldColor != color)
        {
            Recolor(piece, color);
        }

        if (oldCell != cell)
        {
            // Moves are applied from the last placed piece to the first. If A and B swap cells and
            // A was placed first, B is moved while A still stands in the target cell.
            Move(piece, cell);
        }

        return true;
    }

    /// <summary>
    /// Colours the first piece of the list in place, and the rest through the recursion. It serves
    /// locked and hidden pieces alike, and returns false when no colour works, so that earlier
    /// choices are revised.
    /// </summary>
    private bool RecursiveLockedRecolor(List<IFieldObject> pieces)
    {
        var cycle = _mapping!.AllColorCycle;
        var piece = pieces[0];
        var n = cycle.Count;
        var start = FieldGridState.RandomRange(_data!.FieldGridModel, 0, n);
        for (var k = 0; k < n && !_isAborted; k++)
        {
            var color = cycle[(k + start) % n];
            if (!IsColorAcceptableForMap(_data, color, false, piece.InfoParameters.Position))
            {
                continue;
            }

            piece.InfoParameters.Color = color;
            pieces.RemoveAt(0);
            var found = RecursiveBaseMapping();
            // The trial colour is taken back first, so Recolor converts the piece from random to
            // its new colour.
            piece.InfoParameters.Color = ObjectColor.RandomColor;
            pieces.Insert(0, piece);
            if (found)
            {
                Recolor(piece, color);
                return true;
            }
        }

        return false;
    }

    private void Recolor(IFieldObject piece, ObjectColor color)
    {
        var board = _data!.FieldGridModel;
        var changeData = ChangeData.Empty;
        if (_mapping!.IsUseLog)
        {
            // Each recoloured piece gets a sync group of its own, whereas Move adds its pieces to
            // the one group of the mapping.
            var group = SyncGroup.Make(EffectEnum.Default, ObjectColor.Uncertain);
            group.AddId(piece.InfoParameters.Id);
            changeData = new ChangeData(group, null, default);
        }

        FieldGridControl.DynamicConversionFieldObject(board, piece, o => o.InfoParameters.Color = color, changeData, _mapping.IsUseLog);
    }

    private void Move(IFieldObject piece, Point cell)
    {
        var board = _data!.FieldGridModel;
        var changeData = ChangeData.Empty;
        // Without logging the group is left untouched and the move carries empty change data.
        if (_mapping!.IsUseLog)
        {
            _mapping.SyncGroup.AddId(piece.InfoParameters.Id);
            changeData = new ChangeData(_mapping.SyncGroup, null, default);
        }

        FieldGridControl.MoveFieldObject(board, piece, cell, changeData, _mapping.IsUseLog);
    }
}
