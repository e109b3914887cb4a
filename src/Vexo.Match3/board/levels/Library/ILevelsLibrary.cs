using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;

namespace Vexo.Board.Levels.Library;

/// <summary>An in-memory store of level sets by number and version, with one shared configuration being edited.</summary>
public interface ILevelsLibrary
{
    Dictionary<int, Dictionary<int, LevelSet>> Levels { get; set; }

    LevelConfig CreateNewLevel(int number, int version);

    void AddLevel(LevelSet levelSet);

    /// <summary>The stored configuration itself, not a copy; none when not held.</summary>
    LevelConfig? GetLevel(int number, bool isTutorial, int version);

    /// <summary>The stored set of the shared configuration's number and version; none when not held.</summary>
    LevelSet? GetLevel();

    bool HasLevel(int number, int version);

    void SaveLevel();

    void RevertLevelInfo();

    void RevertLevelInfo(int version);

    LevelConfig? GetSharedLevelInfo();

    /// <summary>A new copy of the stored configuration; none when not held.</summary>
    LevelConfig? GetLevelInfo(int number, bool isTutorial, int version);

    /// <summary>The shared configuration's fast boosters; none when there is no shared configuration.</summary>
    ObjectType[]? GetSharedFastBoosters();

    void SetSharedLevelInfo(int number, bool isTutorial, int version);

    void SetSharedLevelInfo(LevelConfig? config);

    void SetSharedFastBoosters(ObjectType[]? fastBoosters);
}
