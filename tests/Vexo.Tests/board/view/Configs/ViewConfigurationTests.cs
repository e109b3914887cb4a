/*
 * Covers the authored view configurations and the lookups built from them: hashes, the config
 * service, tints, scores, effect templates, names parsed into definitions, and pooled asset
 * arguments. Most lookups answer only after a preparing call (Init, OnAfterLoad or OnValidate), so
 * tests fill the data first, prepare it, then ask. The service reads its configurations through
 * the static ResourcesCache, which Serve points at the nested Link and Dispose puts back. The
 * headless host is created and disposed with each test.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Core.Pools;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Xunit;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Tests.Board.View.Configs;

/// <summary>The authored configurations and their lookups.</summary>
public sealed class ViewConfigurationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Taken when the test instance is built, before Serve can replace the source, so that Dispose
    /// has the earlier one to restore.
    /// </summary>
    private readonly IResourcesSource _previous = ResourcesCache.Resources;

    /// <summary>
    /// The cached link is dropped while its own source is still installed, and only then does the
    /// earlier source return. Both live in static state and would otherwise reach the next test.
    /// </summary>
    public void Dispose()
    {
        ResourcesCache.Clean(Link.Name, false);
        ResourcesCache.Resources = _previous;
        _host.Dispose();
    }

    /// <summary>
    /// The sum is 8 × type + 4 × colour + 2 × level + side + 16. In the first row level 2 gives 4,
    /// and with the 16 that leaves 136 of the 156 for type and colour. In the second row the type
    /// gives 224 and the colour -8, so the total is 232; the arithmetic has to wrap, not throw on
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.Ingredient, ObjectColor.Purple, 2, Direction.Center, 156)]
    [InlineData(ObjectType.ColoredBlocker, ObjectColor.AllColors, 0, Direction.Center, 224 - 8 + 16)]
    public void DefinitionHash_IsEightTypesFourColoursTwoLevelsTheSideAnd16_WrappingAround(ObjectType type, ObjectColor color, int level,
        Direction side, int hash)
    {
        var definition = new FieldObjectViewDefinition(type, color, level, side);

        Assert.Equal(hash, FieldObjectViewDefinitionEqualityComparer.Instance.GetHashCode(definition));
        // A config set and a definition made of the same four parts must hash alike, although two
        // separate comparers compute the values.
        Assert.Equal(hash, FieldObjectConfigSetComparer.Instance.GetHashCode(new FieldObjectConfigSet(type, color, level, side)));
    }

    [Fact]
    public void Service_RegistersTheFirstOfTwoEqualDefinitions_AndFindsOnlyTheExactSide()
    {
        var first = Config("first", ObjectType.BaseRegular, ObjectColor.Red);
        var second = Config("second", ObjectType.BaseRegular, ObjectColor.Red);
        Serve(first, second);
        var service = new ViewConfigsService();
        // Asked before Init on purpose: the service then answers null instead of loading by itself
        // or throwing.
        var before = service.GetFieldObjectConfig(ObjectType.BaseRegular, ObjectColor.Red, 0, Direction.Center);

        service.Init();

        Assert.Null(before);
        Assert.Same(first, service.GetFieldObjectConfig(ObjectType.BaseRegular, ObjectColor.Red, 0, Direction.Center));
        Assert.Null(service.GetFieldObjectConfig(ObjectType.BaseRegular, ObjectColor.Red, 0, Direction.Up));
        // Init fills AdditionalFxs only on the configuration it registers. The second one has an
        // equal definition, so it is passed over and its property stays null.
        Assert.NotNull(first.AdditionalFxs);
        Assert.Null(second.AdditionalFxs);
    }

    [Fact]
    public void Tints_OfAColourNotListedAreTransparentBlack_AndOfAKindNotListedWhite_WithAnError()
    {
        var config = new FieldObjectColoredConfig
        {
            ColoredObjects = [new ColoredObject { Type = ColoredObjectType.Frog, Colors = [new ColorPair { ObjectColor = ObjectColor.Blue, SystemColor = Color.White }] }],
        };
        // The capture has to be open before the lookups, since the error is written during the
        // second of them.
        using var log = new LogCapture();

        Assert.Equal(new Color(0f, 0f, 0f, 0f), config.GetColorByType(ColoredObjectType.Frog, ObjectColor.Red));
        Assert.Equal(Color.White, config.GetColorByType(ColoredObjectType.TargetBomb, ObjectColor.Red));
        // Exactly one error is expected, so the missing colour of a known kind is silent and only
        // the missing kind is reported.
        Assert.Equal(["Type TargetBomb not found"], log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// OnAfterLoad builds the lookup, and until then each kind answers -1. Of the two Match3 items
    /// the first, 50, is kept; effect templates follow the opposite rule, where the later one wins.
    /// </summary>
    [Fact]
    public void Scores_TheFirstItemOfAKindCounts_AndNothingIsKnownBeforeLoading()
    {
        var settings = new ScoresSettings
        {
            ScoresItems = [new ScoreItem { ScoreType = BaseScoreItem.Match3, ScoresCount = 50 }, new ScoreItem { ScoreType = BaseScoreItem.Match3, ScoresCount = 60 }],
        };
        var before = settings.GetScores(BaseScoreItem.Match3);

        settings.OnAfterLoad();

        Assert.Equal((-1, 50), (before, settings.GetScores(BaseScoreItem.Match3)));
    }

    [Fact]
    public void Effects_OfOneKeyTheLaterTemplateSpawns_AndAnUnknownKeyGivesNothing()
    {
        // Of the tests here only this one spawns through CreateEffect, and only this one puts a
        // pool component in the scene. Looking templates up with GetTemplate works without it.
        new SceneObject(nameof(Vexo.Core.ObjectPools.ObjectPool)).AddComponent<Vexo.Core.ObjectPools.ObjectPool>();
        var early = Template("early");
        var late = Template("late");
        var collection = new FieldObjectEffectsCollection { Effects = [early, null, late] };

        collection.Init();

        Assert.Same(late, collection.GetTemplate(EffectEnum.Score, ObjectColor.Uncertain));
        Assert.Equal("late", collection.CreateEffect<FieldObjectFxView>(EffectEnum.Score, ObjectColor.Uncertain)!.SceneObject.Name);
        Assert.Null(collection.CreateEffect<FieldObjectFxView>(EffectEnum.MegaBomb, ObjectColor.Uncertain));
        // Init removes the null from the list itself, so three entries become two. The early
        // template stays listed even though the late one answers for their shared key.
        Assert.Equal(2, collection.Effects!.Count);
    }

    [Theory]
    [InlineData(EffectEnum.BoosterChangeColorParticles, ObjectColor.AllColors)]
    [InlineData(EffectEnum.BoosterChangeColorParticles, ObjectColor.Uncertain)]
    [InlineData(EffectEnum.Score, ObjectColor.Brown)]
    [InlineData(EffectEnum.Default, ObjectColor.RandomColor)]
    public void Effects_EveryTypeAndColourFindsItsOwnTemplate_NeverANeighboursOfTheOtherPart(EffectEnum type, ObjectColor color)
    {
        // Neighbours in either part of the key, the widest colour among them: a key that mixed the parts up would
        // hand one of these out in place of the asked one.
        EffectEnum[] types = [EffectEnum.Default, EffectEnum.Score, EffectEnum.BoosterChangeColorParticles, EffectEnum.ConveyorMove];
        ObjectColor[] colors = [ObjectColor.Uncertain, ObjectColor.RandomColor, ObjectColor.Brown, ObjectColor.AllColors];
        // Four types by four colours give sixteen templates, each named after its own key, so the
        // name of the one returned shows which key it was stored under.
        List<FieldObjectFxView?> templates = [.. types.SelectMany(t => colors.Select(c => Template($"{t}/{c}", t, c)))];
        var collection = new FieldObjectEffectsCollection { Effects = templates };

        collection.Init();

        Assert.Equal($"{type}/{color}", collection.GetTemplate(type, color)?.SceneObject.Name);
        // Red is given to none of the sixteen, so a known type with an unlisted colour must give
        // null and not fall back to another colour.
        Assert.Null(collection.GetTemplate(type, ObjectColor.Red));
    }

    [Fact]
    public void ConfigurationNamedByItsParts_DerivesItsKindWhenItHasNone()
    {
        // The name is split at the underscores into type, colour and level. No side is written, so
        // the definition gets Center. Definition is left unset here because OnValidate derives it
        // only when there is none.
        var config = new FieldObjectViewConfig { Name = "IceCell_Red_2" };

        config.OnValidate();

        Assert.Equal(new FieldObjectViewDefinition(ObjectType.IceCell, ObjectColor.Red, 2, Direction.Center), config.Definition);
        Assert.Equal(36, config.Id.Length);
    }

    [Fact]
    public void AssetArguments_FromThePool_TakeTheirDefaults_AndAreResetWhenGivenBack()
    {
        var args = CreateAssetArgs.NewFromPool("piece");
        // The values are copied out before Recycle, because the pool resets this same instance and
        // the assertions would otherwise read the cleared fields.
        var fresh = (args.AssetId, args.ParentTransform, args.LocalPosition, args.Scale, args.Rotation, args.IsWorldPositionStays, args.IsCallResetState);
        SystemObjectPool.Recycle(args);
        var again = SystemObjectPool.GetFromPool<CreateAssetArgs>()!;

        Assert.Equal(("piece", (Transform?)null, Vector3.Zero, Vector3.One, Quaternion.Identity, false, true), fresh);
        Assert.Same(args, again);
        // IsCallResetState is true after NewFromPool but false on an instance taken straight from
        // the pool. The defaults therefore come from NewFromPool, and code that calls GetFromPool
        // directly must set them itself.
        Assert.Equal((null, false), (again.ParentTransform, again.IsCallResetState));
    }

    private static FieldObjectViewConfig Config(string name, ObjectType type, ObjectColor color) => new()
    {
        Name = name,
        Definition = new FieldObjectViewDefinition(type, color, 0, Direction.Center),
        FoAdditionalFxs = [],
    };

    /// <summary>
    /// The default key is Score with Uncertain, so two templates made without arguments collide on
    /// purpose. Type and Color must be set before the collection's Init, which files each view
    /// under them.
    /// </summary>
    private static FieldObjectFxView Template(string name, EffectEnum type = EffectEnum.Score, ObjectColor color = ObjectColor.Uncertain)
    {
        var node = new SceneObject(name);
        node.SetActive(false);
        var view = node.AddComponent<FieldObjectFxView>();
        view.Type = type;
        view.Color = color;
        return view;
    }

    /// <summary>
    /// The source must be installed before the cache is set up, since the setup loads the link by
    /// name from it. Call this before the service's Init.
    /// </summary>
    private void Serve(params FieldObjectViewConfig[] configs)
    {
        ResourcesCache.Resources = new Link(configs);
        ResourcesCache.SetupResourcesCache(Link.Name);
    }

    /// <summary>One asset link holding the configurations in "ViewConfigs".</summary>
    private sealed class Link(FieldObjectViewConfig[] configs) : IResourcesSource, IAssetLinker
    {
        public const string Name = "Tests/ViewConfigs";

        /// <summary>
        /// Plays both roles, source and linker: it returns itself for its one path and null for any
        /// other.
        /// </summary>
        public IAssetLinker? Load(string path) => path == Name ? this : null;

        public IResourceLoad LoadAsync(string path) => throw new NotSupportedException();

        public void Unload(IAssetLinker linker)
        {
        }

        public void UnloadUnusedAssets()
        {
        }

        public T? GetObject<T>(string section, string name) where T : class => null;

        /// <summary>
        /// Answers only for the section the service reads. OfType drops entries that are not a T,
        /// so asking for another type gives an empty array, while another section gives null.
        /// </summary>
        public T[]? GetAllObject<T>(string section) where T : class => section == ViewConfigsService.Section ? configs.OfType<T>().ToArray() : null;
    }
}
