/*
 * Describes the match shapes as cells with swap candidates and serves them in the orientations
 * they allow. When either getter finds the cache empty it runs Init, where the Pattern methods
 * fill the root list through Register and CacheAllPattern then expands and sorts it. Register
 * takes the priority from the root count, so the order of calls in Init is the ranking of the
 * shapes. The shuffle list is filtered from that same cache and shares its pattern objects.
 */
using System.Collections.ObjectModel;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Contracts;
using Vexo.Core;

namespace Vexo.Board.Logic.Patterns;

/// <summary>
/// The table of match shapes: each registered once in its base orientation (Right), expanded on first use into every
/// orientation it allows and sorted so that the highest priority is tried first. Built once per process.
/// </summary>
public class MatchPatternLibrary : IMatchPatternLibrary
{
    public const string PatternNames_Line3 = "Line3";
    public const string PatternNames_Line4 = "Line4";
    public const string PatternNames_Line5 = "Line5";
    public const string PatternNames_Line6 = "Line6";
    public const string PatternNames_Square = "Square";
    public const string PatternNames_Group5Version1 = "Group5_Version1";
    public const string PatternNames_Group5Version2 = "Group5_Version2";
    public const string PatternNames_Group5Version3 = "Group5_Version3";
    public const string PatternNames_Group6 = "Group6";
    public const string PatternNames_Group7 = "Group7";

    /// <summary>
    /// Enough for a straight row: Line3 turned Left would cover (0,0), (-1,0), (-2,0), which is the
    /// same row counted from its other end.
    /// </summary>
    protected const Direction UpAndRight = Direction.Up | Direction.Right;

    /// <summary>
    /// A live view over the cache list, so it is wrapped once and still shows what the cache holds.
    /// </summary>
    private ReadOnlyCollection<MatchPattern>? _cacheView;

    /// <summary>The factory that makes the special pieces; looked up on every read.</summary>
    public IFieldObjectFactory? FieldObjectFactoryService => BindManager.GetInstance<IFieldObjectFactory>();

    /// <summary>The registered shapes in their base orientation, in registration order.</summary>
    public List<MatchPattern> RootMatchPatterns { get; } = [];

    /// <summary>Every orientation of every shape, highest priority first.</summary>
    public List<MatchPattern> CacheMatchPatternCollection { get; } = [];

    /// <summary>The cache entries the shuffle may plant.</summary>
    public List<MatchPattern> ShufflePatterns { get; } = [];

    public virtual IReadOnlyList<MatchPattern> GetAllMatchPatterns()
    {
        // An empty cache means not built yet, so an Init override has to end with entries in the
        // cache or it would run again on the next call.
        if (CacheMatchPatternCollection.Count == 0)
        {
            Init();
        }

        return _cacheView ??= new ReadOnlyCollection<MatchPattern>(CacheMatchPatternCollection);
    }

    public virtual List<MatchPattern> GetShufflePatterns()
    {
        if (CacheMatchPatternCollection.Count == 0)
        {
            Init();
        }

        // Filled on first use from the sorted cache, so the templates keep the
        // highest-priority-first order.
        if (ShufflePatterns.Count == 0)
        {
            foreach (var pattern in CacheMatchPatternCollection)
            {
                if (pattern.IsTemplateForShuffle)
                {
                    ShufflePatterns.Add(pattern);
                }
            }
        }

        return ShufflePatterns;
    }

    /// <summary>
    /// The order sets the priorities: Line3 gets 0, Square 1, Line4 2, up to Group7 with 8. A shape
    /// that contains another must come after it; with Line5 before Line3, a row of five would be
    /// tried as a row of three first. CacheAllPattern comes last because it expands just the roots
    /// registered by then.
    /// </summary>
    protected virtual void Init()
    {
        PatternLine3();
        PatternSquare(true);
        PatternLine4(true);
        PatternGroup5Version1(true);
        PatternGroup5Version2(true);
        PatternGroup5Version3(true);
        PatternLine5();
        PatternGroup6(true);
        PatternGroup7(true);
        CacheAllPattern();
    }

