namespace Vexo.App.Names;

// Placeholder until the tutorial subsystem brings its own kinds; member names build tutorial view ids.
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
