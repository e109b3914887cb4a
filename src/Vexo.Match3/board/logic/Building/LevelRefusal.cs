using System.Globalization;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.EditorConfig;
using Vexo.Board.Levels.Format;
using Vexo.Core;

namespace Vexo.Board.Logic.Building;

/// <summary>
/// The checks a level must pass before its board is built. Each names what makes the level unplayable: the board
/// view draws on the game field's grid only, a board of fewer than three colours never stops cascading, and a
/// generator spawns pieces only: the kinds the editor offers generators and drop icons, at least one of them a
/// generator's own kind (a generator of special pieces alone sets them off against each other for ever).
/// </summary>
public static class LevelRefusal
{
    /// <summary>Colours a level needs: with two, nearly every refill makes a new match and a cascade never ends.</summary>
    public const int MinimumColors = 3;

    /// <summary>Why the level cannot be played, or none when it can.</summary>
    public static string? Check(LevelConfig levelConfig, ILevelEditorConfigService? editorConfig)
    {
        var refusal = OutsideGameField(levelConfig) ?? TooFewColors(levelConfig, editorConfig);
        if (refusal == null && editorConfig != null)
        {
            refusal = UnspawnableType(levelConfig, editorConfig.SpamTypes, editorConfig.DropIconTypes);
        }

        return refusal == null ? null : $"Level {levelConfig.LevelNumber} is refused: {refusal}.";
    }

    private static string? OutsideGameField(LevelConfig levelConfig)
    {
        foreach (var record in levelConfig.Field)
        {
            var p = record.Position;
            if (p.x < 0 || p.y < 0 || p.x >= GameSettings.GameFieldWidth || p.y >= GameSettings.GameFieldHeight)
            {
                return $"its {record.Type} at {p} lies outside the {GameSettings.GameFieldWidth}x{GameSettings.GameFieldHeight} game field";
            }
        }

        return null;
    }

    private static string? TooFewColors(LevelConfig levelConfig, ILevelEditorConfigService? editorConfig)
    {
        var count = 0;
        foreach (var color in Enum<ObjectColor>.GetCountTypes((int)levelConfig.MaxColors, false, true, false))
        {
            if (color != ObjectColor.RandomColor && (editorConfig == null || Array.IndexOf(editorConfig.ColorsUsedInGame, color) >= 0))
            {
                count++;
            }
        }

        return count >= MinimumColors
            ? null
            : $"its colour mask {((int)levelConfig.MaxColors).ToString(CultureInfo.InvariantCulture)} leaves {count} of the game's colours, fewer than {MinimumColors}";
    }

    private static string? UnspawnableType(LevelConfig levelConfig, ObjectType[] generated, ObjectType[] dropped)
    {
        var pool = new List<ObjectType>();
        foreach (var record in levelConfig.Field)
        {
            if (record.Type != ObjectType.Generator || !record.Parameters.TryGetValue(ParserExtension.SpamTypes, out var list) || list.Length == 0)
            {
                continue;
            }

            // A part that is no number is the converter's error to report.
            pool.Clear();
            foreach (var part in list.Split('|'))
            {
                if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
                {
                    pool.Add(ParserHelper.GetObjectTypeByIndex(index));
                }
            }

            foreach (var type in pool)
            {
                if (Array.IndexOf(generated, type) < 0 && Array.IndexOf(dropped, type) < 0)
                {
                    return $"its generator at {record.Position} spawns {type}, which no generator may spawn";
                }
            }

            if (pool.Count > 0 && !pool.Exists(type => Array.IndexOf(generated, type) >= 0))
            {
                return $"its generator at {record.Position} spawns special pieces only ({string.Join(", ", pool)})";
            }
        }

        return null;
    }
}