    /// <summary>
    /// Appends to the cache without clearing it, so it should run once per library, after the last
    /// Register call.
    /// </summary>
    protected void CacheAllPattern()
    {
        foreach (var root in RootMatchPatterns)
        {
            // A combined value such as Up | Right is split into single flags, because
            // MatchBody.ChangeDirection drops the points for a direction that is not one flag.
            IReadOnlyList<Direction> orientations = Enum<Direction>.IsFlagIsSingle(root.RotationOptions)
                ? [root.RotationOptions]
                : Enum<Direction>.GetCountTypes((int)root.RotationOptions, false, true, false);
            foreach (var orientation in orientations)
            {
                // For Right unmirrored this is the root object itself, so a later change to that
                // root also shows in the cache.
                CacheMatchPatternCollection.Add(root.GetCopyByDirection(orientation, false));
                if (root.IsCanFlip)
                {
                    CacheMatchPatternCollection.Add(root.GetCopyByDirection(orientation, true));
                }
            }
        }

        // The operands are swapped to sort descending. Orientations of one shape have equal
        // priority, so the comparison sets no order among them.
        MiddlePivotQuickSort.Sort(CacheMatchPatternCollection, static (a, b) => b.Priority.CompareTo(a.Priority));
    }

    /// <summary>Starts a shape: its fields set, its priority the number of shapes already registered.</summary>
    protected MatchPattern Register(
        string name, Direction rotations, bool canFlip, bool shuffleTemplate, Point defaultBonus, params MatchBody[] body)
    {
        // The count is read before the pattern is added, so the first shape gets priority 0. The
        // rotation and full name are filled in later by GetCopyByDirection.
        var pattern = new MatchPattern
        {
            PatternName = name,
            RotationOptions = rotations,
            IsCanFlip = canFlip,
            IsTemplateForShuffle = shuffleTemplate,
            DefaultBonusPosition = defaultBonus,
            Priority = RootMatchPatterns.Count,
        };
        foreach (var cell in body)
        {
            pattern.AddBodyPart(cell);
        }

        RootMatchPatterns.Add(pattern);
        return pattern;
    }

    /// <summary>A converter to a special piece that takes the matched piece's colour (Uncertain without withColor).</summary>
    protected BonusConverter Coloured(ObjectType type, bool withColor) => new(this, type, true, withColor);

    /// <summary>A converter to an uncoloured MegaBomb (no factory settings).</summary>
    protected BonusConverter MegaBomb() => new(this, ObjectType.MegaBomb, false, false);

    /// <summary>
    /// Without candidates the cell still has to match, but no swap into it is offered as a move.
    /// </summary>
    protected static MatchBody Cell(int x, int y, params Point[] candidats) => new(x, y, candidats);

    protected static Point P(int x, int y) => new(x, y);

    /// <summary>
    /// The candidates are the neighbours outside the row: the middle cell has two, each end three.
    /// Turned Up, the candidate (3,0) becomes (0,3). No converter is added, so the lookup returns
    /// null and a plain three makes no special piece.
    /// </summary>
    protected void PatternLine3() => Register(PatternNames_Line3, UpAndRight, false, true, Point.None,
        Cell(0, 0, P(0, 1), P(0, -1), P(-1, 0)),
        Cell(1, 0, P(1, 1), P(1, -1)),
        Cell(2, 0, P(3, 0), P(2, 1), P(2, -1)));

    /// <summary>
    /// A two-by-two block covers the same cells however it is turned, so Right alone is enough.
    /// </summary>
    protected void PatternSquare(bool withColor) => Register(PatternNames_Square, Direction.Right, false, true, Point.None,
            Cell(0, 0, P(0, -1), P(-1, 0)),
            Cell(1, 0, P(2, 0), P(1, -1)),
            Cell(1, 1, P(1, 2), P(2, 1)),
            Cell(0, 1, P(0, 2), P(-1, 1)))
        .AddBonusConvertByDirection(Direction.Right, Coloured(ObjectType.TargetBomb, withColor));

    /// <summary>
    /// The end cells have no candidates because a row of four lacking an end is already a row of
    /// three. Each orientation has its own key, since the bomb's type depends on it: Right makes a
    /// vertical line bomb, Up a horizontal one.
    /// </summary>
    protected void PatternLine4(bool withColor)
    {
        var pattern = Register(PatternNames_Line4, UpAndRight, false, false, Point.None,
            Cell(0, 0),
            Cell(1, 0, P(1, 1), P(1, -1)),
            Cell(2, 0, P(2, 1), P(2, -1)),
            Cell(3, 0));
        pattern.AddBonusConvertByDirection(Direction.Right, Coloured(ObjectType.LineVerticalBomb, withColor));
        pattern.AddBonusConvertByDirection(Direction.Up, Coloured(ObjectType.LineHorizontalBomb, withColor));
    }

