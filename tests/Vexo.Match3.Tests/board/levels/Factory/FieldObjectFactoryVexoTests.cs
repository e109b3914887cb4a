/*
 * Pins down what the piece factory builds for each object type, how settings reach the parts of a
 * piece, and how parts are pooled and reused. A test opens a FactoryScope, which fills the static
 * locator, creates pieces through its factory, and compares them with literal values; the scope
 * must stay open until the pieces have been examined. The large recipe table goes through
 * PieceDescription, which turns a piece into numbers and strings. The remaining tests look at
 * single parts that those summaries leave out, such as manoeuvres, obstacles and shapes.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;

namespace Vexo.Match3.Tests.Board.Levels.Factory;

public class FieldObjectFactoryVexoTests
{
    /// <summary>
    /// Bits 1 to 30 are set and bit 0 is clear, which is two less than 2 to the power 31. Recipes
    /// that don't narrow the possible colours carry this mask.
    /// </summary>
    private const int All = 2147483646;

    /// <summary>Every type built with the setting colour Red (16) by the game's factory.</summary>
    public static TheoryData<ObjectType, int, int, int, int, string, string, int> Recipes => new()
    {
        // type, layer, colour, possible colours, state mask, slots, trigger (condition/fragile/detonation/priority/release/blast), level
        { ObjectType.None, 0, 16, All, 0, "", "-", 0 },
        { ObjectType.BaseCell, 0, 0, 0, 512, "", "-", 0 },
        { ObjectType.BaseRegular, 2, 16, 508, 2078, "Shuffle,Moveable,Trigger", "3/T/1/F/F/SelfPosition 0", 0 },
        { ObjectType.Generator, 0, 0, 0, 0, "Generator", "-", 0 },
        { ObjectType.AreaBomb, 2, 16, All, 2328, "Moveable,Trigger", "3/T/3/F/F/Round 1", 2 },
        { ObjectType.LineHorizontalBomb, 2, 16, All, 2328, "Moveable,Trigger", "3/T/1/F/F/Horizontal 0", 0 },
        { ObjectType.LineVerticalBomb, 2, 16, All, 2328, "Moveable,Trigger", "3/T/1/F/F/Vertical 0", 0 },
        { ObjectType.TargetBomb, 2, 16, All, 2328, "Moveable,Trigger", "3/T/1/F/F/PriorityShoot 1", 0 },
        { ObjectType.MegaBomb, 2, 0, 0, 2320, "Moveable,Trigger", "2/T/1/F/F/TargetColor 81", 0 },
        { ObjectType.ChangeColor, 2, 16, All, 2328, "Moveable,Trigger", "3/T/1/F/F/ChangeTargetColor 81", 0 },
        { ObjectType.IceCell, 1, 0, 0, 2048, "Trigger", "18/F/1/F/F/OnlySelf 0", 0 },
        { ObjectType.Nest, 2, 0, 0, 2048, "Trigger,Obstacle", "6/F/1/T/T/OnlySelf 0", 0 },
        { ObjectType.Cage, 3, 0, 0, 2048, "Shuffle,Trigger,Grabber", "18/F/1/T/F/OnlySelf 0", 0 },
        { ObjectType.Ingredient, 2, 0, 0, 3088, "Moveable", "-", 0 },
        { ObjectType.CatchIngredient, 0, 0, 0, 0, "Exterminator", "-", 0 },
        { ObjectType.Rope, 0, 0, 0, 0, "Obstacle", "-", 0 },
        { ObjectType.ConsumableRopes, 0, 0, 0, 0, "Trigger,Obstacle", "18/F/1/F/F/OnlySelf 0", 0 },
        { ObjectType.Leaf, 2, 0, 0, 2096, "Moveable,Trigger", "6/F/1/T/F/OnlySelf 0", 0 },
        { ObjectType.MovablePlaceholder, 0, 0, 0, 512, "Moveable", "-", 0 },
        { ObjectType.Flower, 2, 0, 0, 2048, "Trigger,Obstacle,Virus,ConditionOverride", "14/F/1/T/F/OnlySelf 0", 0 },
        { ObjectType.FlowerGenerator, 2, 0, 0, 2048, "Obstacle,Virus", "-", 0 },
        { ObjectType.Ingredient2, 2, 0, 0, 3088, "Moveable", "-", 0 },
        { ObjectType.StaticObstacle, 2, 0, 0, 0, "Obstacle", "-", 0 },
        { ObjectType.TierRegular, 2, 16, 508, 2076, "Moveable,Trigger", "3/T/1/F/F/SelfPosition 0", 3 },
        { ObjectType.HiddenObject, 0, 0, 0, 0, "Trigger,Shape,HiddenObject", "32/F/4/F/F/OnlySelf 0", 0 },
        { ObjectType.HiddenObjectOverlay, 1, 0, 0, 0, "Trigger", "18/F/1/F/T/OnlySelf 0", 0 },
        { ObjectType.CustomPathObject, 2, 16, All, 5120, "Moveable,Exterminator,Obstacle", "-", 0 },
        { ObjectType.CustomPathObjectCatcher, 2, 16, All, 4096, "Exterminator,Obstacle", "-", 0 },
        { ObjectType.ColoredBlocker, 3, 16, All, 2272, "Shuffle,Trigger,Grabber,Obstacle", "78/F/1/T/F/OnlySelf 0", 0 },
        { ObjectType.Teleport, 0, 0, 0, 0, "Portal", "-", 0 },
        { ObjectType.PathDecor, 0, 16, All, 0, "", "-", 0 },
        { ObjectType.Remover, 0, 16, All, 0, "Remover", "-", 0 },
        { ObjectType.BossObstacle, 0, 16, All, 0, "", "-", 0 },
        { ObjectType.PopcornSeed, 0, 16, All, 0, "", "-", 0 },
        { ObjectType.Popcorn, 0, 16, All, 0, "", "-", 0 },
        { ObjectType.Flowerbed, 2, 16, All, 2048, "Trigger,Maneuver,Obstacle,Flowerbed", "6/F/1/T/T/OnlySelf 0", 4 },
        { ObjectType.DropIcon, 0, 16, All, 0, "Moveable,Maneuver,Generator", "-", 0 },
        { ObjectType.Frog, 2, 16, All, 2072, "Moveable,Trigger,Maneuver,Remember", "3/T/1/F/F/OnlySelf 1", 0 },
        { ObjectType.Transformer, 0, 0, 0, 0, "Maneuver,Transformer", "-", 0 },
        { ObjectType.Conveyor, 0, 0, 0, 512, "Moveable", "-", 0 },
    };

    /// <summary>
    /// Rows hold sums of flags. BaseRegular's state mask 2078 is 2048+16+8+4+2, and TierRegular's
    /// 2076 is the same without the 2. In the trigger column, AreaBomb's "3/T/3/F/F/Round 1" reads
    /// as condition 3, fragile, detonation 3, no block priority, no block release, and a Round
    /// blast of power 1. Slot names must stand in the order PieceDescription.Slots lists them,
    /// because the strings are compared whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Recipes))]
    public void CreateObject_BuildsTheTypesRecipe(ObjectType type, int layer, int color, int possibleColors, int states, string slots, string trigger, int level)
    {
        using var scope = new FactoryScope();

        // Red is passed for every type, so a row with colour 0, such as IceCell, proves that its
        // recipe ignores the setting, while a 16 proves that it is kept.
        var piece = scope.Factory.CreateObject(type, new FOFSettings(FOFParameter.Color, ObjectColor.Red));

        var info = piece.InfoParameters;
        // One tuple comparison reports every differing value of a row together. No direction is
        // passed in, so each recipe has to leave the piece at Center.
        Assert.Equal(
            (type, layer, color, possibleColors, states, slots, trigger, level, Direction.Center),
            (info.Type, info.Layer, (int)info.Color, (int)info.PossibleColors, PieceDescription.StateMask(piece), PieceDescription.Slots(piece), PieceDescription.Trigger(piece), info.CurrentLevel, info.DirectionInPosition));
        Assert.True(piece.IsPartAlive);
    }

    /// <summary>
    /// The counterpart to the recipe table, showing what the game's factory changes. BaseRegular
    /// has the full colour mask here but 508 there. AreaBomb has detonation 1, AreaBombDown 0 and
    /// level 1 here, against detonation 3, Round 1 and level 2 there. TierRegular keeps level 3 in
    /// both.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.BaseRegular, All, "3/T/1/F/F/SelfPosition 0", 0)]
    [InlineData(ObjectType.TierRegular, All, "3/T/1/F/F/SelfPosition 0", 3)]
    [InlineData(ObjectType.AreaBomb, All, "3/T/1/F/F/AreaBombDown 0", 1)]
    public void CreateObject_BaseFactory_KeepsTheBaseValues(ObjectType type, int possibleColors, string trigger, int level)
    {
        using var scope = new FactoryScope(isBaseFactory: true);

        // No settings are passed, so the colour stays Uncertain.
        var piece = scope.Factory.CreateObject(type);

        Assert.Equal((ObjectColor.Uncertain, possibleColors, trigger, level), (piece.InfoParameters.Color, (int)piece.InfoParameters.PossibleColors, PieceDescription.Trigger(piece), piece.InfoParameters.CurrentLevel));
    }

    // Pieces of one lone blast share its table, so a recipe that writes a second blast into its piece's table (as
    // the area bomb's does) must give that piece a table of its own and leave the shared one alone.
    [Fact]
    public void AddDestructionShape_SecondBlast_LeavesTheSharedTableAlone()
    {
        // Held only for its bindings: the factory under test is created directly, because the
        // helper subclass is what opens up the recipe steps.
        using var scope = new FactoryScope();
        var factory = new BlastRecipes();
        var lone = factory.Piece(new DestructionSettings(DestructionShape.Horizontal, 0));
        // Both blasts go in under the same default directions, so the second replaces the first.
        // It starts with the very blast the lone pieces have, which is the case where writing in
        // place would change their shared table.
        var rewritten = factory.Piece(new DestructionSettings(DestructionShape.Horizontal, 0), new DestructionSettings(DestructionShape.Round, 1));
        var loneAgain = factory.Piece(new DestructionSettings(DestructionShape.Horizontal, 0));

        // Reference checks come first: equal contents alone would not show whether a table is
        // shared. The Horizontal check then proves that the Round blast did not leak into the lone
        // pieces.
        Assert.Same(Table(lone), Table(loneAgain));
        Assert.NotSame(Table(lone), Table(rewritten));
        Assert.Equal(DestructionShape.Horizontal, Assert.Single(Table(lone)).Value.DestructionShapeType);
        Assert.Equal(DestructionShape.Round, Assert.Single(Table(rewritten)).Value.DestructionShapeType);
    }

    [Fact]
    public void CreateObject_Manoeuvres_AreRegisteredPerMoment()
    {
        using var scope = new FactoryScope();

        var flowerbed = scope.Factory.CreateObject(ObjectType.Flowerbed).ManeuverParameters!;
        var frog = scope.Factory.CreateObject(ObjectType.Frog).ManeuverParameters!;
        var transformer = scope.Factory.CreateObject(ObjectType.Transformer).ManeuverParameters!;
        var dropIcon = scope.Factory.CreateObject(ObjectType.DropIcon).ManeuverParameters!;

        // The sequence comparison also fixes the order of the keys, so registering the same
        // moments in another order fails.
        Assert.Equal(
            [ManeuverType.OnChangeLevel, ManeuverType.AfterDeath, ManeuverType.EveryStep, ManeuverType.OnFinalize, ManeuverType.EndOfMove],
            flowerbed.Maneuver.Keys);
        // An entry marked Together carries its work in TogetherAction, and the others carry it in
        // Action. The filter below keeps the two kinds apart, so Action is not demanded of a
        // Together entry.
        Assert.True(flowerbed.Maneuver[ManeuverType.EveryStep].Together);
        Assert.NotNull(flowerbed.Maneuver[ManeuverType.EveryStep].TogetherAction);
        Assert.All(flowerbed.Maneuver.Values.Where(m => !m.Together), m => Assert.NotNull(m.Action));
        Assert.Equal([ManeuverType.EveryStep], frog.Maneuver.Keys);
        Assert.Equal([ManeuverType.EveryStep], transformer.Maneuver.Keys);
        Assert.Equal([ManeuverType.OnFinalize], dropIcon.Maneuver.Keys);
        Assert.All([flowerbed, frog, transformer, dropIcon], p => Assert.All(p.Maneuver.Values, m => Assert.Equal((0, false), (m.Order, m.NeedShaffle))));
    }

    [Fact]
    public void CreateObject_Frog_RemembersItsOwnColour()
    {
        using var scope = new FactoryScope();

        // Blue differs from the Red used in the recipe table, so a fixed colour in the recipe
        // would be caught. What is remembered is a BaseRegular of level 1 in the frog's colour,
        // not the frog itself.
        var remember = scope.Factory.CreateObject(ObjectType.Frog, new FOFSettings(FOFParameter.Color, ObjectColor.Blue)).RememberParameters!;

        Assert.Equal((ObjectType.BaseRegular, ObjectColor.Blue, 1), (remember.Type, remember.Color, remember.Level));
    }

    [Fact]
    public void CreateObject_Rope_StandsOnItsSideAndPassesOnlyCustomPathObjects()
    {
        using var scope = new FactoryScope();
        var rope = scope.Factory.CreateObject(ObjectType.Rope, new FOFSettings(FOFParameter.DirectionInPosition, Direction.Left));
        var mover = scope.Factory.CreateObject(ObjectType.CustomPathObject);
        var regular = scope.Factory.CreateObject(ObjectType.BaseRegular);

        Assert.Equal(Direction.Left, rope.InfoParameters.DirectionInPosition);
        // The three flags are compared as one exact value, so an additional flag fails as surely
        // as a missing one.
        Assert.Equal(ObstacleType.BlockMove | ObstacleType.IsBlockSwap | ObstacleType.IsBlockCorner, rope.ObstacleParameters!.Type);
        // The filter takes the piece that wants to pass, so one piece of each kind is built: the
        // custom path object gets through and the regular one does not.
        Assert.True(rope.ObstacleParameters.IsObjectPassFilter(mover));
        Assert.False(rope.ObstacleParameters.IsObjectPassFilter(regular));
    }

    [Fact]
    public void CreateObject_SettingsReachTheirParts()
    {
        using var scope = new FactoryScope();
        ObjectType[] spawn = [ObjectType.BaseRegular, ObjectType.Leaf];

        var teleport = scope.Factory.CreateObject(ObjectType.Teleport, new FOFSettings(FOFParameter.PortalLinkId, 5, FOFParameter.DirectionInPosition, Direction.Left));
        var generator = scope.Factory.CreateObject(ObjectType.Generator, new FOFSettings(FOFParameter.SpawnMask, spawn));
        var remover = scope.Factory.CreateObject(ObjectType.Remover);
        var flowerbed = scope.Factory.CreateObject(ObjectType.Flowerbed, new FOFSettings(FOFParameter.CountGenerate, 3));
        var hidden = scope.Factory.CreateObject(ObjectType.HiddenObject);

        Assert.Equal((5, Direction.Left), (teleport.PortalParameters!.LinkId, teleport.InfoParameters.DirectionInPosition));
        // The generator holds the caller's own array rather than a copy, so changing that array
        // later would change what the generator sees.
        Assert.Same(spawn, generator.GeneratorParameters!.SpamTypes);
        // The remover and the hidden object are created without settings, so these values are the
        // fallbacks: enabled with 1 move to show, and a 1 by 1 shape facing Up without a flip.
        Assert.Equal((true, 1), (remover.RemoverParameters!.IsEnable, remover.RemoverParameters.MovesToShow));
        Assert.Equal(3, flowerbed.FlowerbedParameters!.CountGenerate);
        Assert.Equal((Direction.Up, new Vexo.Core.Point(1, 1), false), (hidden.ShapeParameters!.Orientation, hidden.ShapeParameters.Size, hidden.ShapeParameters.IsFlip));
        Assert.Equal([ObjectType.IceCell, ObjectType.HiddenObjectOverlay], hidden.HiddenObjectParameters!.AreaOfHideByType);
    }

    [Fact]
    public void Pools_KeepTheirLastObjectAsTemplate()
    {
        using var scope = new FactoryScope();

        var first = scope.Factory.Composition<IShuffleParameters>();
        // One object remains after the first is taken. Returning it makes two, and taking again
        // leaves one, so the pool neither runs dry nor grows in this cycle.
        Assert.Equal(1, scope.Factory.PoolCount<IShuffleParameters>());
        scope.Factory.Decomposition(first);
        Assert.Equal(2, scope.Factory.PoolCount<IShuffleParameters>());
        Assert.False(first.IsPartAlive);
        var second = scope.Factory.Composition<IShuffleParameters>();
        Assert.Equal(1, scope.Factory.PoolCount<IShuffleParameters>());
        Assert.True(second.IsPartAlive);
        scope.Factory.Decomposition(second);
        // The second return of the same object must have no effect. If it were stored twice, the
        // count would be 3 and two later pieces could receive the same part.
        scope.Factory.Decomposition(second);
        Assert.Equal(2, scope.Factory.PoolCount<IShuffleParameters>());
    }

    [Fact]
    public void CreateObject_AfterRecycling_ReusesPartsWithNewIdAndNothingLeftOver()
    {
        using var scope = new FactoryScope();
        var frog = scope.Factory.CreateObject(ObjectType.Frog, new FOFSettings(FOFParameter.Color, ObjectColor.Red));
        // Read before recycling, since the info part may be handed to the next piece and would
        // then show that piece's id.
        var firstId = frog.InfoParameters.Id;
        scope.Factory.CreateObject(ObjectType.Frog).Recycling();
        frog.Recycling();

        // A BaseCell has no optional parts, so anything left from the frog's Moveable, Trigger,
        // Maneuver or Remember slots would show up in the slot string. The frog's Red would
        // likewise show in place of Uncertain.
        var cell = scope.Factory.CreateObject(ObjectType.BaseCell);

        Assert.NotEqual(firstId, cell.InfoParameters.Id);
        Assert.Equal(string.Empty, PieceDescription.Slots(cell));
        Assert.Equal((ObjectColor.Uncertain, 512), (cell.InfoParameters.Color, PieceDescription.StateMask(cell)));
    }

    [Fact]
    public void Settings_WrongValueType_IsRefused()
    {
        // 16 is the number behind Red, yet it is passed as an int and must not be accepted as an
        // ObjectColor.
        var settings = new FOFSettings(FOFParameter.Color, 16);

        Assert.Throws<InvalidCastException>(() => settings.GetParameter(FOFParameter.Color, ObjectColor.Uncertain));
        // A default settings value holds no parameters, so the fallback given by the caller comes
        // back.
        Assert.Equal(ObjectColor.Red, default(FOFSettings).GetParameter(FOFParameter.Color, ObjectColor.Red));
        // Settings are given as key and value pairs, so a key without a value is refused on
        // construction.
        Assert.Throws<ArgumentException>(() => new FOFSettings(FOFParameter.Color));
    }

    /// <summary>
    /// Returns the live table, not a copy, which the reference checks depend on. The piece must
    /// already have a trigger part with a table.
    /// </summary>
    private static Dictionary<FieldUpdateSettings, DestructionSettings> Table(IFieldObject piece) =>
        piece.TriggerTargetParameters!.DestructionCollection!;

    /// <summary>Pieces given one blast after another, for the default directions.</summary>
    private sealed class BlastRecipes : FieldObjectFactory
    {
        /// <summary>
        /// Blasts are applied in argument order under one key, so the last one given decides the
        /// result. With no arguments the bare base piece comes back.
        /// </summary>
        public IFieldObject Piece(params DestructionSettings[] blasts)
        {
            var piece = BaseFieldObject();
            foreach (var blast in blasts)
            {
                AddDestructionShape(piece, FieldUpdateSettings.Default, blast);
            }

            return piece;
        }
    }
}
