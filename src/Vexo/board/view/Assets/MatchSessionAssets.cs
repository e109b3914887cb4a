using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.View.Cheers;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Objects;
using Vexo.Content.Art;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Assets;

/// <summary>
/// The asset-link object of a match session, made in code from the board atlas: a view configuration for every
/// kind of board object the art draws (section "ViewConfigs", with the scores), the effect views ("FX",
/// "FxCollection"), the tints of coloured objects ("MatchField"), the cheerful message templates
/// ("GuiComponents") and the move hint's effects ("Hint"). Its templates live in the world's template library.
/// </summary>
public sealed partial class MatchSessionAssets : IAssetLinker
{
    /// <summary>The masks of passes through portals answer only their own materials, not the board's edge mask.</summary>
    public const int PassMaskId = 2;

    private const float CellSize = 200f;

    private readonly List<(string Section, string Name, object Asset)> _assets = new();

    private MatchSessionAssets()
    {
    }

    /// <summary>The view configurations, in the order the section lists them.</summary>
    public IReadOnlyList<FieldObjectViewConfig> ViewConfigs { get; private set; } = [];

    public FieldObjectEffectsCollection Effects { get; private set; } = null!;

    public ScoresSettings Scores { get; private set; } = null!;

    /// <summary>Makes every asset of the session for the running world.</summary>
    public static MatchSessionAssets Build(ArtAtlas atlas) => Building(atlas).Last()!;

    /// <summary>
    /// Makes every asset of the session for the running world, a short piece of work a step (mostly a kind of board
    /// object each): every step but the last yields null, the last the assets. A caller may spread them over frames.
    /// </summary>
    public static IEnumerable<MatchSessionAssets?> Building(ArtAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        var library = World.Require().Templates;
        var assets = new MatchSessionAssets();
        var pieces = new PieceTemplates(atlas, library);
        var effects = new EffectTemplates(atlas, library);
        yield return null;
        var configs = new List<FieldObjectViewConfig>();
        foreach (var (definition, sprite) in BoardLooks.Kinds(atlas))
        {
            var config = ConfigOf(definition, sprite, pieces, effects);
            configs.Add(config);
            assets.Add(ViewConfigsService.Section, config.Name, config);
            yield return null;
        }

        foreach (var config in PortalVariants(atlas, pieces))
        {
            configs.Add(config);
            assets.Add(ViewConfigsService.Section, config.Name, config);
        }

        assets.ViewConfigs = configs;
        assets.Scores = BoardScores.Build();
        assets.Add(ViewConfigsService.Section, ScoresSettings.AssetName, assets.Scores);
        yield return null;
        assets.Effects = Collection(effects);
        assets.Effects.Effects!.Add(HintTemplates.GravityArrow(atlas, library));
        yield return null;
        foreach (var (name, template) in HintTemplates.Register(library))
        {
            assets.Add(FieldHintModule.Section, name, template);
        }

        foreach (var (name, template) in CustomPathTemplates.Register(atlas, library))
        {
            assets.Add(MonkeyDecorModule.Section, name, template);
        }

        assets.Add(FxFactoryService.FxSection, FxFactoryService.FxCollectionName, assets.Effects);
        assets.Add(FieldObjectColoredConfig.Section, FieldObjectColoredConfig.AssetName, BoardScores.Tints());
        yield return null;
        assets.Add(CheerfulComponentVexo.Section, CheerfulComponentVexo.CheersEffect,
            CheerTemplates.Register(library, CheerfulComponentVexo.CheersEffect, 150f, Color.FromBytes(255, 226, 92), 0.55f));
        assets.Add(CheerfulComponentVexo.Section, CheerfulComponentVexo.LevelCompleteCheersEffect,
            CheerTemplates.Register(library, CheerfulComponentVexo.LevelCompleteCheersEffect, 190f, Color.FromBytes(140, 255, 170), 1.1f));
        yield return assets;
    }