    /// <summary>
    /// A plus around (1,0), unchanged by turning. With any one arm missing, a straight three
    /// through the centre remains, and the centre's four neighbours all belong to the shape, so no
    /// cell has candidates.
    /// </summary>
    protected void PatternGroup5Version1(bool withColor) => Register(
            PatternNames_Group5Version1, Direction.Right, false, false, P(1, 0),
            Cell(0, 0), Cell(1, 0), Cell(2, 0), Cell(1, 1), Cell(1, -1))
        .AddBonusConvertByDirection(Direction.Right, Coloured(ObjectType.AreaBomb, withColor));

    /// <summary>
    /// A row of three with a two-cell stem from its middle. The junction (1,0) has one neighbour
    /// outside the shape, (1,1). The key Direction.All holds the flags of each orientation, so one
    /// converter serves them all.
    /// </summary>
    protected void PatternGroup5Version2(bool withColor) => Register(
            PatternNames_Group5Version2, Direction.All, true, false, P(1, 0),
            Cell(0, 0), Cell(1, 0, P(1, 1)), Cell(2, 0), Cell(1, -1), Cell(1, -2))
        .AddBonusConvertByDirection(Direction.All, Coloured(ObjectType.AreaBomb, withColor));

    /// <summary>
    /// A corner at (2,0), whose two outside neighbours are the candidates. Without the corner two
    /// separate pairs remain, while without an outer end the other arm is still a three.
    /// </summary>
    protected void PatternGroup5Version3(bool withColor) => Register(
            PatternNames_Group5Version3, Direction.All, true, false, P(2, 0),
            Cell(0, 0), Cell(1, 0), Cell(2, 0, P(2, 1), P(3, 0)), Cell(2, -1), Cell(2, -2))
        .AddBonusConvertByDirection(Direction.All, Coloured(ObjectType.AreaBomb, withColor));

    /// <summary>
    /// Only the middle takes a swap: a gap there leaves two pairs, but a gap at (1,0) leaves (2,0)
    /// to (4,0), already a three.
    /// </summary>
    protected void PatternLine5() => Register(PatternNames_Line5, UpAndRight, false, false, Point.None,
            Cell(0, 0), Cell(1, 0), Cell(2, 0, P(2, 1), P(2, -1)), Cell(3, 0), Cell(4, 0))
        .AddBonusConvertByDirection(UpAndRight, MegaBomb());

    /// <summary>The framework's row of five with one cell below its middle: a ChangeColor piece.</summary>
    protected void PatternGroup6(bool withColor) => Group6Shape(PatternNames_Group6)
        .AddBonusConvertByDirection(Direction.All, Coloured(ObjectType.ChangeColor, withColor));

    /// <summary>The framework's row of five with two cells below its middle: a ChangeColor piece.</summary>
    protected void PatternGroup7(bool withColor) => Group7Shape(PatternNames_Group7)
        .AddBonusConvertByDirection(Direction.All, Coloured(ObjectType.ChangeColor, withColor));

    /// <summary>
    /// Returns the pattern without a converter so that the caller picks the special piece. The
    /// middle's only neighbour outside the shape is (2,1).
    /// </summary>
    protected MatchPattern Group6Shape(string name) => Register(name, Direction.All, true, false, Point.None,
        Cell(0, 0), Cell(1, 0), Cell(2, 0, P(2, 1)), Cell(3, 0), Cell(4, 0), Cell(2, -1));

    /// <summary>
    /// The stem is one cell longer than in Group6Shape, so a piece swapped in from (2,1) completes
    /// a row of five and a column of three together.
    /// </summary>
    protected MatchPattern Group7Shape(string name) => Register(name, Direction.All, true, false, Point.None,
        Cell(0, 0), Cell(1, 0), Cell(2, 0, P(2, 1)), Cell(3, 0), Cell(4, 0), Cell(2, -1), Cell(2, -2));
}
