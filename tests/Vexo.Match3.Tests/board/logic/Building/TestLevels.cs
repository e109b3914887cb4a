namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>
/// The levels the headless player plays in tests and in the benchmarks: the soak and the replay record play every
/// one of <see cref="All"/>. Levels of a pack join by adding their name and text there.
/// </summary>
public static class TestLevels
{
    /// <summary>Green, Red, Yellow and Blue; the game never deals Green, so these boards play with three colours.</summary>
    public const int ThreeColors = 114;

    /// <summary>Orange, Purple, Red, Yellow and Blue.</summary>
    public const int FiveColors = 124;

    /// <summary>A generator on every top cell, a colour goal and moves to spare.</summary>
    public static readonly string Colours = LevelText.Write("11", 30, ThreeColors, "0|30|16|1|||",
        "ssssss", "??????", "??????", "??????", "??????", "??????");

    /// <summary>Ice and cages in the way; the goal is every ice cell.</summary>
    public static readonly string Blockers = LevelText.Write("29", 40, ThreeColors, "10|5||1|||",
        "sssssss", "???????", "?i?c?i?", "???????", "?c?i?c?", "???????", "i?????i");

    /// <summary>A piece held back until the second move.</summary>
    public static readonly string HeldBack = LevelText.Write("-4", 25, ThreeColors, "0|8|64|1|||",
        "sssss", "?????", "??h??", "?????", "?????");

    /// <summary>A goal out of reach in three moves.</summary>
    public static readonly string OutOfReach = LevelText.Write("5", 3, ThreeColors, "0|500|16|1|||",
        "sssss", "?????", "?????", "?????");

    /// <summary>Five colours, every kind of bomb, leaves, ice, cages and empty cells the pieces flow through.</summary>
    public static readonly string Specials = LevelText.Write("77", 25, FiveColors, "0|40|32|1|||",
        "ssssssss", "????????", "?L??i?V?", "??#??#??", "?c????l?", "??A??i??", "l??c????", "????????");

    /// <summary>The move benchmark's level: 9x9, a generator on every top cell, four line bombs, an area bomb and two
    /// ice cells, four colours (Green is not dealt); goal out of reach, 999 moves.</summary>
    public const string Bombs =
        "[1:color:1,2:color:2,3:color:4,4:color:8,5:color:16,6:color:32,7:color:64,8:spam:2,9:show:2]={[2024,0];[|1|72&8|3|72&1|2|72&|1|73&8|3|73&1|2|73&|1|74&8|3|74&1|2|74&|1|75&8|3|75&1|2|75&|1|76&8|3|76&1|2|76&|1|77&8|3|77&1|2|77&|1|78&8|3|78&1|2|78&|1|79&8|3|79&1|2|79&|1|80&8|3|80&1|2|80&|1|63&1|2|63&|1|64&1|2|64&|1|65&1|2|65&|1|66&1|2|66&|1|67&1|2|67&|1|68&1|2|68&|1|69&1|2|69&|1|70&1|2|70&|1|71&1|2|71&|1|54&1|2|54&|1|55&1|2|55&|1|56&1|5|56&|1|57&1|2|57&|1|58&1|2|58&|1|59&1|2|59&|1|60&1|6|60&|1|61&1|2|61&|1|62&1|2|62&|1|45&1|2|45&|1|46&1|2|46&|1|47&1|2|47&|1|48&1|2|48&|1|49&1|2|49&|1|50&1|2|50&|1|51&1|2|51&|1|52&1|2|52&|1|53&1|2|53&|1|36&1|2|36&|1|37&1|2|37&|1|38&1|2|38&|1|39&1|2|39&|1|40&1|4|40&|1|41&1|2|41&|1|42&1|2|42&|1|43&1|2|43&|1|44&1|2|44&|1|27&1|2|27&|1|28&|10|28&1|2|28&|1|29&1|2|29&|1|30&1|2|30&|1|31&1|2|31&|1|32&1|2|32&|1|33&1|2|33&|1|34&|10|34&1|2|34&|1|35&1|2|35&|1|18&1|2|18&|1|19&1|2|19&|1|20&1|6|20&|1|21&1|2|21&|1|22&1|2|22&|1|23&1|2|23&|1|24&1|5|24&|1|25&1|2|25&|1|26&1|2|26&|1|9&1|2|9&|1|10&1|2|10&|1|11&1|2|11&|1|12&1|2|12&|1|13&1|2|13&|1|14&1|2|14&|1|15&1|2|15&|1|16&1|2|16&|1|17&1|2|17&|1|0&1|2|0&|1|1&1|2|1&|1|2&1|2|2&|1|3&1|2|3&|1|4&1|2|4&|1|5&1|2|5&|1|6&1|2|6&|1|7&1|2|7&|1|8&1|2|8];[0|9999|16|1|||];[100,200,300];[xy:0|0,w:9,moves:999,colors:122];[];[]}";

    /// <summary>Every playable test level, by name.</summary>
    public static IReadOnlyList<(string Name, string Text)> All { get; } =
    [
        ("colours", Colours),
        ("blockers", Blockers),
        ("held back", HeldBack),
        ("out of reach", OutOfReach),
        ("specials", Specials),
        ("bombs", Bombs),
    ];
}
