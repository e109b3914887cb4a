namespace Vexo.SettingsPack;

/// <summary>Where the tool reads and writes, under the repository.</summary>
public sealed class SettingsPaths
{
    public SettingsPaths(string repository)
    {
        Sections = Path.Combine(repository, "tools", "Vexo.SettingsPack", "sections");
        Episodes = Path.Combine(repository, "resources", "settings_ep.json");
        Packed = Path.Combine(repository, "resources", "settings.json");
    }

    /// <summary>The folder of the readable section files, one per section key ("gs.json", ...).</summary>
    public string Sections { get; }

    /// <summary>The level pack's signed episode section.</summary>
    public string Episodes { get; }

    /// <summary>The packed settings resource.</summary>
    public string Packed { get; }
}
