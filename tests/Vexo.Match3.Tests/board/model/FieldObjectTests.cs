/*
 * Checks how board pieces and their parts are taken from pools, copied, reset and given back. The
 * expected counts rest on one rule: once a kind has been asked for, its pool keeps one model
 * instance that is cloned and never lent out, so that model is part of the count. Pieces come from
 * the fixture's Factory, and some tests then put another factory into FieldObjectFactory to see
 * whose pools grow. The theory over optional slots runs off the Slots table, whose entries fill,
 * read, clear and count one kind of part each, with ActionPart standing in for a kind the game
 * lacks. Ids and counts are read before recycling or copying, since the same object may later come
 * back changed.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Manoeuvre;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model;

public sealed class FieldObjectTests : BoardFixture
{
    /// <summary>
    /// The pool count runs 1, 1, 3, 2, 1 through this test. A request takes the entry given back
    /// last, and only when the model alone is left does it clone the model instead.
    /// </summary>
    [Fact]
    public void Pools_EmptyKeepsLocatorInstanceAndHandsOutClone_OneClones_MoreHandsOneOut()
    {
        var pools = new FieldObjectPools();

        // The first request puts the model into the pool and hands out a clone of it, so the count
        // is 1 straight away and stays 1 after the second request.
        var first = pools.Composition<IPortalParameters>();
        Assert.Equal(1, pools.Count<IPortalParameters>());
        var second = pools.Composition<IPortalParameters>();
        Assert.Equal(1, pools.Count<IPortalParameters>());
        Assert.NotSame(first, second);

        // The value 7 marks this instance, so the last check can show that it reached neither the
        // model nor a fresh clone.
        first.LinkId = 7;
        // Model, first and second make the 3 expected below.
        pools.Decomposition(first);
        pools.Decomposition(second);
        Assert.False(first.IsPartAlive);
        Assert.Equal(3, pools.Count<IPortalParameters>());

        // The order is last in, first out: second was given back after first, so it leaves first
        // and the count falls from 3 to 2.
        var taken = pools.Composition<IPortalParameters>();
        Assert.Same(second, taken);
        Assert.Equal(2, pools.Count<IPortalParameters>());

        // This takes first out again and leaves only the model, so the next request has to clone
        // and yields a new instance with LinkId 0.
        pools.Composition<IPortalParameters>();
        Assert.Equal(1, pools.Count<IPortalParameters>());
        var reused = pools.Composition<IPortalParameters>();
        Assert.NotSame(first, reused);
        Assert.True(reused.IsPartAlive);
        Assert.Equal(0, reused.LinkId);
    }

    /// <summary>
    /// Were the part pooled twice, two later requests would receive the same object and overwrite
    /// each other's values. The expected 2 is the model plus the part, where a second entry would
    /// make it 3.
    /// </summary>
    [Fact]
    public void Pools_InstanceGivenBackTwice_IsPooledOnce()
    {
        var pools = new FieldObjectPools();
        var part = pools.Composition<IPortalParameters>();
        pools.Decomposition(part);
        pools.Decomposition(part);
        Assert.Equal(2, pools.Count<IPortalParameters>());
    }

    // The calls naming the board's own class of a kind and the plain ones share the kind's pool; an instance of
    // another class of the kind still goes through it.
    [Fact]
    public void Pools_CallsNamingTheOwnClass_ShareTheKindsPool_AndPassAnotherClassThrough()
    {
        var pools = new FieldObjectPools();
        var part = (MoveableParameters)pools.Composition<IMoveableParameters, MoveableParameters>();
        Assert.True(part.IsPartAlive);
        // Set away from its default so the check after the next request proves that the part went
        // through a reset on its way round.
        part.IsEnable = true;

        pools.Decomposition<IMoveableParameters, MoveableParameters>(part);
        pools.Decomposition<IMoveableParameters, MoveableParameters>(part);
        Assert.False(part.IsPartAlive);
        Assert.Equal(2, pools.Count<IMoveableParameters>());
        var again = pools.Composition<IMoveableParameters>();
        Assert.Same(part, again);
        Assert.True(again.IsPartAlive);
        Assert.False(again.IsEnable);

        // The other direction: given back by the plain call and taken by the one naming the class,
        // which works only if both use one pool.
        pools.Decomposition(again);
        Assert.Same(part, pools.Composition<IMoveableParameters, MoveableParameters>());

        // The link of 4 has to be gone when the part is handed out again, which shows that the
        // reset reaches classes other than the board's own.
        var foreign = new ForeignPortal { IsPartAlive = true, LinkId = 4 };
        // This request creates the portal pool with its model inside, so the foreign part goes in
        // above the model and is the next one handed out.
        pools.Composition<IPortalParameters>();
        pools.Decomposition<IPortalParameters>(foreign);
        // The call names PortalParameters yet returns the ForeignPortal, so a caller may rely only
        // on the interface when parts of other classes can reach the pool.
        var handed = pools.Composition<IPortalParameters, PortalParameters>();
        Assert.Same(foreign, handed);
        Assert.True(foreign.IsPartAlive);
        Assert.Equal(0, foreign.LinkId);
    }

    // Recycled, a piece gives back to the factory it holds now, the game's own class or another, and a part of another
    // class of its kind goes to that kind's pool as well.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Recycling_GivesBackToTheFactoryThePieceHoldsNow(bool isEndingOnOwnFactory)
    {
        // Nothing is ever requested from this factory, so its pools hold no model and the counts
        // below are exactly 1 or 0 rather than one higher.
        var own = new FieldObjectFactory();
        var piece = (FieldObject)Factory.Make(ObjectType.BaseRegular, new Point(1, 1), isMovable: true);
        var foreign = new ForeignPortal { IsPartAlive = true };
        piece.PortalParameters = foreign;
        // The factory is set twice so that the last assignment alone may count. With true the
        // order is Factory, then own; with false it is own, then Factory. A piece still giving
        // back to the earlier one would fail either way round.
        piece.FieldObjectFactory = isEndingOnOwnFactory ? Factory : own;
        piece.FieldObjectFactory = isEndingOnOwnFactory ? own : Factory;
        // Factory has already served requests while making the piece, so its pool is judged by the
        // difference and not by an absolute count.
        var movablesBefore = Factory.Pools.Count<IMoveableParameters>();

        piece.Recycling();

        Assert.False(piece.IsPartAlive);
        Assert.False(foreign.IsPartAlive);
        Assert.Equal(isEndingOnOwnFactory ? 1 : 0, own.PoolCount<IFieldObject>());
        Assert.Equal(isEndingOnOwnFactory ? 1 : 0, own.PoolCount<IMoveableParameters>());
        Assert.Equal(isEndingOnOwnFactory ? 1 : 0, own.PoolCount<IPortalParameters>());
        Assert.Equal(movablesBefore + (isEndingOnOwnFactory ? 0 : 1), Factory.Pools.Count<IMoveableParameters>());
    }

    // Copying a piece's slots takes and gives its parts through the factory it holds, its own class or another.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CopyFrom_TakesAndGivesPartsThroughTheFactoryThePieceHolds(bool isOwnFactory)
    {
        // With true, this factory receives the obstacle without ever having made one, so its
        // obstacle pool goes from 0 to 1 with no model in it.
        var own = new FieldObjectFactory();
        var source = Factory.Make(ObjectType.LineHorizontalBomb, new Point(3, 4), color: ObjectColor.Red, isMovable: true);
        var target = (FieldObject)Factory.Make(ObjectType.Cage, new Point(0, 0));
        // The two pieces differ in both directions: the target has an obstacle that the source
        // lacks, so one part must be given back, and the source has a moveable part that the
        // target lacks, so one must be taken.
        target.ObstacleParameters = Factory.Composition<IObstacleParameters>();
        target.FieldObjectFactory = isOwnFactory ? own : Factory;
        var obstaclesBefore = Factory.Pools.Count<IObstacleParameters>();

        target.CopyFrom(source);

        Assert.Null(target.ObstacleParameters);
        Assert.True(target.MoveableParameters!.IsPartAlive);
        Assert.NotSame(source.MoveableParameters, target.MoveableParameters);
        Assert.Equal(source.MoveableParameters!.MoveType, target.MoveableParameters.MoveType);
        Assert.Equal(isOwnFactory ? 1 : 0, own.PoolCount<IObstacleParameters>());
        Assert.Equal(obstaclesBefore + (isOwnFactory ? 0 : 1), Factory.Pools.Count<IObstacleParameters>());
    }

    [Fact]
    public void Recycling_KillsObjectAndParts_NextCompositionReturnsItAliveWithNewIdAndNoParts()
    {
        var piece = Factory.Make(ObjectType.BaseRegular, new Point(1, 1), isMovable: true);
        piece.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
        var moveable = piece.MoveableParameters!;
        var trigger = piece.TriggerTargetParameters;
        // The id has to be read before recycling: the same object is handed out again below with a
        // new id, so a later read would compare that id with itself.
        var id = piece.InfoParameters.Id;
        Assert.True(piece.IsPartAlive);

        piece.Recycling();

        Assert.False(piece.IsPartAlive);
        Assert.False(moveable.IsPartAlive);
        Assert.False(trigger.IsPartAlive);

        // The pool now holds its model and the recycled piece, so the piece is handed out again.
        var again = Factory.Composition<Vexo.Board.Model.FieldObjects.IFieldObject>();
        Assert.Same(piece, again);
        Assert.True(again.IsPartAlive);
        Assert.NotEqual(id, again.InfoParameters.Id);
        Assert.Null(again.MoveableParameters);
        Assert.Null(again.TriggerTargetParameters);
        Assert.Equal(ObjectType.None, again.InfoParameters.Type);
        Assert.Same(Factory, ((FieldObject)again).FieldObjectFactory);
    }

    [Fact]
    public void CopyFrom_BringsSlotsInLine_KeepsIdAliveFlagAndFactory()
    {
        var source = Factory.Make(ObjectType.LineHorizontalBomb, new Point(3, 4), color: ObjectColor.Red, isMovable: true);
        // Only Default is set here, while the copy is checked through Current, so the value has to
        // work on the target and not just be stored.
        source.StateParameters.IsCanSwap.Default = true;
        var target = Factory.Make(ObjectType.Cage, new Point(0, 0));
        // Kept in a local because copying empties the slot, and the part's alive flag and return
        // to the pool are checked afterwards.
        var targetObstacle = Factory.Composition<IObstacleParameters>();
        target.ObstacleParameters = targetObstacle;
        var targetId = target.InfoParameters.Id;

        target.CopyFrom(source);

        Assert.Equal(targetId, target.InfoParameters.Id);
        Assert.True(target.IsPartAlive);
        Assert.Equal((ObjectType.LineHorizontalBomb, ObjectColor.Red, new Point(3, 4)), (target.InfoParameters.Type, target.InfoParameters.Color, target.InfoParameters.Position));
        Assert.True(target.StateParameters.IsCanSwap.Current);
        Assert.NotNull(target.MoveableParameters);
        Assert.NotSame(source.MoveableParameters, target.MoveableParameters);
        Assert.True(target.MoveableParameters!.IsEnable);
        Assert.Null(target.ObstacleParameters);
        Assert.False(targetObstacle.IsPartAlive);
        // The model left by the request above plus the obstacle that the copy gave back.
        Assert.Equal(2, Factory.Pools.Count<IObstacleParameters>());
    }

    /// <summary>
    /// CopyFrom takes any ICopyParameters, so a part can be passed where a piece is expected. Such
    /// a source must be ignored without an exception and without touching the target.
    /// </summary>
    [Fact]
    public void CopyFrom_NotAFieldObject_ChangesNothing()
    {
        var target = Factory.Make(ObjectType.Cage, new Point(2, 2));
        target.CopyFrom(new PortalParameters());
        Assert.Equal(ObjectType.Cage, target.InfoParameters.Type);
    }

    /// <summary>
    /// Clone differs from CopyFrom: it carries nothing over and yields a blank piece, which is what
    /// lets a pool use it to make new instances from its model. A caller wanting the same contents
    /// must call CopyFrom on the result.
    /// </summary>
    [Fact]
    public void Clone_GivesBlankObjectWithNewIdAndNoOptionalParts()
    {
        var piece = Factory.Make(ObjectType.Frog, new Point(5, 5), color: ObjectColor.Blue, isMovable: true);
        piece.StateParameters.IsCanSwap.Default = true;

        var clone = (IFieldObject)piece.Clone();

        Assert.NotEqual(piece.InfoParameters.Id, clone.InfoParameters.Id);
        Assert.Equal(ObjectType.None, clone.InfoParameters.Type);
        Assert.False(clone.StateParameters.IsCanSwap.Current);
        Assert.Null(clone.MoveableParameters);
        Assert.NotSame(piece.StateParameters, clone.StateParameters);
    }

    /// <summary>
    /// The id is put into the expected text at run time because each piece handed out gets its own;
    /// the rest is fixed text for a piece nobody has filled in.
    /// </summary>
    [Fact]
    public void ToString_OfFreshObject_IsIdNoneUncertainOrigin()
    {
        var piece = Factory.Composition<IFieldObject>();
        Assert.Equal(piece.InfoParameters.Id.ToString("D") + ", None, Uncertain, {x=0,y=0}", piece.ToString());
    }

    /// <summary>
    /// Copying between pieces works only from the receiving side, through CopyFrom; CopyTo throws,
    /// although the parts' interface requires it.
    /// </summary>
    [Fact]
    public void CopyTo_IsNotSupported()
    {
        var piece = Factory.Composition<IFieldObject>();
        Assert.Throws<NotImplementedException>(() => piece.CopyTo(Factory.Composition<IFieldObject>()));
    }

    /// <summary>
    /// A reset empties the slots but, unlike recycling, leaves the piece alive and tied to its
    /// factory, so it can be filled again without a new request.
    /// </summary>
    [Fact]
    public void ResetParameters_KeepsFactoryAndAliveFlag()
    {
        var piece = (FieldObject)Factory.Make(ObjectType.BaseRegular, new Point(1, 2), isMovable: true);
        piece.ResetParameters();
        Assert.True(piece.IsPartAlive);
        Assert.Same(Factory, piece.FieldObjectFactory);
        Assert.Null(piece.MoveableParameters);
    }

    // Every optional slot holds its own part, whichever others the piece has; a slot cleared lets go of its part
    // without pooling it; recycled, the piece gives back the parts it still holds to the factory it holds; a reset
    // clears every slot.
    [Theory]
    [InlineData("Shuffle", true)]
    [InlineData("Shuffle", false)]
    [InlineData("Portal", true)]
    [InlineData("Portal", false)]
    [InlineData("Moveable", true)]
    [InlineData("Moveable", false)]
    [InlineData("TriggerTarget", true)]
    [InlineData("TriggerTarget", false)]
    [InlineData("Maneuver", true)]
    [InlineData("Maneuver", false)]
    [InlineData("Generator", true)]
    [InlineData("Generator", false)]
    [InlineData("Transformer", true)]
    [InlineData("Transformer", false)]
    [InlineData("Remover", true)]
    [InlineData("Remover", false)]
    [InlineData("Grabber", true)]
    [InlineData("Grabber", false)]
    [InlineData("Exterminator", true)]
    [InlineData("Exterminator", false)]
    [InlineData("Obstacle", true)]
    [InlineData("Obstacle", false)]
    [InlineData("Virus", true)]
    [InlineData("Virus", false)]
    [InlineData("ConditionOverride", true)]
    [InlineData("ConditionOverride", false)]
    [InlineData("Shape", true)]
    [InlineData("Shape", false)]
    [InlineData("Flowerbed", true)]
    [InlineData("Flowerbed", false)]
    [InlineData("Remember", true)]
    [InlineData("Remember", false)]
    [InlineData("HiddenObject", true)]
    [InlineData("HiddenObject", false)]
    [InlineData("Timer", true)]
    [InlineData("Timer", false)]
    [InlineData("Action", true)]
    [InlineData("Action", false)]
    public void OptionalSlots_HoldTheirOwnPart_AndRecyclingGivesBackWhatIsHeld(string cleared, bool isOwnFactory)
    {
        // The common bindings leave the moving kind to the boards that move pieces, and the game has no action part.
        BindManager.Bind<IManeuverParameters>().To<ManeuverParameters>();
        BindManager.Bind<IActionParameters>().To<ActionPart>();
        var own = new FieldObjectFactory();
        IFieldObjectFactory factory = isOwnFactory ? own : Factory;
        var piece = (FieldObject)Factory.Composition<IFieldObject>();
        piece.FieldObjectFactory = factory;
        // All slots are filled before anything is counted, so the requests that create models and
        // take parts out are over by the time the counts are read.
        var parts = Slots.ToDictionary(slot => slot.Name, slot => slot.Put(piece, factory));
        var clearedSlot = Slots.Single(slot => slot.Name == cleared);
        // Read with every part out of its pool, so each part recycled later must raise its own
        // kind's count by exactly one.
        var counts = Slots.ToDictionary(slot => slot.Name, slot => slot.Count(factory, Factory));

        clearedSlot.Clear(piece);

        foreach (var slot in Slots)
        {
            // Entries are compared by reference, which works because clearedSlot was picked from
            // this same static table. The cleared slot must read null and every other slot must
            // still hold the very part put into it, so two slots sharing storage would show up
            // here.
            Assert.Same(slot == clearedSlot ? null : parts[slot.Name], slot.Get(piece));
        }

        piece.Recycling();

        foreach (var slot in Slots)
        {
            // The piece no longer knows the part of the cleared slot, so that part stays alive and
            // its pool keeps its count; the others are dead and counted once more.
            var isGivenBack = slot != clearedSlot;
            Assert.Equal(!isGivenBack, parts[slot.Name].IsPartAlive);
            Assert.Equal(counts[slot.Name] + (isGivenBack ? 1 : 0), slot.Count(factory, Factory));
        }

        // The piece is already in its pool, but no request has been made since, so the reference
        // held here can still be used for the last check.
        piece.ResetParameters();

        Assert.All(Slots, slot => Assert.Null(slot.Get(piece)));
    }

    /// <summary>
    /// One entry for each optional slot of a piece. The names must be unique, since they serve as
    /// dictionary keys, and must match the theory's data, since Single throws on a name it can't
    /// find. A new slot needs an entry here and two data rows; without the rows it is still filled
    /// and recycled, but never tested as the cleared one.
    /// </summary>
    private static readonly ISlot[] Slots =
    [
        new Slot<IShuffleParameters>("Shuffle", p => p.ShuffleParameters, (p, part) => p.ShuffleParameters = part),
        new Slot<IPortalParameters>("Portal", p => p.PortalParameters, (p, part) => p.PortalParameters = part),
        new Slot<IMoveableParameters>("Moveable", p => p.MoveableParameters, (p, part) => p.MoveableParameters = part),
        new Slot<ITriggerTargetParameters>("TriggerTarget", p => p.TriggerTargetParameters, (p, part) => p.TriggerTargetParameters = part),
        new Slot<IManeuverParameters>("Maneuver", p => p.ManeuverParameters, (p, part) => p.ManeuverParameters = part),
        new Slot<IGeneratorParameters>("Generator", p => p.GeneratorParameters, (p, part) => p.GeneratorParameters = part),
        new Slot<ITransformerParameters>("Transformer", p => p.TransformerParameters, (p, part) => p.TransformerParameters = part),
        new Slot<IRemoverParameters>("Remover", p => p.RemoverParameters, (p, part) => p.RemoverParameters = part),
        new Slot<IGrabberParameters>("Grabber", p => p.GrabberParameters, (p, part) => p.GrabberParameters = part),
        new Slot<IExterminatorParameters>("Exterminator", p => p.ExterminatorParameters, (p, part) => p.ExterminatorParameters = part),
        new Slot<IObstacleParameters>("Obstacle", p => p.ObstacleParameters, (p, part) => p.ObstacleParameters = part),
        new Slot<IVirusParameters>("Virus", p => p.VirusParameters, (p, part) => p.VirusParameters = part),
        new Slot<IConditionOverrideParameters>("ConditionOverride", p => p.ConditionOverrideParameters, (p, part) => p.ConditionOverrideParameters = part),
        new Slot<IShapeParameters>("Shape", p => p.ShapeParameters, (p, part) => p.ShapeParameters = part),
        new Slot<IFlowerbedParameters>("Flowerbed", p => p.FlowerbedParameters, (p, part) => p.FlowerbedParameters = part),
        new Slot<IRememberParameters>("Remember", p => p.RememberParameters, (p, part) => p.RememberParameters = part),
        new Slot<IHiddenObjectParameters>("HiddenObject", p => p.HiddenObjectParameters, (p, part) => p.HiddenObjectParameters = part),
        new Slot<ITimerParameters>("Timer", p => p.TimerParameters, (p, part) => p.TimerParameters = part),
        new Slot<IActionParameters>("Action", p => p.ActionParameters, (p, part) => p.ActionParameters = part),
    ];

    /// <summary>
    /// Hides the part type, so that slots of different kinds fit into one array and one loop can
    /// treat them alike.
    /// </summary>
    private interface ISlot
    {
        string Name { get; }

        ICopyParameters Put(IFieldObject piece, IFieldObjectFactory factory);

        ICopyParameters? Get(IFieldObject piece);

        void Clear(IFieldObject piece);

        int Count(IFieldObjectFactory factory, TestFieldObjectFactory testFactory);
    }

    /// <summary>
    /// Ties a part type to the accessors of its property. The type selects the pool while the
    /// delegates select the slot, so an entry pairing the wrong two would read or count another
    /// kind.
    /// </summary>
    private sealed class Slot<T>(string name, Func<IFieldObject, T?> get, Action<IFieldObject, T?> set) : ISlot
        where T : class, ICopyParameters
    {
        public string Name => name;

        public ICopyParameters Put(IFieldObject piece, IFieldObjectFactory factory)
        {
            // The part comes from the factory under test and is returned as well, because the test
            // needs the reference after the slot is cleared.
            var part = factory.Composition<T>();
            set(piece, part);
            return part;
        }

        public ICopyParameters? Get(IFieldObject piece) => get(piece);

        public void Clear(IFieldObject piece) => set(piece, null);

        /// <summary>
        /// The factory interface is not used for counting, so the class decides: a
        /// FieldObjectFactory is asked directly, and anything else is counted in the test factory's
        /// pools. The factory passed must therefore be one of these two.
        /// </summary>
        public int Count(IFieldObjectFactory factory, TestFieldObjectFactory testFactory) =>
            factory is FieldObjectFactory own ? own.PoolCount<T>() : testFactory.Pools.Count<T>();
    }

    /// <summary>
    /// Copying and resetting do nothing, which is enough here because the slot test looks only at
    /// identity, the alive flag and pool counts. The flag is a plain property that no method of
    /// this class changes, so a change seen in the test comes from outside.
    /// </summary>
    private sealed class ActionPart : IActionParameters
    {
        public bool AfterDeath { get; set; }

        public bool IsPartAlive { get; set; }

        public ICopyParameters Clone() => new ActionPart();

        public void CopyFrom(ICopyParameters? source)
        {
        }

        public void CopyTo(ICopyParameters? target)
        {
        }

        public void ResetParameters()
        {
        }
    }

    /// <summary>
    /// A portal part unrelated to PortalParameters, used to show that pools and recycling go by the
    /// interface and not by the class. Its reset clears the link but leaves the alive flag alone.
    /// </summary>
    private sealed class ForeignPortal : IPortalParameters
    {
        public int LinkId { get; set; }

        public bool IsPartAlive { get; set; }

        public ICopyParameters Clone() => new ForeignPortal();

        /// <summary>
        /// The source must be a portal part: null or another kind throws here instead of being
        /// skipped.
        /// </summary>
        public void CopyFrom(ICopyParameters? source) => LinkId = ((IPortalParameters)source!).LinkId;

        public void CopyTo(ICopyParameters? target) => ((IPortalParameters)target!).LinkId = LinkId;

        public void ResetParameters() => LinkId = 0;
    }
}
