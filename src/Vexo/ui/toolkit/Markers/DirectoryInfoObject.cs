namespace Vexo.Ui.Toolkit;

/// <summary>One entry of a directory listing.</summary>
public sealed class DirectoryInfoObject
{
    public string Name { get; set; } = string.Empty;

    public string Type { get; set; } = string.Empty;

    public string Date { get; set; } = string.Empty;

    public string Time { get; set; } = string.Empty;

    /// <summary>The before or after noon mark of <see cref="Time"/>.</summary>
    public string Meridiem { get; set; } = string.Empty;

    public string CreationFile { get; set; } = string.Empty;
}
