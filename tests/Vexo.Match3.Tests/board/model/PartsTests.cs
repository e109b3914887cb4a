/*
 * Pins the behaviour of the parameter parts a field piece carries: what copying, cloning and
 * resetting do to each value, and how the lookups built on them answer. The copy theory runs one
 * switch case per part name, while the reset test checks several parts side by side. The state
 * tests tie twelve named states to the single mask that their owner exposes as Current. The
 * remaining tests cover the cached shape and the lookups for arming, blasts, chains, paths and
 * grabs, mainly the order of their fallbacks and their answers for a missing part or list. Parts
 * are mostly built directly, with Board and Factory from the fixture used where a lookup needs a
 * grid, a random draw or a whole piece.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model;

public sealed class PartsTests : BoardFixture
{
    /// <summary>One row per part: fill a source, copy it into a fresh target, check what the contract says.</summary>
    public static TheoryData<string> CopyContracts => new()
    {
        "info", "state", "shape", "remember", "conditionOverride", "exterminator", "generator", "grabber", "hiddenObject",
        "flowerbed", "triggerTarget", "moveable", "obstacle", "remover", "transformer", "virus", "portal", "shuffle",
    };

    /// <summary>
    /// Each name in CopyContracts selects one case below, so a new part needs both a row and a
    /// case. A case with no row would never run, and a row with no case ends in the throw at the
    /// bottom.
    /// </summary>
    [Theory]
    [MemberData(nameof(CopyContracts))]
    public void CopyTo_WritesWhatThePartCopies(string part)
    {
        // One array instance serves as the list for several parts, so Assert.Same can tell a
        // shared reference from an equal copy.
        ObjectType[] types = [ObjectType.Nest, ObjectType.Cage];
        switch (part)
        {
            // Two values stay behind in this copy. The target keeps the Id it was created with, so
            // two pieces never end up with one identity through CopyTo, and BirthMove reads 0
            // although the source holds 9.
            case "info":
            {
                var source = new InfoParameters { Color = ObjectColor.Red, CurrentLevel = 3, Layer = 2, Position = new Point(4, 5), Type = ObjectType.Leaf, BirthMove = 9 };
                var target = new InfoParameters();
                var targetId = target.Id;
                source.CopyTo(target);
                Assert.Equal(targetId, target.Id);
                Assert.Equal((ObjectColor.Red, 3, 2, new Point(4, 5), ObjectType.Leaf, 0), (target.Color, target.CurrentLevel, target.Layer, target.Position, target.Type, target.BirthMove));
                break;
            }

            case "state":
            {
                // Default is set before Current because writing Default also writes Current. In
                // the other order the false would be overwritten, and the two values would no
                // longer differ, so a copy that mixed them up would pass.
                var source = new StateParameter { Default = true };
                source.Current = false;
                var target = new StateParameter();
                source.CopyTo(target);
                Assert.Equal((true, false), (target.Default, target.Current));
                break;
            }

            case "shape":
            {
                // The source is reset before it gets its size, while the target is never reset.
                // The target therefore has its two cells, for a size of 2 by 1, only through the
                // copy, and it holds the very array the source computed.
                var source = new ShapeParameters();
                source.ResetParameters();
                source.Size = new Point(2, 1);
                var target = new ShapeParameters();
                source.CopyTo(target);
                Assert.Same(source.CustomShape, target.CustomShape);
                Assert.Equal(2, target.CustomShape.Length);
                break;
            }

            // This copy does not carry the source's values: the target ends with BaseRegular,
            // Uncertain and 0. The target starts with Frog, Blue and 5 so that the result can come
            // neither from the source nor from values left untouched.
            case "remember":
            {
                var source = new RememberParameters { Type = ObjectType.TierRegular, Color = ObjectColor.Red, Level = 2 };
                var target = new RememberParameters { Type = ObjectType.Frog, Color = ObjectColor.Blue, Level = 5 };
                source.CopyTo(target);
                Assert.Equal((ObjectType.BaseRegular, ObjectColor.Uncertain, 0), (target.Type, target.Color, target.Level));
                break;
            }

            // Here the array is duplicated, unlike the type lists of the other parts in this
            // switch. Equal content in a different instance means that a later change to one
            // piece's list does not reach the other.
            case "conditionOverride":
            {
                var source = new ConditionOverrideParameters { ResetByDestroyByTypes = types };
                var target = new ConditionOverrideParameters();
                source.CopyTo(target);
                Assert.NotSame(types, target.ResetByDestroyByTypes);
                Assert.Equal(types, target.ResetByDestroyByTypes);
                break;
            }

            // The list is handed over by reference, as it is for the generator, grabber, hidden
            // object, transformer and virus parts. Writing into the array through one part would
            // therefore change it for each part holding it.
            case "exterminator":
            {
                var target = new ExterminatorParameters();
                new ExterminatorParameters { IsEnable = true, TargetTypeGroup = types }.CopyTo(target);
                Assert.True(target.IsEnable);
                Assert.Same(types, target.TargetTypeGroup);
                break;
            }

            case "generator":
            {
                var target = new GeneratorParameters();
                new GeneratorParameters { IsEnable = true, SpamTypes = types }.CopyTo(target);
                Assert.True(target.IsEnable);
                Assert.Same(types, target.SpamTypes);
                break;
            }

            case "grabber":
            {
                var target = new GrabberParameters();
                new GrabberParameters { IsEnable = true, TargetTypeGroup = types }.CopyTo(target);
                Assert.Same(types, target.TargetTypeGroup);
                break;
            }

            case "hiddenObject":
            {
                var target = new HiddenObjectParameters();
                new HiddenObjectParameters { IsRandomPositionOnStart = true, AreaOfHideByType = types }.CopyTo(target);
                Assert.True(target.IsRandomPositionOnStart);
                Assert.Same(types, target.AreaOfHideByType);
                break;
            }

            // The progress values travel with the copy here: a flowerbed with 3 generated and 2
            // blown is copied as such. The transformer case below does the opposite with its
            // counters.
            case "flowerbed":
            {
                var target = new FlowerbedParameters();
                new FlowerbedParameters { CountGenerate = 3, CountBlowed = 2, HasGenerated = true }.CopyTo(target);
                Assert.Equal((3, 2, true), (target.CountGenerate, target.CountBlowed, target.HasGenerated));
                break;
            }

            case "triggerTarget":
            {
                var table = new Dictionary<FieldUpdateSettings, DestructionSettings>(FieldUpdateSettingsEqualityComparer.Instance);
                var source = new TriggerTargetParameters { ArmedCount = 1, DestructionCollection = table, IsBlockPriority = true, TriggerCondition = TriggerConditionMask.Blast };
                var target = new TriggerTargetParameters();
                source.CopyTo(target);
                // The table is filled only after the copy, and the target still finds the entry.
                // That shows both parts hold one dictionary, so an entry added through either is
                // seen by both.
                table[FieldUpdateSettings.Default] = new DestructionSettings(DestructionShape.Round, 1);
                Assert.Equal(new DestructionSettings(DestructionShape.Round, 1), target.GetDestructionSettings(FieldUpdateSettings.Default));
                Assert.Equal((1, true, TriggerConditionMask.Blast), (target.ArmedCount, target.IsBlockPriority, target.TriggerCondition));
                break;
            }

            // The route is shared but the place on it is a value of each part. The copy starts at
            // step 1 with 2 skipped moves, as the source stood, and not at the start of the route.
            case "moveable":
            {
                Point[] route = [Point.Up];
                var target = new MoveableParameters();
                new MoveableParameters { IsEnable = true, MoveType = MoveType.Placeholder, PathPoints = route, CurrentPathPoints = 1, SkippedMoves = 2 }.CopyTo(target);
                Assert.Same(route, target.PathPoints);
                Assert.Equal((true, MoveType.Placeholder, 1, 2), (target.IsEnable, target.MoveType, target.CurrentPathPoints, target.SkippedMoves));
                break;
            }

            case "obstacle":
            {
                // The predicate is compared by reference, since two delegates made from separate
                // lambdas would not count as the same even with the same body.
                Func<IFieldObject, bool> filter = _ => true;
                var target = new ObstacleParameters();
                new ObstacleParameters { IsEnable = true, Type = ObstacleType.BlockMove, FilteringCondition = filter }.CopyTo(target);
                Assert.Same(filter, target.FilteringCondition);
                Assert.Equal(ObstacleType.BlockMove, target.Type);
                break;
            }

            case "remover":
            {
                var target = new RemoverParameters();
                new RemoverParameters { IsEnable = true, MovesToShow = 4 }.CopyTo(target);
                Assert.Equal((true, 4), (target.IsEnable, target.MovesToShow));
                break;
            }

            // Only the setup is copied. The source has transformed 3 times, last at move 2, yet
            // the target reads 0 for both, so a copied transformer begins its own count.
            case "transformer":
            {
                var target = new TransformerParameters();
                new TransformerParameters { IsEnable = true, TransformerTypes = types, CountTransformed = 3, LastMoveTransform = 2 }.CopyTo(target);
                Assert.Same(types, target.TransformerTypes);
                Assert.Equal((0, 0), (target.CountTransformed, target.LastMoveTransform));
                break;
            }

            case "virus":
            {
                var target = new VirusParameters();
                new VirusParameters { IsEnable = true, CloneType = ObjectType.Leaf, TargetTypes = types }.CopyTo(target);
                Assert.Equal((true, ObjectType.Leaf), (target.IsEnable, target.CloneType));
                Assert.Same(types, target.TargetTypes);
                break;
            }

            case "portal":
            {
                var target = new PortalParameters();
                new PortalParameters { LinkId = 6 }.CopyTo(target);
                Assert.Equal(6, target.LinkId);
                break;
            }

            case "shuffle":
            {
                var target = new ShuffleParameters();
                new ShuffleParameters { IsHoldObjectInPosition = true, IsHideColorInPosition = true }.CopyTo(target);
                Assert.Equal((true, true, false), (target.IsHoldObjectInPosition, target.IsHideColorInPosition, target.IsMoveForShuffle));
                break;
            }

            // A misspelt or unhandled row name must fail loudly, because falling out of the switch
            // would let the row pass without checking anything.
            default:
                throw new ArgumentOutOfRangeException(nameof(part), part, "no such row");
        }
    }

    /// <summary>
    /// Parts differ in what a reset clears, so each is first given values that a full wipe would
    /// lose, and the assertions then show which of them survive.
    /// </summary>
    [Fact]
    public void Resets_KeepOnlyWhatThePartsKeep()
    {
        ObjectType[] types = [ObjectType.Nest];
        var flowerbed = new FlowerbedParameters { CountBlowed = 4, HasGenerated = true };
        var generator = new GeneratorParameters { IsEnable = true, SpamTypes = types };
        var hidden = new HiddenObjectParameters { IsRandomPositionOnStart = true, AreaOfHideByType = types };
        var transformer = new TransformerParameters { IsEnable = true, TransformerTypes = types };
        var info = new InfoParameters { BirthMove = 5 };
        var idBefore = info.Id;

        flowerbed.ResetParameters();
        generator.ResetParameters();
        hidden.ResetParameters();
        transformer.ResetParameters();
        info.ResetParameters();

        // CountGenerate goes to 1 and not to 0, while the blown count and the flag are cleared.
        Assert.Equal((1, 0, false), (flowerbed.CountGenerate, flowerbed.CountBlowed, flowerbed.HasGenerated));
        // The generator is switched off but keeps its type list, so enabling it again needs no new
        // list. The transformer below behaves the same way.
        Assert.Equal((false, types), (generator.IsEnable, generator.SpamTypes));
        // The hidden object is the reverse of the generator: the flag survives and the list is
        // dropped. The cast gives the null a type, without which the tuple's type could not be
        // inferred.
        Assert.Equal((true, (ObjectType[]?)null), (hidden.IsRandomPositionOnStart, hidden.AreaOfHideByType));
        Assert.Equal((false, types), (transformer.IsEnable, transformer.TransformerTypes));
        // A reset gives the piece a new Id but leaves its BirthMove of 5 alone. Code that keeps an
        // Id across a reset would no longer find the piece by it.
        Assert.Equal(5, info.BirthMove);
        Assert.NotEqual(idBefore, info.Id);
        // IsMoveDone depends on whether the part was reset: the clone of a new part reads false,
        // while ResetParameters turns it to true.
        Assert.False(((MoveableParameters)new MoveableParameters().Clone()).IsMoveDone);
        var moveable = new MoveableParameters();
        moveable.ResetParameters();
        Assert.True(moveable.IsMoveDone);
    }

    [Fact]
    public void StateParameters_HoldTwelveDistinctStates_CloneSharesNone()
    {
        var states = new StateParameters();
        var clone = (StateParameters)states.Clone();
        // The list names the states by hand, so a new state has to be added here, to the count of
        // twelve and to StateBits. Two properties handing out one state would leave fewer than
        // twelve after Distinct.
        IStateParameter[] all =
        [
            states.IsArmedForEndBonus, states.IsHideOtherColors, states.IsHideOtherTypes, states.IsCanBeConvertedToBonus, states.IsCanSwap,
            states.IsPlaceholder, states.IsPreventExplosion, states.IsShuffleTypeGroup, states.IsUseColorForMatch, states.IsTargetBombHelpForMove,
            states.IsConveyorCanMove, states.IsConveyorSkip,
        ];
        Assert.Equal(12, all.Distinct().Count());
        Assert.DoesNotContain(clone.IsCanSwap, all);

        // Only Default is written, yet the clone's Current is true after the copy, because the
        // write set both. IsPlaceholder staying false shows that the neighbouring state was not
        // touched.
        states.IsCanSwap.Default = true;
        states.CopyTo(clone);
        Assert.True(clone.IsCanSwap.Current);
        Assert.False(clone.IsPlaceholder.Current);
    }

    /// <summary>
    /// Pairs each state's property name with the mask bit it must own. The names come from nameof,
    /// so renaming a property keeps the table and the reflection lookup below in step.
    /// </summary>
    public static TheoryData<string, PieceStates> StateBits => new()
    {
        { nameof(IStateParameters.IsArmedForEndBonus), PieceStates.ArmedForEndBonus },
        { nameof(IStateParameters.IsHideOtherColors), PieceStates.HideOtherColors },
        { nameof(IStateParameters.IsHideOtherTypes), PieceStates.HideOtherTypes },
        { nameof(IStateParameters.IsCanBeConvertedToBonus), PieceStates.CanBeConvertedToBonus },
        { nameof(IStateParameters.IsCanSwap), PieceStates.CanSwap },
        { nameof(IStateParameters.IsPlaceholder), PieceStates.Placeholder },
        { nameof(IStateParameters.IsPreventExplosion), PieceStates.PreventExplosion },
        { nameof(IStateParameters.IsShuffleTypeGroup), PieceStates.ShuffleTypeGroup },
        { nameof(IStateParameters.IsUseColorForMatch), PieceStates.UseColorForMatch },
        { nameof(IStateParameters.IsTargetBombHelpForMove), PieceStates.TargetBombHelpForMove },
        { nameof(IStateParameters.IsConveyorCanMove), PieceStates.ConveyorCanMove },
        { nameof(IStateParameters.IsConveyorSkip), PieceStates.ConveyorSkip },
    };

    /// <summary>Readers test the mask while the factory writes the named states, so each name must own its bit.</summary>
    [Theory]
    [MemberData(nameof(StateBits))]
    public void StateParameters_EachStateWritesItsOwnBit_CopiesCarryBothValues(string name, PieceStates bit)
    {
        // The state is a view on its owner: what is written through it is read back below from the
        // owner's combined mask. The property is found by name, and a name that matches none would
        // fail on the null at once.
        var states = new StateParameters();
        var state = (IStateParameter)typeof(IStateParameters).GetProperty(name)!.GetValue(states)!;

        state.Default = true;
        // The whole mask is compared, not just the one bit, so a state that also raised a
        // neighbour's bit would fail here.
        Assert.Equal(bit, states.Current);
        // Clearing Current must leave Default at true, which gives the two values different
        // contents for the copies that follow.
        state.Current = false;
        Assert.Equal((true, PieceStates.None), (state.Default, states.Current));

        var copy = new StateParameters();
        // The copy starts with CanSwap raised so that CopyFrom has something to remove. If it
        // merged the masks in place of overwriting, CanSwap would remain and the mask would not be
        // None.
        copy.IsCanSwap.Default = true;
        copy.CopyFrom(states);
        var copied = (IStateParameter)typeof(IStateParameters).GetProperty(name)!.GetValue(copy)!;
        Assert.Equal((true, false, PieceStates.None), (copied.Default, copied.Current, copy.Current));

        // A state that stands alone, with no owner's mask behind it, must exchange values with one
        // that has such a mask. The true written to it comes back through CopyFrom and has to show
        // up in the owner's mask.
        var alone = new StateParameter();
        state.CopyTo(alone);
        Assert.Equal((true, false), (alone.Default, alone.Current));
        alone.Current = true;
        state.CopyFrom(alone);
        Assert.Equal(bit, states.Current);

        // Default is true and the bit is raised at this point, so the reset has both to clear.
        states.ResetParameters();
        Assert.Equal((false, PieceStates.None), (state.Default, states.Current));
    }

    [Fact]
    public void ShapeCache_SameValueKeepsIt_ChangeRecomputes()
    {
        var shape = new ShapeParameters();
        shape.ResetParameters();
        shape.Size = new Point(2, 3);
        var cached = shape.CustomShape;

        // Orientation already has this value after the reset, so the assignment must not discard
        // the cached array. Callers may hold on to the same instance until something really
        // changes.
        shape.Orientation = Direction.Up;
        Assert.Same(cached, shape.CustomShape);

        shape.Orientation = Direction.Down;
        var turned = shape.CustomShape;
        Assert.NotSame(cached, turned);
        // A 2 by 3 shape has six cells. Turned down, they cover x from -1 to 0 and y from -2 to 0,
        // listed row by row with the piece's own cell last. The order is part of the check, since
        // the sequences are compared element by element.
        Assert.Equal([new Point(-1, -2), new Point(0, -2), new Point(-1, -1), new Point(0, -1), new Point(-1, 0), new Point(0, 0)], turned);
    }

    /// <summary>
    /// Level 0 still needs one arming: 0 of 0 is not armed, so a plain "count at least level" would
    /// be wrong there. From the higher level on, the count has to reach the level: 1 of 2 is not
    /// enough, 2 of 2 is.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    public void IsArmed_ComparesArmedCountWithLevel(int level, int armedCount, bool expected)
    {
        var piece = Factory.Make(ObjectType.Nest, Point.Zero);
        piece.InfoParameters.CurrentLevel = level;
        // Checked before the trigger part is assigned, and false in each row, even those that
        // expect true once the part and its count are in place.
        Assert.False(piece.IsArmed());
        piece.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
        piece.TriggerTargetParameters.ArmedCount = armedCount;
        Assert.Equal(expected, piece.IsArmed());
    }

    [Fact]
    public void GetDestructionSettings_ExactKeyThenDefaultKeyThenOnlySelf()
    {
        var swapLeft = new FieldUpdateSettings(Direction.Down, Direction.Center, Direction.Left);
        var part = new TriggerTargetParameters();
        // With no table at all the lookup still answers, with a blast that hits only the piece
        // itself at power 0.
        Assert.Equal(new DestructionSettings(DestructionShape.OnlySelf, 0), part.GetDestructionSettings(swapLeft));

        part.DestructionCollection = new(FieldUpdateSettingsEqualityComparer.Instance)
        {
            [FieldUpdateSettings.Default] = new DestructionSettings(DestructionShape.Round, 1),
        };
        // The table has no entry for the left swap, so the default entry answers. Adding the exact
        // key next makes it win over the default, which stays in the table.
        Assert.Equal(new DestructionSettings(DestructionShape.Round, 1), part.GetDestructionSettings(swapLeft));

        part.DestructionCollection[swapLeft] = new DestructionSettings(DestructionShape.Horizontal, 0);
        Assert.Equal(new DestructionSettings(DestructionShape.Horizontal, 0), part.GetDestructionSettings(swapLeft));
        // The lookup can be called on a missing part and gives the same answer as an empty one, so
        // callers need no null check. The cast only tells the compiler which type the null has.
        Assert.Equal(new DestructionSettings(DestructionShape.OnlySelf, 0), ((ITriggerTargetParameters?)null).GetDestructionSettings(swapLeft));
    }

    /// <summary>
    /// The rows put the key and the question apart in one direction at a time: swap, gravity or
    /// explosion, next to rows where they agree. The expected answer is taken from an ordinary
    /// dictionary holding the same single entry, so the fallbacks are compared too and not only the
    /// hits.
    /// </summary>
    [Theory]
    [InlineData(Direction.Down, Direction.Center, Direction.Center, Direction.Down, Direction.Center, Direction.Center)]
    [InlineData(Direction.Down, Direction.Center, Direction.Center, Direction.Down, Direction.Center, Direction.Left)]
    [InlineData(Direction.Down, Direction.Center, Direction.Left, Direction.Down, Direction.Center, Direction.Left)]
    [InlineData(Direction.Down, Direction.Center, Direction.Left, Direction.Down, Direction.Center, Direction.Center)]
    [InlineData(Direction.Down, Direction.Center, Direction.Left, Direction.Down, Direction.Center, Direction.Right)]
    [InlineData(Direction.Up, Direction.Center, Direction.Center, Direction.Down, Direction.Center, Direction.Center)]
    [InlineData(Direction.Down, Direction.Left, Direction.Center, Direction.Down, Direction.Center, Direction.Center)]
    public void GetDestructionSettings_SharedOneBlastTableAnswersAsAFullTable(
        Direction keyGravity, Direction keyExplosion, Direction keySwap, Direction askedGravity, Direction askedExplosion, Direction askedSwap)
    {
        var key = new FieldUpdateSettings(keyGravity, keyExplosion, keySwap);
        var asked = new FieldUpdateSettings(askedGravity, askedExplosion, askedSwap);
        var blast = new DestructionSettings(DestructionShape.Vertical, 2);
        var shared = new TriggerTargetParameters { DestructionCollection = new SharedDestructionTable(key, blast) };
        var full = new TriggerTargetParameters { DestructionCollection = new(FieldUpdateSettingsEqualityComparer.Instance) { [key] = blast } };

        Assert.Equal(full.GetDestructionSettings(asked), shared.GetDestructionSettings(asked));
    }

    [Fact]
    public void GetDestructionChain_ExactPowerThenAnyPower()
    {
        // A key made without a power has power -1 and stands for any power. Round at 5 has no
        // exact entry and falls back to it, giving Plus. Vertical is listed only at 2, so asking
        // for 1 finds neither an exact nor an any-power entry and returns null.
        var part = new TriggerTargetParameters
        {
            ChainDestructionCollection = new()
            {
                [new DestructionSettings(DestructionShape.Round)] = [new DestructionSettings(DestructionShape.Plus, 0)],
                [new DestructionSettings(DestructionShape.Vertical, 2)] = [new DestructionSettings(DestructionShape.Star, 1)],
            },
        };

        Assert.Equal(DestructionShape.Plus, part.GetDestructionChain(new DestructionSettings(DestructionShape.Round, 5))![0].DestructionShapeType);
        Assert.Equal(DestructionShape.Star, part.GetDestructionChain(new DestructionSettings(DestructionShape.Vertical, 2))![0].DestructionShapeType);
        Assert.Null(part.GetDestructionChain(new DestructionSettings(DestructionShape.Vertical, 1)));
        Assert.Equal(-1, new DestructionSettings(DestructionShape.Round).DestructionPower);
    }

    [Fact]
    public void GetDestructionBySource_PassedOnHitDropsSwapDirection_EmptySourceKeepsIt()
    {
        var swapLeft = new FieldUpdateSettings(Direction.Down, Direction.Center, Direction.Left);
        var part = new TriggerTargetParameters
        {
            DestructionCollection = new(FieldUpdateSettingsEqualityComparer.Instance) { [swapLeft] = new DestructionSettings(DestructionShape.Horizontal, 0) },
        };
        // The logic data says the move was a swap to the left, and the table knows only that key.
        // A hit passed on by another piece is looked up without the swap direction, misses, and
        // ends at OnlySelf; the empty source keeps the direction and finds Horizontal.
        var logic = new TestLogicData(Board, swapLeft);
        var hit = new SourceOfChange(Guid.NewGuid(), ObjectType.AreaBomb, ObjectColor.Red);

        Assert.Equal(DestructionShape.OnlySelf, part.GetDestructionBySource(hit, logic).DestructionShapeType);
        Assert.Equal(DestructionShape.Horizontal, part.GetDestructionBySource(SourceOfChange.Empty, logic).DestructionShapeType);
    }

    [Fact]
    public void GetDestructionBySource_ChainAnswerIsDrawnWithOneDraw()
    {
        var part = new TriggerTargetParameters
        {
            ChainDestructionCollection = new()
            {
                [new DestructionSettings(DestructionShape.Round)] =
                    [new DestructionSettings(DestructionShape.Plus, 0), new DestructionSettings(DestructionShape.Star, 0), new DestructionSettings(DestructionShape.Cross, 0)],
            },
        };
        // The source's blast is Round at power 1, which matches the any-power key above and so
        // offers three answers to draw from. Their shapes differ, so the picked one reveals its
        // index.
        var source = new SourceOfChange(Guid.NewGuid(), ObjectType.AreaBomb, ObjectColor.Red)
        {
            SourceDestructionSettings = new DestructionSettings(DestructionShape.Round, 1),
        };
        Board.RandomSeed = 42;
        var picked = part.GetDestructionBySource(source, new TestLogicData(Board, FieldUpdateSettings.Default));

        // The seed is set again to replay the same draw. The range must match the three answers,
        // and a lookup that drew another number before picking could land on a different index,
        // shifting the random sequence for whatever follows.
        Board.RandomSeed = 42;
        var index = FieldGridState.RandomRange(Board, 0, 3);
        Assert.Equal(part.ChainDestructionCollection.Values.Single()[index], picked);
    }

    [Theory]
    [InlineData(2, Direction.Down, false)]
    [InlineData(1, Direction.Down, true)]
    [InlineData(1, Direction.Up, false)]
    [InlineData(0, Direction.Right, true)]
    [InlineData(2, Direction.Left, true)]
    [InlineData(3, Direction.Left, false)]
    public void IsCustomPathSameAsDirection_ComparesCurrentStep(int current, Direction direction, bool expected)
    {
        // CurrentPathPoints is a zero-based index into the route. Step 2 is (-3, 0) and counts as
        // Left, so only the direction matters and not the length. Index 3 lies past the end and
        // answers false without throwing.
        var part = new MoveableParameters { PathPoints = [Point.Right, Point.Down, new Point(-3, 0)], CurrentPathPoints = current };
        Assert.Equal(expected, part.IsCustomPathSameAsDirection(direction));
        Assert.False(((IMoveableParameters?)null).IsCustomPathSameAsDirection(direction));
    }

    [Fact]
    public void IsHoldByGrab_NeedsEnabledGrabberWithTheType()
    {
        var cage = Factory.Make(ObjectType.Cage, Point.Zero);
        // Each of the three refusals lacks one condition: the grabber is off despite a matching
        // type, it has no type list, or the list lacks the type. In the accepted case the type
        // stands second, so the whole list has to be searched.
        Assert.False(new GrabberParameters { IsEnable = false, TargetTypeGroup = [ObjectType.Cage] }.IsHoldByGrab(cage));
        Assert.False(new GrabberParameters { IsEnable = true }.IsHoldByGrab(cage));
        Assert.False(new GrabberParameters { IsEnable = true, TargetTypeGroup = [ObjectType.Nest] }.IsHoldByGrab(cage));
        Assert.True(new GrabberParameters { IsEnable = true, TargetTypeGroup = [ObjectType.Nest, ObjectType.Cage] }.IsHoldByGrab(cage));
    }

    [Fact]
    public void ObstacleWithoutPredicate_PassesNoPiece()
    {
        // With no predicate set, the filter refuses the piece and does not throw or let it
        // through.
        Assert.False(new ObstacleParameters().IsObjectPassFilter(Factory.Make(ObjectType.BaseRegular, Point.Zero)));
    }
}
