/*
 * Builds two settings objects in code: a score table and a tint table for coloured objects. Build
 * turns the static list of item and point pairs into a ScoresSettings, while Tints crosses the
 * ColoredObjectType values with the game colours. The two share no state, and each call fills a
 * new object before running its hooks.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Configs;
using Vexo.Content.Art;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Board.View.Assets;

/// <summary>The authored points of the board's elements and the tints of its coloured objects.</summary>
internal static class BoardScores
{
    /// <summary>
    /// Build copies these pairs one to one and in this order, so an item listed twice would yield
    /// two entries.
    /// </summary>
    private static readonly (BaseScoreItem Item, int Points)[] s_points =
    [
        (BaseScoreItem.Match3, 20), (BaseScoreItem.Match5, 100), (BaseScoreItem.Move, 500),
        (BaseScoreItem.LineBombCreation, 60), (BaseScoreItem.TorpedoBombCreation, 60), (BaseScoreItem.AreaBombCreation, 80),
        (BaseScoreItem.MegaBombCreation, 120), (BaseScoreItem.ChangeColorCreation, 120),
        (BaseScoreItem.LineBombActivation, 60), (BaseScoreItem.TorpedoBombActivation, 60), (BaseScoreItem.AreaBombActivation, 80),
        (BaseScoreItem.MegaBombActivation, 120), (BaseScoreItem.ChangeColorActivation, 120),
        (BaseScoreItem.IceCell, 50), (BaseScoreItem.Cage, 50), (BaseScoreItem.Nest, 50), (BaseScoreItem.Rope, 50), (BaseScoreItem.Leaf, 50),
        (BaseScoreItem.Flower, 50), (BaseScoreItem.Fish, 100), (BaseScoreItem.Ingredient, 500), (BaseScoreItem.CustomPathObjectCatcher, 500),
        (BaseScoreItem.HiddenObject, 500),
    ];

    public static ScoresSettings Build()
    {
        var settings = new ScoresSettings
        {
            Name = ScoresSettings.AssetName,
            ScoresItems = s_points.Select(static p => new ScoreItem { ScoreType = p.Item, ScoresCount = p.Points }).ToArray(),
        };
        // The hooks run on the filled object, validation before the after-load step.
        settings.OnValidate();
        settings.OnAfterLoad();
        return settings;
    }

    /// <summary>Every coloured kind tinted with the pieces' body colours.</summary>
    public static FieldObjectColoredConfig Tints()
    {
        // A value added to the enum gets its own entry here, with one pair for each game colour.
        var config = new FieldObjectColoredConfig
        {
            Name = FieldObjectColoredConfig.AssetName,
            ColoredObjects = Enum.GetValues<ColoredObjectType>().Select(static type => new ColoredObject
            {
                Type = type,
                // Frog pictures are drawn in their colour: their tint leaves them as they are.
                Colors = ArtNames.GameColors.Select(c => new ColorPair { ObjectColor = c, SystemColor = type == ColoredObjectType.Frog ? Vexo.Engine.Color.White : PieceColors.Of(c) }).ToArray(),
            }).ToArray(),
        };
        config.OnValidate();
        return config;
    }
}
