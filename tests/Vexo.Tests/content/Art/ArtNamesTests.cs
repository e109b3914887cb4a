/*
 * Checks the sprite names that ArtNames forms for board pieces, interface and maps, first against
 * written-out expectations and then against the sprite tables of the board and map atlases.
 * BoardLooks builds pieces with the game's factory and, helped by LevelsOf and SidesOf, yields
 * combinations of type, colour, level and side; each resulting name must be in the set that
 * AtlasNames reads. The factory comes from BindManager, which is static and shared, so the
 * constructor fills it before a test and Dispose resets it afterwards.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.EditorConfig;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Logic.Building;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.Manoeuvre;
using Vexo.Content.Art;
using Vexo.Core;
using Vexo.Engine.Resources;

namespace Vexo.Tests.Content.Art;

public sealed class ArtNamesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so these bindings are rebuilt each time.
    /// Reset has to come first, or it would drop the bindings made below it.
    /// </summary>
    public ArtNamesTests()
    {
        // The game's factory builds the pieces; it takes its parts from the board's service locator.
        BindManager.Reset();
        BindManager.Bind<IFieldObjectFactory>().To<FieldObjectFactoryVexo>().ToSingleton();
        Match3Composition.BindFieldObjectParts();
        BindManager.Bind<IManeuverParameters>().To<ManeuverParameters>();
        BindManager.Bind<ILevelEditorConfigService>().To<LevelEditorConfigServiceVexo>().ToSingleton();
    }

    public void Dispose() => BindManager.Reset();

    /// <summary>
    /// The rows pin which parts a name drops. A rope given level 2 shows only its side, a mega bomb
    /// loses both colour and level, and an area bomb keeps its colour but not its level. Ice is
    /// named one above its level, so level 0 gives ice_cell_1.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.Nest, ObjectColor.Uncertain, 2, Direction.Center, "nest_2")]
    [InlineData(ObjectType.BaseRegular, ObjectColor.Red, 0, Direction.Center, "base_regular_red")]
    [InlineData(ObjectType.LineHorizontalBomb, ObjectColor.Orange, 0, Direction.Center, "line_horizontal_bomb_orange")]
    [InlineData(ObjectType.TierRegular, ObjectColor.Blue, 3, Direction.Center, "tier_regular_blue_3")]
    [InlineData(ObjectType.IceCell, ObjectColor.Uncertain, 0, Direction.Center, "ice_cell_1")]
    [InlineData(ObjectType.Rope, ObjectColor.Uncertain, 2, Direction.Left, "rope_left")]
    [InlineData(ObjectType.Teleport, ObjectColor.Uncertain, 0, Direction.Center, "teleport")]
    [InlineData(ObjectType.ColoredBlocker, ObjectColor.AllColors, 0, Direction.Center, "colored_blocker_allcolors")]
    [InlineData(ObjectType.MegaBomb, ObjectColor.Red, 1, Direction.Center, "mega_bomb")]
    [InlineData(ObjectType.AreaBomb, ObjectColor.Pink, 2, Direction.Center, "area_bomb_pink")]
    [InlineData(ObjectType.Ingredient2, ObjectColor.Uncertain, 0, Direction.Down, "ingredient2")]
    [InlineData(ObjectType.Flowerbed, ObjectColor.Yellow, 4, Direction.Center, "flowerbed_4")]
    public void ForObject_JoinsStemColourLevelAndSide_WhereTheLookVaries(ObjectType type, ObjectColor color, int level, Direction side, string expected) =>
        Assert.Equal(expected, ArtNames.ForObject(type, color, level, side));

    [Fact]
    public void OtherLooks_FollowTheSameWordRule()
    {
        Assert.Equal("target_and_line_purple", ArtNames.ForColored(ColoredObjectType.TargetAndLine, ObjectColor.Purple));
        Assert.Equal("hidden_object_2x3", ArtNames.ForHiddenObject(2, 3));
        Assert.Equal("field_border_bottom_right", ArtNames.ForBorder(FieldBorderPieces.BottomRight));
        Assert.Equal("ui_booster_start_booster2", ArtNames.Ui.Booster(LogicBoosterType.StartBooster2));
        // A goal without an object type is named by its colour alone; the next check shows the
        // reverse, where an uncertain colour leaves only the type.
        Assert.Equal("ui_goal_brown", ArtNames.Ui.Goal(ObjectType.None, ObjectColor.Brown));
        Assert.Equal("ui_goal_custom_path_object_catcher", ArtNames.Ui.Goal(ObjectType.CustomPathObjectCatcher, ObjectColor.Uncertain));
        // The number passed in is not copied into the name: 5 gives map_terrain_1.
        Assert.Equal("map_terrain_1", ArtNames.Map.Terrain(5));
        Assert.Equal("LevelBack0", ArtNames.Map.Background("Back0"));
    }

    /// <summary>Every look a board object can take, built the way the board builds it: each type through the game's
    /// factory, with each colour the game deals where its recipe keeps a colour (and every colour for a coloured
    /// blocker), with none where it drops it; the levels each type runs through; the sides of the side-bound types.</summary>
    public static IEnumerable<(ObjectType Type, ObjectColor Color, int Level, Direction Side)> BoardLooks()
    {
        // This is an iterator, so the factory is fetched only when enumeration starts. The
        // bindings from the constructor must be in place by then, which holds while a test body
        // consumes it.
        var factory = BindManager.GetInstance<IFieldObjectFactory>()!;
        var config = new LevelEditorConfigServiceVexo();
        var toggles = config.CustomizableTypes.SelectMany(t => t.ObjectTypeToggle ?? []).ToList();
        foreach (var type in Enum.GetValues<ObjectType>().Where(t => t != ObjectType.None))
        {
            // A recipe that keeps the colour it is given makes a piece the board always deals a colour to; the
            // others drop it. A coloured blocker given every colour blocks all of them.
            var keepsColor = factory.CreateObject(type, new FOFSettings(FOFParameter.Color, ObjectColor.Red)).InfoParameters.Color == ObjectColor.Red;
            // The probe with red decides the loop: if red comes back, the type runs through each
            // colour in ColorsUsedInGame, otherwise it gets a single pass with Uncertain.
            IEnumerable<ObjectColor> colors = keepsColor ? config.ColorsUsedInGame : [ObjectColor.Uncertain];
            if (type == ObjectType.ColoredBlocker)
            {
                colors = colors.Append(ObjectColor.AllColors);
            }

            foreach (var setting in colors)
            {
                // The piece is built anew for each colour because its own values are used below:
                // info.Color is the colour the recipe settled on, which may differ from the
                // setting, and CurrentLevel is the level LevelsOf counts from.
                var info = factory.CreateObject(type, new FOFSettings(FOFParameter.Color, setting)).InfoParameters;
                foreach (var level in LevelsOf(type, info.CurrentLevel, toggles))
                {
                    foreach (var side in SidesOf(type))
                    {
                        yield return (type, info.Color, level, side);
                    }
                }
            }
        }
    }

    [Fact]
    public void EveryBoardLook_HasASpriteInTheBoardAtlas()
    {
        var names = AtlasNames(ArtAtlas.BoardPath);
        // Only Name is looked up; Look merely labels the failure message, so border pieces are
        // reported under BaseCell. Hidden objects contribute nine names, 1x1 to 3x3.
        var looks = BoardLooks()
            .Select(l => (Look: l, Name: ArtNames.ForObject(l.Type, l.Color, l.Level, l.Side)))
            .Concat(ArtNames.GameColors.SelectMany(c => new[] { ColoredObjectType.TargetAndLine, ColoredObjectType.TargetAndArea }
                .Select(t => (Look: (ObjectType.None, c, 0, Direction.Center), Name: ArtNames.ForColored(t, c)))))
            .Concat(Enumerable.Range(1, 3).SelectMany(w => Enumerable.Range(1, 3).Select(h => (Look: (ObjectType.HiddenObject, ObjectColor.Uncertain, 0, Direction.Center), Name: ArtNames.ForHiddenObject(w, h)))))
            .Concat(Enum.GetValues<FieldBorderPieces>().Where(p => p != FieldBorderPieces.None)
                .Select(p => (Look: (ObjectType.BaseCell, ObjectColor.Uncertain, 0, Direction.Center), Name: ArtNames.ForBorder(p))))
            .ToList();

        // Collecting the misses before asserting lets one run list them all instead of stopping at
        // the first.
        var missing = looks.Where(l => !names.Contains(l.Name)).Select(l => $"{l.Name} for {l.Look}").Distinct().ToList();
        Assert.True(missing.Count == 0, "no sprite for: " + string.Join("; ", missing));
        Assert.Contains(ArtNames.BaseCellDark, names);
        Assert.Contains(ArtNames.Selection, names);
        Assert.Contains(ArtNames.HintOutline, names);
        Assert.Contains(ArtNames.HintArrow, names);
    }

    [Theory]
    [InlineData(typeof(ArtNames.Tracks))]
    [InlineData(typeof(ArtNames.BoosterFigures))]
    public void EveryNameOfTheBoardsOwnFigures_HasASpriteInTheBoardAtlas(Type names)
    {
        var atlas = AtlasNames(ArtAtlas.BoardPath);
        // Reflection picks up public constants, so a new constant in either class is checked
        // without touching this test. A static readonly field is not literal and would be skipped,
        // and a constant that is not a string would fail the cast.
        var wanted = names.GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();

        // Assert.All passes on an empty list, so this line keeps the test from succeeding when no
        // constants were found.
        Assert.NotEmpty(wanted);
        Assert.All(wanted, name => Assert.Contains(name, atlas));
    }

    [Fact]
    public void EveryPackedMapsBackground_AndTheEventMaps_HaveASpriteInTheMapAtlas()
    {
        var names = AtlasNames(ArtAtlas.MapPath);
        var backgrounds = Directory.EnumerateFiles(Path.Combine(RepositoryResources.Folder, "MapConfigs"), "*.json")
            .Select(f =>
            {
                using var map = System.Text.Json.JsonDocument.Parse(File.ReadAllText(f));
                // GetProperty throws when BgName is absent, so a map config without a background
                // fails the test here.
                return map.RootElement.GetProperty("BgName").GetString()!;
            })
            .Append("Back0")
            .Distinct()
            .ToList();

        // Back0 is added by hand and so is present even if the folder holds no configs. A count
        // above 1 proves that at least one other background was read from them.
        Assert.True(backgrounds.Count > 1, "the level pack names its backgrounds");
        Assert.All(backgrounds, b => Assert.Contains(ArtNames.Map.Background(b), names));
    }

    private static IEnumerable<int> LevelsOf(ObjectType type, int built, List<Vexo.Board.Levels.Config.ObjectTypeSettings> toggles)
    {
        // The editor offers nests and cages by level; tiered pieces count down from the level they are built with,
        // a flowerbed fills from 1 (full) to 4 (empty); ice comes in layers 0 to 3, covers in two.
        var offered = toggles.Where(t => t.Type == type).Select(t => t.Level).ToList();
        // The first arm wins over the type arms: once the editor offers levels for a type, the
        // ranges below are not used. Otherwise a tiered piece built at 3 gives 1, 2 and 3, and ice
        // gives 0 to 3.
        return type switch
        {
            _ when offered.Count > 0 => offered,
            ObjectType.TierRegular => Enumerable.Range(1, built),
            ObjectType.Flowerbed => Enumerable.Range(1, built),
            ObjectType.IceCell => Enumerable.Range(0, 4),
            ObjectType.HiddenObjectOverlay => Enumerable.Range(1, 2),
            _ => [built],
        };
    }

    /// <summary>
    /// Ropes have no centred look, while teleports and conveyors have one besides their sides.
    /// Adding Center to the ropes would demand a sprite for a look they are not expected to have.
    /// </summary>
    private static IEnumerable<Direction> SidesOf(ObjectType type) => type switch
    {
        ObjectType.Rope or ObjectType.ConsumableRopes => ArtNames.Sides,
        ObjectType.Teleport or ObjectType.Conveyor => ArtNames.Sides.Prepend(Direction.Center),
        _ => [Direction.Center],
    };

    private static HashSet<string> AtlasNames(string path)
    {
        var store = new ResourceStore(RepositoryResources.Folder);
        Assert.True(store.TryLoad<TextAsset>(path + ".atlas", out var table, out var error), error);
        using var document = System.Text.Json.JsonDocument.Parse(table.Text);
        // ToHashSet copies the names out before the document is disposed on return; a lazy
        // sequence would read from a disposed document.
        return document.RootElement.GetProperty("sprites").EnumerateArray().Select(s => s.GetProperty("name").GetString()!).ToHashSet();
    }
}
