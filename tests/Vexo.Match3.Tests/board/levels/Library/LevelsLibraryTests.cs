/*
 * Checks the store of levels, keyed by number and version, and the one shared level that is being
 * edited beside it. Tests fill the store with AddLevel, choose the shared level with
 * SetSharedLevelInfo, change it, and then save or revert. The flag given to the constructor
 * selects browser behaviour, which differs in replacing, creating and copying levels, so several
 * tests run with both values.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Library;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Levels.Library;

public class LevelsLibraryTests
{
    /// <summary>
    /// The tutorial gets one move more than the main level, so the two can be told apart.
    /// </summary>
    private static LevelSet Set(int number, int version, int moves, bool withTutorial = false) => new()
    {
        MainConfig = new LevelConfig { LevelNumber = number, LevelVersion = version, Moves = moves },
        TutorialConfig = withTutorial ? new LevelConfig { LevelNumber = number, LevelVersion = version, Moves = moves + 1, IsTutorial = true } : null,
    };

    /// <summary>
    /// Outside the browser build the first level stays and a warning is logged. In the browser
    /// build the second one replaces it silently.
    /// </summary>
    [Theory]
    [InlineData(false, 11)]
    [InlineData(true, 22)]
    public void AddLevel_SameNumberAndVersion_KeepsFirstOrReplacesInBrowserBuild(bool isBrowserBuild, int storedMoves)
    {
        using var log = new LogCapture();
        var library = new LevelsLibrary(isBrowserBuild);

        library.AddLevel(Set(4, 1, 11));
        library.AddLevel(Set(4, 1, 22));

        Assert.Equal(storedMoves, library.GetLevel(4, false, 1)!.Moves);
        Assert.Equal(!isBrowserBuild, log.Contains(LogLevel.Warning, "Levels library already contains level with number 4 and version 1."));
    }

    /// <summary>
    /// The store receives a copy, so later edits to the shared level do not reach it. The shared
    /// level itself also takes the new number and version, 5 and 2 here.
    /// </summary>
    [Fact]
    public void CreateNewLevel_WithShared_FilesACopyAndRenamesTheShared()
    {
        var library = new LevelsLibrary();
        var shared = new LevelConfig { LevelNumber = 1, LevelVersion = 1, Moves = 33 };
        library.SetSharedLevelInfo(shared);

        var created = library.CreateNewLevel(5, 2);

        Assert.Same(created, library.GetLevel(5, false, 2));
        Assert.NotSame(shared, created);
        Assert.Equal(33, created.Moves);
        Assert.Equal((5, 2), (shared.LevelNumber, shared.LevelVersion));
    }

    /// <summary>
    /// A seed still waiting for confirmation is not saved: it is emptied in the stored level and in
    /// the shared one alike, while the other edits, here the 40 moves, are kept.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SaveLevel_UnconfirmedSeed_StoresAndLeavesAnEmptySeed(bool isBrowserBuild)
    {
        var library = new LevelsLibrary(isBrowserBuild);
        library.AddLevel(Set(2, 1, 10));
        library.SetSharedLevelInfo(2, false, 1);
        var shared = library.GetSharedLevelInfo()!;
        shared.SeedText = "12345";
        shared.NeedToConfirmSeed = true;
        shared.Moves = 40;

        library.SaveLevel();

        var stored = library.GetLevel(2, false, 1)!;
        Assert.Equal((string.Empty, 40), (stored.SeedText, stored.Moves));
        Assert.Equal(string.Empty, library.GetSharedLevelInfo()!.SeedText);
    }

    /// <summary>
    /// Saving a level that the store does not hold adds it outside the browser build; in the
    /// browser build the store stays as it was.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void SaveLevel_NotHeld_CreatesTheLevelOutsideTheBrowserBuild(bool isBrowserBuild, bool created)
    {
        var library = new LevelsLibrary(isBrowserBuild);
        library.SetSharedLevelInfo(new LevelConfig { LevelNumber = 9, LevelVersion = 3 });

        library.SaveLevel();

        Assert.Equal(created, library.HasLevel(9, 3));
    }

    [Fact]
    public void SetSharedLevelInfo_SameNumberAndVersion_ChangesNothingWhateverTheTutorialFlag()
    {
        var library = new LevelsLibrary();
        library.AddLevel(Set(3, 1, 10, withTutorial: true));
        library.SetSharedLevelInfo(3, false, 1);
        var before = library.GetSharedLevelInfo();

        // Only number and version are compared, so asking for the tutorial of the level already
        // shared leaves the main one in place.
        library.SetSharedLevelInfo(3, true, 1);

        Assert.Same(before, library.GetSharedLevelInfo());
        Assert.False(before!.IsTutorial);
    }

    /// <summary>
    /// Outside the browser build the caller's object itself becomes the shared level, so changes
    /// made through either reference are seen by both. In the browser build the library holds a
    /// separate copy.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SetSharedLevelInfo_Config_IsTheConfigOrACopyInTheBrowserBuild(bool isBrowserBuild)
    {
        var library = new LevelsLibrary(isBrowserBuild);
        var config = new LevelConfig { Moves = 7 };

        library.SetSharedLevelInfo(config);

        Assert.Equal(!isBrowserBuild, ReferenceEquals(config, library.GetSharedLevelInfo()));
        Assert.Equal(7, library.GetSharedLevelInfo()!.Moves);
    }

    [Fact]
    public void GetLevel_OfShared_LogsOnlyWhenTheNumberIsHeldUnderAnotherVersion()
    {
        using var log = new LogCapture();
        var library = new LevelsLibrary();
        library.AddLevel(Set(6, 1, 10));

        library.SetSharedLevelInfo(new LevelConfig { LevelNumber = 6, LevelVersion = 2 });
        // Without arguments, the lookup uses the number and version of the shared level.
        Assert.Null(library.GetLevel());
        Assert.True(log.Contains(LogLevel.Info, "Level with number 6 and version 2 not found."));

        // Cleared so that the check for an empty log covers the second lookup alone, where the
        // number 8 is not held at all and nothing is logged.
        log.Clear();
        library.SetSharedLevelInfo(new LevelConfig { LevelNumber = 8, LevelVersion = 1 });
        Assert.Null(library.GetLevel());
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void RevertLevelInfo_RefillsTheSharedFromTheStore_AndGetLevelInfoCopies()
    {
        var library = new LevelsLibrary();
        library.AddLevel(Set(2, 1, 10));
        library.AddLevel(Set(2, 4, 44));
        library.SetSharedLevelInfo(2, false, 1);
        var shared = library.GetSharedLevelInfo()!;
        shared.Moves = 99;

        // The shared object is refilled, not replaced, so the reference taken earlier shows the
        // stored values again. Without an argument the shared level's own version is used; the
        // next call takes version 4 instead.
        library.RevertLevelInfo();
        Assert.Equal(10, shared.Moves);
        library.RevertLevelInfo(4);
        Assert.Equal(44, shared.Moves);
        // GetLevel hands out the stored object, GetLevelInfo a separate one, or null when that
        // version is not held.
        Assert.NotSame(library.GetLevel(2, false, 1), library.GetLevelInfo(2, false, 1));
        Assert.Null(library.GetLevelInfo(2, false, 7));
    }

    [Fact]
    public void SharedFastBoosters_WithoutShared_AreNone()
    {
        var library = new LevelsLibrary();

        // The boosters belong to the shared level. Without one, setting them does not throw but
        // has no effect, and reading gives null, so a level must be shared first.
        library.SetSharedFastBoosters([ObjectType.AreaBomb]);
        Assert.Null(library.GetSharedFastBoosters());

        library.SetSharedLevelInfo(new LevelConfig());
        library.SetSharedFastBoosters([ObjectType.AreaBomb]);
        Assert.Equal([ObjectType.AreaBomb], library.GetSharedFastBoosters());
    }
}
