/*
 * Replaces the base list of shapes with its own, mixing inherited Pattern methods with extra
 * shapes registered here. Since priority is the registration position, each extra shape's place in
 * Init decides which shapes it beats. The six- and seven-cell groups reuse the base cells but make
 * a MegaBomb instead of a ChangeColor piece.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Patterns;
using Vexo.Core;

namespace Vexo.Service.Factory;

/// <summary>The game's pattern library: the framework's shapes plus the larger and offset ones, and MegaBombs for rows of five and more.</summary>
public class MatchPatternLibraryVexo : MatchPatternLibrary
{
    /// <summary>
    /// Does not call the base Init, which would already register and expand its own list.
    /// SquareSub1 gets priority 2, so it beats Square (1) but yields to Line4 (3); Line6 comes last
    /// with 12 and is tried first.
    /// </summary>
    protected override void Init()
    {
        PatternLine3();
        PatternSquare(true);
        VexoPatternSquareSub1();
        PatternLine4(true);
        PatternGroup5Version1(true);
        PatternGroup5Version2(true);
        PatternGroup5Version3(true);
        VexoPatternGroup5Version1Sub1();
        VexoPatternGroup5Version3Sub1();
        PatternLine5();
        VexoPatternGroup6();
        VexoPatternGroup7();
        VexoPatternLine6();
        CacheAllPattern();
    }

    /// <summary>
    /// A square with its lower row extended to (2,0).
    /// </summary>
    protected void VexoPatternSquareSub1() => Register("SquareSub1", Direction.All, true, false, Point.None,
            Cell(0, 0, P(0, -1), P(-1, 0)), Cell(1, 0, P(1, -1)), Cell(1, 1), Cell(0, 1), Cell(2, 0))
        .AddBonusConvertByDirection(Direction.All, Coloured(ObjectType.TargetBomb, true));

    /// <summary>
    /// The extra cell (3,0) breaks the symmetry of the plus, so this one needs turning.
    /// </summary>
    protected void VexoPatternGroup5Version1Sub1() => Register(
            "Group5_Version1Sub1", Direction.All, false, false, P(1, 0),
            Cell(0, 0), Cell(1, 0), Cell(2, 0), Cell(3, 0), Cell(1, 1), Cell(1, -1))
        .AddBonusConvertByDirection(Direction.All, Coloured(ObjectType.AreaBomb, true));

    protected void VexoPatternGroup5Version3Sub1() => Register(
            "Group5_Version3Sub1", Direction.All, true, false, P(2, 0),
            Cell(0, 0), Cell(1, 0), Cell(2, 0, P(2, 1)), Cell(3, 0), Cell(2, -1), Cell(2, -2))
        .AddBonusConvertByDirection(Direction.All, Coloured(ObjectType.AreaBomb, true));

    protected void VexoPatternGroup6() => Group6Shape(PatternNames_Group6)
        .AddBonusConvertByDirection(Direction.All, MegaBomb());

    protected void VexoPatternGroup7() => Group7Shape(PatternNames_Group7)
        .AddBonusConvertByDirection(Direction.All, MegaBomb());

    /// <summary>
    /// No candidates: wherever one cell is missing, at least three adjacent ones remain, as with a
    /// gap at (2,0), which leaves (3,0) to (5,0).
    /// </summary>
    protected void VexoPatternLine6() => Register(PatternNames_Line6, UpAndRight, false, false, Point.None,
            Cell(0, 0), Cell(1, 0), Cell(2, 0), Cell(3, 0), Cell(4, 0), Cell(5, 0))
        .AddBonusConvertByDirection(UpAndRight, MegaBomb());
}
