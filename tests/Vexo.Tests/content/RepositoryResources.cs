/*
 * Walks up from the folder of the test binaries to the nearest one holding Vexo.sln and returns
 * its resources subfolder, so the working directory does not matter; it throws if no parent holds
 * the solution.
 */
namespace Vexo.Tests.Content;

/// <summary>The repository's own resources folder, found above the test binaries.</summary>
internal static class RepositoryResources
{
    public static string Folder
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Vexo.sln")))
            {
                folder = folder.Parent;
            }

            return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("No repository above the tests."), "resources");
        }
    }
}
