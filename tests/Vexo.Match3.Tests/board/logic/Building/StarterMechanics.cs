/*
 * Lists the mechanics by name, each with a predicate over a level's config, so that a test can
 * check that a level shows what it claims to bring in and that no earlier level did. The
 * predicates look at the records the level starts with, not at what play creates later. Most only
 * ask for an object type; the rest go through the helpers below, which read parameters or compare
 * positions.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Format;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>
/// The mechanics the starter levels bring in, in the order a player meets them, each with the test of whether a level
/// shows it (mostly: whether an object of its type stands on the board).
/// </summary>
public static class StarterMechanics
{
    /// <summary>
    /// Shared by the tests for "combo" and "special-generator": a type added here widens what both
    /// of them accept.
    /// </summary>
    private static readonly ObjectType[] s_specials =
        [ObjectType.AreaBomb, ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb, ObjectType.TargetBomb, ObjectType.MegaBomb, ObjectType.ChangeColor];

    /// <summary>
    /// The names must equal those in the level rows exactly. "ice" takes level 0 or 1, so ice
    /// without a level parameter counts, while "ice-2" takes level 2 alone. "gravity" needs a cell
    /// that states a direction other than Down or "0"; a cell without the parameter does not count.
    /// "boss" is looked up in the options instead of the field.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<LevelConfig, bool> Shows)> InOrder { get; } =
    [
        ("colours", l => Has(l, ObjectType.BaseRegular)),
        ("line-bomb", l => Has(l, ObjectType.LineHorizontalBomb) || Has(l, ObjectType.LineVerticalBomb)),
        ("area-bomb", l => Has(l, ObjectType.AreaBomb)),
        ("target-bomb", l => Has(l, ObjectType.TargetBomb)),
        ("colour-bomb", l => Has(l, ObjectType.MegaBomb)),
        ("change-colour", l => Has(l, ObjectType.ChangeColor)),
        ("combo", HasTwoSpecialsSideBySide),
        ("ice", l => l.Field.Any(r => r.Type == ObjectType.IceCell && Level(r) <= 1)),
        ("ice-2", l => l.Field.Any(r => r.Type == ObjectType.IceCell && Level(r) == 2)),
        ("cage", l => Has(l, ObjectType.Cage)),
        ("leaf", l => Has(l, ObjectType.Leaf)),
        ("nest", l => Has(l, ObjectType.Nest)),
        ("static", l => Has(l, ObjectType.StaticObstacle)),
        ("holes", HasHoles),
        ("rope", l => Has(l, ObjectType.Rope) || Has(l, ObjectType.ConsumableRopes)),
        ("special-generator", l => l.Field.Any(r => r.Type == ObjectType.Generator && SpawnsSpecials(r))),
        ("held-back", l => Has(l, ObjectType.Remover)),
        ("ingredient", l => Has(l, ObjectType.Ingredient) && Has(l, ObjectType.CatchIngredient)),
        ("gravity", l => l.Field.Any(r => r.Type == ObjectType.BaseCell && r.Parameters.TryGetValue(ParserExtension.Gravity, out var g)
            && g != ((int)Direction.Down).ToString(System.Globalization.CultureInfo.InvariantCulture) && g != "0")),
        ("teleport", l => Has(l, ObjectType.Teleport)),
        ("conveyor", l => Has(l, ObjectType.Conveyor)),
        ("hidden", l => Has(l, ObjectType.HiddenObject)),
        ("tier", l => Has(l, ObjectType.TierRegular)),
        ("coloured-blocker", l => Has(l, ObjectType.ColoredBlocker)),
        ("flower", l => Has(l, ObjectType.Flower) || Has(l, ObjectType.FlowerGenerator)),
        ("frog", l => Has(l, ObjectType.Frog)),
        ("flowerbed", l => Has(l, ObjectType.Flowerbed)),
        ("transformer", l => Has(l, ObjectType.Transformer)),
        ("drop-icon", l => Has(l, ObjectType.DropIcon)),
        ("path-walker", l => Has(l, ObjectType.CustomPathObject) && Has(l, ObjectType.CustomPathObjectCatcher)),
        ("boss", l => l.Options.Any(o => o.Types.Contains(ObjectType.BossObstacle))),
    ];

    private static bool Has(LevelConfig level, ObjectType type) => level.Field.Any(r => r.Type == type);

    /// <summary>
    /// A record without the parameter has level 0; a value that is no number throws instead of
    /// passing as 0.
    /// </summary>
    private static int Level(FieldObjectInfo record) =>
        record.Parameters.TryGetValue(ParserExtension.Level, out var level) ? int.Parse(level, System.Globalization.CultureInfo.InvariantCulture) : 0;

    /// <summary>
    /// The parameter holds type indexes separated by "|", and one special among them is enough. A
    /// generator without the parameter does not count.
    /// </summary>
    private static bool SpawnsSpecials(FieldObjectInfo generator) =>
        generator.Parameters.TryGetValue(ParserExtension.SpamTypes, out var spam)
        && spam.Split('|').Any(t => s_specials.Contains(ParserHelper.GetObjectTypeByIndex(int.Parse(t, System.Globalization.CultureInfo.InvariantCulture))));

    private static bool HasTwoSpecialsSideBySide(LevelConfig level)
    {
        var specials = level.Field.Where(r => s_specials.Contains(r.Type)).Select(static r => r.Position).ToHashSet();
        // Looking one step up in x and in y is enough, as a pair is always found from its member
        // with the smaller coordinate: (3,4) and (4,4) meet at (3,4). Diagonal neighbours do not
        // count, and two specials on one cell are a single position.
        return specials.Any(p => specials.Contains(new Point(p.x + 1, p.y)) || specials.Contains(new Point(p.x, p.y + 1)));
    }

    /// <summary>A cell of the level's rectangle without floor: the board is no rectangle.</summary>
    private static bool HasHoles(LevelConfig level)
    {
        var floor = level.Field.Where(static r => r.Type == ObjectType.BaseCell).Select(static r => r.Position).ToHashSet();
        // The height comes from the highest floor cell, so rows wholly above it are no holes; the
        // width comes from the config, so a column without floor is one. Floor at y 0 to 4 with
        // width 3 means 15 positions to look up. A level with no floor throws here.
        var height = floor.Max(static p => p.y) + 1;
        return Enumerable.Range(0, level.FieldWidth).Any(x => Enumerable.Range(0, height).Any(y => !floor.Contains(new Point(x, y))));
    }
}