    public T? GetObject<T>(string section, string name) where T : class
    {
        foreach (var (s, n, asset) in _assets)
        {
            if (s == section && n == name && asset is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T[]? GetAllObject<T>(string section) where T : class
    {
        // A loop, not a query: the framework's query code over the entries' tuples has no precompiled form, and the
        // loading compiled it on the main thread.
        var found = new List<T>();
        foreach (var (s, _, asset) in _assets)
        {
            if (s == section && asset is T item)
            {
                found.Add(item);
            }
        }

        return found.Count == 0 ? null : found.ToArray();
    }

    /// <summary>
    /// Makes the pools of the session's templates ahead of play: each view configuration's template and each effect
    /// view with its own pool size. Copies are made now, or lazily in the frames' spare time.
    /// </summary>
    public void CreatePools(bool isLazy)
    {
        foreach (var config in ViewConfigs)
        {
            if (config.Model is { } model && config.PoolSize > 0 && !ObjectPool.HavePooled(model))
            {
                ObjectPool.CreatePool(model, config.PoolSize, isLazy, true, true);
            }
        }

        foreach (var view in EffectViews())
        {
            if (!ObjectPool.HavePooled(view))
            {
                ObjectPool.CreatePool(view, view.PoolSize, isLazy, true, true);
            }
        }
    }

    private IEnumerable<FieldObjectFxView> EffectViews()
    {
        var seen = new HashSet<FieldObjectFxView>();
        foreach (var view in Effects.Effects ?? [])
        {
            if (view is not null && seen.Add(view))
            {
                yield return view;
            }
        }

        foreach (var config in ViewConfigs)
        {
            foreach (var extras in config.FoAdditionalFxs ?? [])
            {
                foreach (var definition in extras.EffectsDefs)
                {
                    if (definition.FxView is { } view && seen.Add(view))
                    {
                        yield return view;
                    }
                }
            }
        }
    }

    /// <summary>The effect views of special pieces going off and of combos, found by effect id (and colour).</summary>
    private static IEnumerable<FieldObjectFxView> SpecialEffects(EffectTemplates effects)
    {
        yield return effects.Glow(EffectEnum.MegaBombMegaBombCombineHorizontal, ObjectColor.Uncertain, 3.2f, 1.4f);
        yield return effects.Glow(EffectEnum.MegaBombMegaBombCombineVertical, ObjectColor.Uncertain, 1.4f, 3.2f);
        yield return effects.LineBeam(false);
        yield return effects.LineBeam(true);
        yield return effects.Shot();
        yield return effects.MegaBlast();
        yield return effects.Ring(EffectEnum.Circle, 2f);
        yield return effects.FrogMaking();
        yield return effects.ObstacleTrail();
        yield return effects.Glow(EffectEnum.AreaDestroy, ObjectColor.Uncertain, 3.4f, 3.4f);
        foreach (var color in (IEnumerable<ObjectColor>)[ObjectColor.Uncertain, .. ArtNames.GameColors])
        {
            // A flight of no particular colour shows the red bomb.
            var shown = color == ObjectColor.Uncertain ? ObjectColor.Red : color;
            yield return effects.TargetFlight(EffectEnum.ComboTargetAndTarget, color, ArtNames.ForObject(ObjectType.TargetBomb, shown, 0, Direction.Center));
            yield return effects.TargetFlight(EffectEnum.ComboTargetAndArea, color, ArtNames.ForColored(ColoredObjectType.TargetAndArea, shown));
            yield return effects.TargetFlight(EffectEnum.ComboTargetAndLineHorizontal, color, ArtNames.ForColored(ColoredObjectType.TargetAndLine, shown));
            yield return effects.TargetFlight(EffectEnum.ComboTargetAndLineVertical, color, ArtNames.ForColored(ColoredObjectType.TargetAndLine, shown));
        }
    }

    private void Add(string section, string name, object asset) => _assets.Add((section, name, asset));

    /// <summary>A material hidden inside the masks a pass through portals lays on the cells beyond them.</summary>
    private static Material? OutsidePassMasks(string name)
    {
        if (Shader.Find("Sprites/MaskedOutside") is not { } shader)
        {
            return null;
        }

        var material = new Material(shader) { Name = name };
        material.SetFloat(SpriteMask.StencilRefProperty, PassMaskId);
        return material;
    }

    private static FieldObjectEffectsCollection Collection(EffectTemplates effects)
    {
        var masked = Shader.Find("Sprites/Masked");
        var collection = new FieldObjectEffectsCollection
        {
            Name = FxFactoryService.FxCollectionName,
            Effects = [effects.Score(), .. SpecialEffects(effects),
                effects.CellMask(EffectEnum.ConveyorMove, PassMaskId, CellSize), effects.CellMask(EffectEnum.PortalMove, PassMaskId, CellSize), .. effects.BoosterEffects()],
            PortalMaskedMaterial = OutsidePassMasks("portal masked"),
            PortalMaskedColoredMaterial = OutsidePassMasks("portal masked coloured"),
            ConveyorMaskableMaterial = OutsidePassMasks("conveyor maskable"),
            ConveyorMaskableColoredMaterial = OutsidePassMasks("conveyor maskable coloured"),
            MaskedUiMaterial = masked is null ? null : new Material(masked) { Name = "masked" },
            MaskedColoredMaterial = masked is null ? null : new Material(masked) { Name = "masked coloured" },
        };
        collection.OnValidate();
        return collection;
    }
}
