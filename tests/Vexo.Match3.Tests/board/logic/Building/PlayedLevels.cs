namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>Every level the headless player is run over: the test levels, then each version of the starter pack.</summary>
public static class PlayedLevels
{
    private static readonly Lazy<IReadOnlyList<(string Name, string Text)>> s_all = new(Load);

    public static IReadOnlyList<(string Name, string Text)> All => s_all.Value;

    public static IEnumerable<(string Name, string Text)> Pack => All.Skip(TestLevels.All.Count);

    private static IReadOnlyList<(string Name, string Text)> Load()
    {
        // The pack's sources are checked as they are read, which needs the board's composition.
        using var composition = new LevelFixture();
        return [.. TestLevels.All, .. StarterLevels.Sources.Select(static s => ("pack " + s.Row.Name, s.Text))];
    }
}
