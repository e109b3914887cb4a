namespace Vexo.App.StandIns;

/// <summary>The options of a share window. Its owner (the social layer) moves it.</summary>
public sealed class ShareArgs
{
    public ShareType Type { get; init; }

    public int EpisodeId { get; init; }
}

public enum ShareType
{
    None = 0,
    EpisodeCompleted = 1,
}
