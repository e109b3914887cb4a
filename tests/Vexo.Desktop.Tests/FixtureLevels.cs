namespace Vexo.Desktop.Tests;

/// <summary>The fixture levels of tests/levels (level sources), shared with the board's tests.</summary>
internal static class FixtureLevels
{
    public static string PathOf(string name)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Vexo.sln")))
        {
            folder = folder.Parent;
        }

        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("No Vexo.sln above the tests."), "tests", "levels", name + ".txt");
    }
}
