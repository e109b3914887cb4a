namespace Vexo.Engine.Device;

/// <summary>Where the game keeps its files.</summary>
public static class DataPaths
{
    /// <summary>The environment variable that moves the persistent folder.</summary>
    public const string OverrideVariable = "VEXO_DATA_DIR";

    /// <summary>The persistent folder: <c>VEXO_DATA_DIR</c> when set, otherwise a folder "Vexo" in the user's data folder
    /// (XDG data home on Linux, %APPDATA% on Windows, ~/Library/Application Support on macOS).</summary>
    public static string PersistentDataPath(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var overridden = environment(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return Path.GetFullPath(overridden);
        }

        string baseFolder;
        if (OperatingSystem.IsWindows())
        {
            baseFolder = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        else
        {
            var home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (OperatingSystem.IsMacOS())
            {
                baseFolder = Path.Combine(home, "Library", "Application Support");
            }
            else
            {
                var xdg = environment("XDG_DATA_HOME");
                baseFolder = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
            }
        }

        return Path.Combine(baseFolder, "Vexo");
    }

    /// <summary>The packed resources next to the executable.</summary>
    public static string ResourcesPath => Path.Combine(AppContext.BaseDirectory, "resources");
}
