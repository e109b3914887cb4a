namespace Vexo.App.StandIns;

/// <summary>The options of the story window. Its owner (the meta-game windows) moves it.</summary>
public sealed class StoryArgs
{
    public StoryWindowState WindowState { get; init; }

    public int MapId { get; init; }

    public int EpisodeId { get; init; }
}

public enum StoryWindowState
{
    Intro = 0,
    Gate = 1,
}
