namespace Vexo.App.StandIns;

/// <summary>The options of the download window: the links still missing and the map they belong to. Its owner (the
/// meta-game windows) moves it.</summary>
public sealed class DownloadContentArgs
{
    public List<string> DownloadList { get; init; } = new();

    public int LocationId { get; init; }
}
