namespace Vexo.App.Names;

/// <summary>The one-screen tutorials; a value is kept in the player's list of done tutorials, a name builds the id of
/// the tutorial's overlay view.</summary>
public enum TutorialEnum
{
    Intro = 1,
    FirstGate = 2,
    LevelStage = 3,
    Medals = 4,
    Collections = 5,
    Puzzles = 6,
    AlbumButton = 7,
    Album = 8,
    AlbumDetails = 9,
    Characters = 10,
    PuzzlesFinish = 11,
    Boosters = 12,
    GpsButton = 13,
    GpsScreen = 14,
    GpsBack = 15,
}
