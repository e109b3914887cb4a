using Vexo.Tests.Content;

namespace Vexo.Tests.App.Startup;

/// <summary>A copy of the packed resources the start-up reads (art and fonts left out), for a test to break and mend.</summary>
internal static class StartupResources
{
    private static readonly string[] Skipped = ["art", "fonts", "levels"];

    public static string Copy(string root)
    {
        var target = Path.Combine(root, "resources");
        CopyFolder(RepositoryResources.Folder, target);
        return target;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (var folder in Directory.GetDirectories(from))
        {
            var name = Path.GetFileName(folder);
            if (!Skipped.Contains(name, StringComparer.Ordinal))
            {
                CopyFolder(folder, Path.Combine(to, name));
            }
        }
    }
}
