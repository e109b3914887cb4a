using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Layers;
using Vexo.Content.Art;

namespace Vexo.Board.View.Assets;

public sealed partial class MatchSessionAssets
{
    /// <summary>The pieces the board deals most: pooled well ahead.</summary>
    private const int RegularPoolSize = 14;

    /// <summary>A generator over each column of the widest board.</summary>
    private const int GeneratorPoolSize = 9;

    /// <summary>The configuration of one kind: its template, layer, occupancy and the extra effects of its changes.</summary>
    private static FieldObjectViewConfig ConfigOf(FieldObjectViewDefinition definition, string sprite, PieceTemplates pieces, EffectTemplates effects)
    {
        var type = definition.Type;
        var config = new FieldObjectViewConfig
        {
            Name = string.Join('_', type, definition.Color, definition.Level, definition.PositionInCell),
            Definition = definition,
            Model = pieces.ViewOf(sprite, type),
            IsCellOccupant = BoardLooks.IsCellOccupant(type),
            LayerSettings = new FieldObjectLayerSettings { LayerIndex = BoardLooks.LayerOf(type) },
            PoolSize = type switch
            {
                ObjectType.BaseRegular => RegularPoolSize,

                // Every cell and generator of a board shows in the board's first frame.
                ObjectType.BaseCell => LayerControlComponent.FullBoardCells,
                ObjectType.Generator => GeneratorPoolSize,
                _ when BoardLooks.IsCellOccupant(type) => 2,
                _ => 0,
            },
        };
        if (BoardLooks.IsAnimated(type))
        {
            config.FoAdditionalFxs = [.. Extras(definition.Color, sprite, effects), .. BombExtras(type, definition.Color, effects)];
        }

        if (type == ObjectType.Frog)
        {
            // A collected frog flies as itself, spinning in its colour.
            config.FoAdditionalFxs = [.. config.FoAdditionalFxs!.Where(static x => x.Type is not (ChangeEffectType.Collect or ChangeEffectType.CollectBoss)),
                Extra(ChangeEffectType.Collect, effects.FrogFlight(), ChangeEffectType.HitUi), Extra(ChangeEffectType.CollectBoss, effects.FrogFlight(), ChangeEffectType.HitUi)];
        }

        if (type == ObjectType.Flowerbed)
        {
            config.FoAdditionalFxs = [.. config.FoAdditionalFxs ?? [], Extra(ChangeEffectType.FlowerbedGenerate, effects.PieceThrow(ThrownPiece(definition.Color, sprite)))];
        }

        config.OnValidate();
        return config;
    }

    /// <summary>A flowerbed throws pieces of its own colour; one of no colour throws its own picture.</summary>
    private static string ThrownPiece(ObjectColor color, string sprite) =>
        ArtNames.GameColors.Contains(color) ? ArtNames.ForObject(ObjectType.BaseRegular, color, 0, Direction.Center) : sprite;

    /// <summary>The portals' look for the side pieces do not fall into: each portal picture in yellow.</summary>
    private static IEnumerable<FieldObjectViewConfig> PortalVariants(Vexo.Content.Art.ArtAtlas atlas, PieceTemplates pieces)
    {
        foreach (var (definition, sprite) in BoardLooks.Kinds(atlas))
        {
            if (definition.Type != ObjectType.Teleport)
            {
                continue;
            }

            var yellow = new FieldObjectViewDefinition(definition.Type, Modules.PortalColorModule.OtherSideColor, definition.Level, definition.PositionInCell);
            var config = new FieldObjectViewConfig
            {
                Name = string.Join('_', yellow.Type, yellow.Color, yellow.Level, yellow.PositionInCell),
                Definition = yellow,
                Model = pieces.ViewOf(sprite, yellow.Type, yellow.Color),
                IsCellOccupant = BoardLooks.IsCellOccupant(yellow.Type),
                LayerSettings = new FieldObjectLayerSettings { LayerIndex = BoardLooks.LayerOf(yellow.Type) },
            };
            config.OnValidate();
            yield return config;
        }
    }

    /// <summary>A burst where the piece pops; its flight to a counter that collects it, with stars where it lands; a
    /// ring where it joins a special piece or counts for a goal in a line.</summary>
    private static FieldObjectViewAdditionalFxs[] Extras(ObjectColor color, string sprite, EffectTemplates effects) =>
    [
        Extra(ChangeEffectType.Destroy, effects.Burst(color)),
        Extra(ChangeEffectType.Collect, effects.Flight(sprite), ChangeEffectType.HitUi),
        Extra(ChangeEffectType.CollectBoss, effects.Flight(sprite), ChangeEffectType.HitUi),
        Extra(ChangeEffectType.HitUi, effects.Landing(color)),
        Extra(ChangeEffectType.Conversion, effects.Ring(EffectEnum.Default, 1.2f)),
        Extra(ChangeEffectType.Match, effects.Ring(EffectEnum.Default, 0.9f)),
        Extra(ChangeEffectType.ChangeLevel, effects.Burst(color)),
    ];

    /// <summary>What special pieces play besides: a target bomb's flight (trail, shadow, target mark) and the blast of
    /// its combo; an area bomb's glow, wider for a combo; a mega bomb's glow. They replace the common ones of their kind.</summary>
    private static FieldObjectViewAdditionalFxs[] BombExtras(ObjectType type, ObjectColor color, EffectTemplates effects) => type switch
    {
        ObjectType.TargetBomb =>
        [
            Extras(ChangeEffectType.Destroy, effects.TargetTrail(color), effects.FlightShadow(), effects.TargetHighlight(color)),
            Extra(ChangeEffectType.Swap, effects.Ring(EffectEnum.Default, 2.6f)),
        ],
        ObjectType.AreaBomb =>
        [
            Extras(ChangeEffectType.Destroy, effects.Glow(EffectEnum.Default, color, 3f, 3f), effects.Burst(color)),
            Extras(ChangeEffectType.ComboDestroy, effects.Glow(EffectEnum.Default, color, 5f, 5f), effects.Burst(color)),
            Extra(ChangeEffectType.Detonation, effects.Glow(EffectEnum.Default, color, 3f, 3f)),
            Extra(ChangeEffectType.ComboDetonation, effects.Glow(EffectEnum.Default, color, 5f, 5f)),
        ],
        ObjectType.MegaBomb => [Extras(ChangeEffectType.Destroy, effects.Glow(EffectEnum.Default, color, 2.4f, 2.4f), effects.Burst(color))],
        _ => [],
    };

    private static FieldObjectViewAdditionalFxs Extra(ChangeEffectType type, Objects.FieldObjectFxView view, ChangeEffectType next = ChangeEffectType.None) =>
        new() { Type = type, NextEffectType = next, EffectsDefs = [new FieldObjectFxDef { FxView = view }] };

    private static FieldObjectViewAdditionalFxs Extras(ChangeEffectType type, params Objects.FieldObjectFxView[] views) =>
        new() { Type = type, EffectsDefs = [.. views.Select(static v => new FieldObjectFxDef { FxView = v })] };
}
