namespace Vexo.Board.Logic;

/// <summary>Static board settings shared by the turn engine, the board view and the level editor.</summary>
public static class GameSettings
{
    /// <summary>The worker key that runs all board logic.</summary>
    public const int LOGIC_THREAD = 1;

    /// <summary>Board width in cells.</summary>
    public static int GameFieldWidth { get; private set; } = 9;

    /// <summary>Board height in cells.</summary>
    public static int GameFieldHeight { get; private set; } = 9;

    public static int LevelsPerLocation { get; private set; } = 30;

    public static int MaxLifes { get; private set; } = 5;

    public static int TimeToNextSendGift { get; } = 86400;

    public static int CountAskLife { get; } = 1;

    public static int SecondsToNextFreeLife { get; set; } = 300;

    public static int MinCombinationsForCheerful { get; set; } = 3;

    public static string PreloaderBlueprint { get; private set; } = "Blueprints/PreloaderBlueprint";

    public static string PermanentBlueprint { get; private set; } = "Blueprints/PermanentViewBlueprint";

    public static void ApplyNewBaseSettings(int height, int width, int levelsPerLocation, int maxLifes)
    {
        GameFieldHeight = height;
        GameFieldWidth = width;
        LevelsPerLocation = levelsPerLocation;
        MaxLifes = maxLifes;
    }

    public static void ApplyNewPathSettings(string preloaderBlueprint, string permanentBlueprint)
    {
        PreloaderBlueprint = preloaderBlueprint;
        PermanentBlueprint = permanentBlueprint;
    }
}
