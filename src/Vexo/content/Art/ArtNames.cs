using System.Globalization;
using System.Text;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Building;

namespace Vexo.Content.Art;

/// <summary>
/// The one table from a board object to the name of its sprite in the board atlas ("art/board"). A name is built the
/// way the level editor names its sprites: the look's stem, then "_" and the colour's member name in lower case when
/// the look is drawn per colour and the colour is not <see cref="ObjectColor.Uncertain"/>, then "_" and the level
/// when the look is drawn per level, then "_" and the side in lower case when the look is drawn per side of the cell
/// and the side is not <see cref="Direction.Center"/>. Examples: "base_regular_red", "nest_2", "tier_regular_blue_3",
/// "rope_left", "colored_blocker_allcolors", "mega_bomb".
/// </summary>
/// <remarks>
/// <para>What each type varies by (every other value of the four is left out of the name):</para>
/// <list type="table">
/// <listheader><term>types</term><description>drawn per</description></listheader>
/// <item><term>BaseRegular, AreaBomb, LineHorizontalBomb, LineVerticalBomb, TargetBomb, ChangeColor, Frog,
/// ColoredBlocker</term><description>colour</description></item>
/// <item><term>TierRegular</term><description>colour and level 1-3</description></item>
/// <item><term>IceCell 1-3, Nest 1-5, Cage 1-2, Flowerbed 1-4 (full to empty), HiddenObjectOverlay 1-2</term>
/// <description>level; a level below 1 is drawn as 1 (an ice cell of level 0 is its last layer)</description></item>
/// <item><term>Rope, ConsumableRopes (down, up, left, right), Teleport (centre ring, or the side it opens on),
/// Conveyor (still, or the way it carries)</term><description>side</description></item>
/// <item><term>every other type</term><description>nothing: one sprite</description></item>
/// </list>
/// <para>A level outside a look's range and a colour without a drawn variant (Green, RandomColor) give a name the
/// atlas lacks; <see cref="ArtAtlas.GetSprite"/> then logs it and shows the placeholder, so a gap is seen, never
/// hidden by a stand-in. Looks that are not board objects (cell shades, border pieces, markers, the joined
/// special looks, hidden objects by size) have their own members below.</para>
/// </remarks>
public static partial class ArtNames
{
    /// <summary>The darker of the two cell tiles, laid in a checker pattern with <see cref="ObjectType.BaseCell"/>'s.</summary>
    public const string BaseCellDark = "base_cell_dark";

    /// <summary>The frame around the selected piece.</summary>
    public const string Selection = "selection";

    /// <summary>The glowing outline laid over the pieces of a hinted move.</summary>
    public const string HintOutline = "hint_outline";

    /// <summary>The arrow of a hinted move, pointing up; turned for the other directions.</summary>
    public const string HintArrow = "hint_arrow";

    /// <summary>The knot and string hanging below a balloon's body (the body is the hidden object's own sprite).</summary>
    public const string BalloonKnot = "balloon_knot";

    private static readonly Dictionary<ObjectType, Look> s_looks = new()
    {
        [ObjectType.BaseRegular] = Look.Colored(),
        [ObjectType.AreaBomb] = Look.Colored(),
        [ObjectType.LineHorizontalBomb] = Look.Colored(),
        [ObjectType.LineVerticalBomb] = Look.Colored(),
        [ObjectType.TargetBomb] = Look.Colored(),
        [ObjectType.ChangeColor] = Look.Colored(),
        [ObjectType.Frog] = Look.Colored(),
        [ObjectType.ColoredBlocker] = Look.Colored(),
        [ObjectType.TierRegular] = Look.Colored() with { MaxLevel = 3 },
        [ObjectType.IceCell] = new Look(MaxLevel: 3),
        [ObjectType.Nest] = new Look(MaxLevel: 5),
        [ObjectType.Cage] = new Look(MaxLevel: 2),
        [ObjectType.Flowerbed] = new Look(MaxLevel: 4),
        [ObjectType.HiddenObjectOverlay] = new Look(MaxLevel: 2),
        [ObjectType.Rope] = new Look(BySide: true),
        [ObjectType.ConsumableRopes] = new Look(BySide: true),
        [ObjectType.Teleport] = new Look(BySide: true),
        [ObjectType.Conveyor] = new Look(BySide: true),
    };

