namespace Vexo.Tests.App.Startup;

/// <summary>A test that starts the game on folders of its own, below a temporary root deleted afterwards, and leaves
/// the process as a new one finds it.</summary>
public abstract class StartupTest : IDisposable
{
    protected string Root { get; } = Path.Combine(Path.GetTempPath(), "vexo-start-" + Guid.NewGuid().ToString("N"));

    /// <summary>The game's data folder.</summary>
    protected string Folder => Path.Combine(Root, "data");

    public virtual void Dispose()
    {
        ProcessReset.All();
        if (Directory.Exists(Root))
        {
            Directory.Delete(Root, recursive: true);
        }
    }
}
