using System.Text;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Format;

namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>
/// Writes small levels in the level text format from rows (top row first). Every letter but '.' stands on a cell:
/// R G B Y P O a piece of that colour, ? a random piece, # an empty cell, s a random piece under a generator of
/// random pieces, i a random piece on an ice cell, c a random piece in a cage, h a random piece held back until
/// move 2 (with the cell under it), l a leaf, L V A a line bomb (horizontal, vertical) or an area bomb of random colour, x a cell outside the game field's grid (with its left neighbour).
/// </summary>
public static class LevelText
{
    // Property table: 1..7 colours, 8 a generator's spawn of regular pieces, 9 shown at move 2.
    private const string Table = "[1:color:1,2:color:2,3:color:4,4:color:8,5:color:16,6:color:32,7:color:64,8:spam:2,9:show:2]";

    public static string Write(string seed, int moves, string goals, params string[] rows) => Write(seed, moves, 126, goals, rows);

    public static string Write(string seed, int moves, int colors, string goals, params string[] rows)
    {
        var width = rows.Max(r => r.Length);
        var objects = new List<string>();
        for (var r = 0; r < rows.Length; r++)
        {
            var y = rows.Length - 1 - r;
            for (var x = 0; x < rows[r].Length; x++)
            {
                var c = rows[r][x];
                if (c == '.')
                {
                    continue;
                }

                var index = x + (width * y);
                objects.Add($"|1|{index}");
                switch (c)
                {
                    case '#':
                        break;
                    case 's':
                        objects.Add($"8|3|{index}");
                        objects.Add($"1|2|{index}");
                        break;
                    case 'i':
                        objects.Add($"|10|{index}");
                        objects.Add($"1|2|{index}");
                        break;
                    case 'c':
                        objects.Add($"1|2|{index}");
                        objects.Add($"|12|{index}");
                        break;
                    case 'h':
                        objects.Add($"1|2|{index}");
                        objects.Add($"9|30|{index}");
                        break;
                    case 'L':
                        objects.Add($"1|5|{index}");
                        break;
                    case 'V':
                        objects.Add($"1|6|{index}");
                        break;
                    case 'A':
                        objects.Add($"1|4|{index}");
                        break;
                    case 'l':
                        objects.Add($"|17|{index}");
                        break;
                    case 'x':
                        objects.Add($"|1|{index + (width * 10)}");
                        break;
                    default:
                        objects.Add($"{ColorProperty(c)}|2|{index}");
                        break;
                }
            }
        }

        var text = new StringBuilder();
        text.Append(Table).Append("={[").Append(seed).Append(",0];[").Append(string.Join("&", objects)).Append("];[")
            .Append(goals).Append("];[100,200,300];[xy:0|0,w:").Append(width).Append(",moves:").Append(moves)
            .Append(",colors:").Append(colors).Append("];[];[]}");
        return text.ToString();
    }

    public static LevelConfig Read(string text, string levelName = "1_1")
    {
        if (!Parser.TryDeserialize(text, levelName, out var parsed, out var error))
        {
            throw new InvalidOperationException(error);
        }

        var set = new LevelSet();
        set.ConvertFrom(parsed);
        return set.MainConfig!;
    }

    private static int ColorProperty(char c) => c switch
    {
        '?' => 1,
        'G' => 2,
        'O' => 3,
        'P' => 4,
        'R' => 5,
        'Y' => 6,
        'B' => 7,
        _ => throw new ArgumentOutOfRangeException(nameof(c), c, "No such piece letter."),
    };
}