    /// <summary>The colours the board deals, in the order the game lists them.</summary>
    public static IReadOnlyList<ObjectColor> GameColors { get; } =
        [ObjectColor.Orange, ObjectColor.Purple, ObjectColor.Red, ObjectColor.Yellow, ObjectColor.Blue, ObjectColor.Pink, ObjectColor.Brown];

    /// <summary>The four sides a look drawn per side has (besides the centre).</summary>
    public static IReadOnlyList<Direction> Sides { get; } = [Direction.Down, Direction.Up, Direction.Left, Direction.Right];

    /// <summary>The sprite name of a board object.</summary>
    public static string ForObject(ObjectType type, ObjectColor color, int level, Direction position)
    {
        var look = s_looks.GetValueOrDefault(type);
        var name = new StringBuilder(Stem(type.ToString()));
        if (look.ByColor && color != ObjectColor.Uncertain)
        {
            name.Append('_').Append(ColorName(color));
        }

        if (look.MaxLevel > 0)
        {
            name.Append('_').Append(Math.Max(level, 1).ToString(CultureInfo.InvariantCulture));
        }

        if (look.BySide && position != Direction.Center)
        {
            name.Append('_').Append(position.ToString().ToLowerInvariant());
        }

        return name.ToString();
    }

    /// <summary>The highest level drawn for a type, or 0 when its look has no levels.</summary>
    public static int MaxLevel(ObjectType type) => s_looks.GetValueOrDefault(type).MaxLevel;

    /// <summary>Whether a type is drawn once per colour.</summary>
    public static bool IsDrawnPerColor(ObjectType type) => s_looks.GetValueOrDefault(type).ByColor;

    /// <summary>Whether a type is drawn once per side of its cell.</summary>
    public static bool IsDrawnPerSide(ObjectType type) => s_looks.GetValueOrDefault(type).BySide;

    /// <summary>The sprite name of a coloured look, including the two joined looks of a target bomb with a line or
    /// an area bomb ("target_and_line_red").</summary>
    public static string ForColored(ColoredObjectType type, ObjectColor color) =>
        Stem(type.ToString()) + (color == ObjectColor.Uncertain ? string.Empty : "_" + ColorName(color));

    /// <summary>The sprite of a hidden object that covers width by height cells as it lies on the board (after its
    /// orientation is applied): "hidden_object_2x1". Sizes 1 to 3 are drawn.</summary>
    public static string ForHiddenObject(int width, int height) =>
        string.Create(CultureInfo.InvariantCulture, $"hidden_object_{width}x{height}");

    /// <summary>The sprite of one border piece drawn on a cell's edge or corner where no cell neighbours it
    /// ("field_border_top_left"); <see cref="FieldBorderPieces.None"/> and combined flags have none.</summary>
    public static string ForBorder(FieldBorderPieces piece) => "field_border_" + Stem(piece.ToString());

    /// <summary>A colour's part of a name: its member name in lower case.</summary>
    public static string ColorName(ObjectColor color) => color.ToString().ToLowerInvariant();

    /// <summary>A member name in lower case with "_" between its words: "LineHorizontalBomb" to "line_horizontal_bomb".
    /// A digit after a letter starts no word ("Ingredient2" stays "ingredient2").</summary>
    public static string Stem(string memberName)
    {
        var stem = new StringBuilder(memberName.Length + 4);
        for (var i = 0; i < memberName.Length; i++)
        {
            var c = memberName[i];
            if (char.IsUpper(c) && i > 0)
            {
                stem.Append('_');
            }

            stem.Append(char.ToLowerInvariant(c));
        }

        return stem.ToString();
    }

    /// <summary>What a type's look varies by.</summary>
    private readonly record struct Look(bool ByColor = false, int MaxLevel = 0, bool BySide = false)
    {
        public static Look Colored() => new(ByColor: true);
    }
}
