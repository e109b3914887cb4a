/*
 * Pins down which effect class and flags a group of changes gets from FxFactoryServiceVexo. The
 * two tables pair an effect type and its changes with an expected result: Choices goes through
 * ChooseFx and compares the decision, SpecialPieceClasses goes through CreateFx and compares the
 * type of the object made. Group ties the changes to a SyncGroup first, as both calls take the
 * group and its list together. The remaining tests cover the binding of a created effect and the
 * factory's Init and Dispose.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

public sealed class FxFactoryServiceVexoTests : IDisposable
{
    /// <summary>
    /// Bindings are static, so they are cleared after each test to keep one from reaching the next.
    /// </summary>
    public void Dispose() => BindManager.Reset();

    /// <summary>
    /// Uses the same cell each time, so the cases built with it differ by the type of the piece and
    /// not by its place.
    /// </summary>
    private static Destroy Destroy(ObjectType type) => TestChanges.Destroy(new(1, 1), type);

    /// <summary>
    /// Runs the function twice instead of repeating one result, so the group gets two separate
    /// changes, as the cases about several pieces need.
    /// </summary>
    private static Change[] Two(Func<Change> change) => [change(), change()];

    /// <summary>
    /// An entry with a bare FxClass is converted to an FxChoice, while the others spell out their
    /// flags. The number of changes can decide: one plain piece destroyed gives FxDestroy, two give
    /// FxDefault. So can the effect type: a line bomb destroyed gets its explosion under Default
    /// but FxDefault under SimpleRemove. The changes are functions, so they are built when the test
    /// runs.
    /// </summary>
    public static TheoryData<string, EffectEnum, Func<Change[]>, FxChoice> Choices => new()
    {
        { "an area bomb destroyed", EffectEnum.Default, () => [Destroy(ObjectType.AreaBomb)], new(FxClass.FxAreaExplosionDestroy, GroupIndex: 1, IsExecuteOnlySingle: true) },
        { "a line bomb destroyed", EffectEnum.Default, () => [Destroy(ObjectType.LineVerticalBomb)], FxClass.FxExplosionLineExplosion },
        { "one plain piece destroyed", EffectEnum.Default, () => [Destroy(ObjectType.BaseRegular)], FxClass.FxDestroy },
        { "two plain pieces destroyed", EffectEnum.Default, () => Two(() => Destroy(ObjectType.BaseRegular)), FxClass.FxDefault },
        { "a level-keeping conversion", EffectEnum.Default, () => Two(() => TestChanges.Conversion(new(0, 0), ConvertType.Basic)), FxClass.FxDefault },
        { "a conversion into another type", EffectEnum.Default,
            () => [TestChanges.Conversion(new(0, 0), ConvertType.Basic, to: ObjectType.AreaBomb)], FxClass.FxSpecElementCreation },
        { "a level change", EffectEnum.Default, () => Two(() => TestChanges.Conversion(new(0, 0), ConvertType.Basic, toLevel: 1)), FxClass.FxChangeLevel },
        { "an ingredient removed", EffectEnum.SimpleRemove, () => [Destroy(ObjectType.Ingredient)], FxClass.FxIngredientDestroy },
        { "a booster piece removed", EffectEnum.SimpleRemove, () => [Destroy(ObjectType.LineHorizontalBomb)], FxClass.FxDefault },
        { "a plain conversion outside a transformer group", EffectEnum.SimpleRemove,
            () => [TestChanges.Conversion(new(0, 0), ConvertType.Basic)], FxClass.FxDefault },
        { "a combo without a class of its own", EffectEnum.ComboChangeColorAndTarget, () => [Destroy(ObjectType.BaseRegular)], FxClass.FxDestroy },
        { "a frog's flight", EffectEnum.FrogFly, () => [TestChanges.Move(new(0, 0), new(0, 1), ObjectType.Frog)],
            new(FxClass.FxFrog, GroupIndex: 3, AllowMove: true) },
        { "a frog's jump", EffectEnum.FrogJump, () => [TestChanges.Move(new(0, 0), new(0, 1), ObjectType.Frog)], new(FxClass.FxFrog, GroupIndex: 3) },
        { "a virus spreading", EffectEnum.VirusAction, () => [Destroy(ObjectType.BaseRegular)], new(FxClass.FxVirusAction, GroupIndex: 2) },
        { "a swap", EffectEnum.Swap, () => [TestChanges.Swap(new(0, 0), new(1, 0), SwapResult.SwapFailed)], FxClass.FxSwap },
        { "a single move under gravity", EffectEnum.Gravity, () => [TestChanges.Move(new(0, 1), new(0, 0))], FxClass.FxMove },
        { "moves under gravity", EffectEnum.Gravity, () => Two(() => TestChanges.Move(new(0, 1), new(0, 0))), FxClass.FxDefault },
        { "a circle", EffectEnum.Circle, () => Two(() => Destroy(ObjectType.BaseRegular)), FxClass.FxDefault },
        { "a flowerbed's target", EffectEnum.FlowerbedTarget, () => Two(() => Destroy(ObjectType.BaseRegular)), FxClass.FxDefault },
        { "a flowerbed's source", EffectEnum.FlowerbedSource, () => Two(() => Destroy(ObjectType.BaseRegular)), FxClass.FxDefault },
        { "a booster's bullet", EffectEnum.BoosterSingleRemoveBullet, () => Two(() => Destroy(ObjectType.BaseRegular)), FxClass.FxDefault },
    };

    /// <summary>
    /// The whole choice is compared, class and flags at once, so a right class with a wrong
    /// GroupIndex or AllowMove fails too. The name is the failure message, which tells the rows
    /// apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(Choices))]
    public void Group_GetsTheEffectClassAndFlagsOfItsRules(string name, EffectEnum effectType, Func<Change[]> changes, FxChoice expected)
    {
        var (group, list) = Group(effectType, changes());

        Assert.True(expected == FxFactoryServiceVexo.ChooseFx(group, list), name);
    }

    /// <summary>
    /// The piece alone does not settle the class. A destroyed mega bomb gives FxMegaBomb under
    /// Default and under ComboMegaAndLine, but FxMegaBombMegaBombInteraction under
    /// ComboMegaAndMega. The detonation row converts an area bomb into an area bomb, so there the
    /// kind of conversion matters and not a change of type.
    /// </summary>
    public static TheoryData<EffectEnum, Func<Change[]>, Type> SpecialPieceClasses => new()
    {
        { EffectEnum.Default, () => [Destroy(ObjectType.LineHorizontalBomb)], typeof(FxExplosionLineExplosion) },
        { EffectEnum.Default, () => [TestChanges.Conversion(new(1, 1), ConvertType.Detonation, ObjectType.AreaBomb, ObjectType.AreaBomb)], typeof(FxAreaDetonation) },
        { EffectEnum.Default, () => [Destroy(ObjectType.TargetBomb)], typeof(FxTargetBombExplosionSingle) },
        { EffectEnum.Default, () => [Destroy(ObjectType.MegaBomb)], typeof(FxMegaBomb) },
        { EffectEnum.ComboMegaAndLine, () => [Destroy(ObjectType.MegaBomb)], typeof(FxMegaBomb) },
        { EffectEnum.ComboMegaAndMega, () => [Destroy(ObjectType.MegaBomb)], typeof(FxMegaBombMegaBombInteraction) },
        { EffectEnum.ComboTargetAndLineVertical, () => [Destroy(ObjectType.TargetBomb)], typeof(FxTargetBombExplosionCombo) },
        { EffectEnum.ComboLineAndLine, () => [Destroy(ObjectType.LineVerticalBomb)], typeof(FxLineBombInteraction) },
        { EffectEnum.ComboAreaAndLine, () => [Destroy(ObjectType.AreaBomb)], typeof(FxLineBombInteraction) },
        { EffectEnum.ComboAreaAndArea, () => [Destroy(ObjectType.AreaBomb)], typeof(FxAreaAndArea) },
    };

    [Theory]
    [MemberData(nameof(SpecialPieceClasses))]
    public void SpecialPieceGroup_IsPlayedByItsOwnEffectClass(EffectEnum effectType, Func<Change[]> changes, Type expected)
    {
        var (group, list) = Group(effectType, changes());

        // IsType wants the exact class; a class derived from the expected one would fail.
        Assert.IsType(expected, new FxFactoryServiceVexo().CreateFx(group, list));
    }

    /// <summary>
    /// Group and list are compared by reference: the effect must hold the very objects it was
    /// given, not copies. The values true and 1 are those of the area bomb's row in Choices,
    /// carried from the choice to the effect.
    /// </summary>
    [Fact]
    public void CreatedEffect_IsBoundToItsGroup_AndCarriesTheFactorysFlags()
    {
        var (group, list) = Group(EffectEnum.Default, [Destroy(ObjectType.AreaBomb)]);

        var fx = new FxFactoryServiceVexo().CreateFx(group, list);

        Assert.IsType<FxAreaExplosionDestroy>(fx);
        Assert.Same(group, fx.SyncGroup);
        Assert.Same(list, fx.ChangesList);
        Assert.Equal((true, false, 1), (fx.IsExecuteOnlySingle, fx.IsLockEffects, fx.GroupIndex));
    }

    /// <summary>
    /// A second Init must be harmless and leave the factory initialized; Dispose then clears the
    /// flag.
    /// </summary>
    [Fact]
    public void Init_RunsOnceUntilDisposed()
    {
        var factory = new FxFactoryServiceVexo();

        factory.Init();
        factory.Init();
        Assert.True(factory.IsInitialized);
        factory.Dispose();

        Assert.False(factory.IsInitialized);
    }

    /// <summary>
    /// Each change points to the group and the group lists each id, so the link holds both ways.
    /// The list is made once and returned, which lets a test check that the effect keeps that same
    /// instance.
    /// </summary>
    private static (SyncGroup, List<Change>) Group(EffectEnum effectType, Change[] changes)
    {
        var group = new SyncGroup(effectType, ObjectColor.Uncertain);
        foreach (var change in changes)
        {
            change.Group = group;
            group.AddId(change.Id);
        }

        return (group, changes.ToList());
    }
}
