using System.Runtime;

namespace Vexo.Desktop;

/// <summary>
/// The runtime keeps a record of the methods it compiles on a run, beside the executable, and on the next run compiles
/// them ahead on a worker thread while the game starts, so the loading frames wait less for the compiler. A folder
/// that cannot be written just leaves it out.
/// </summary>
internal static class JitProfile
{
    public const string FileName = "vexo.jitprofile";

    public static void Start()
    {
        try
        {
            var folder = Path.Combine(AppContext.BaseDirectory, "jit");
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }
}
