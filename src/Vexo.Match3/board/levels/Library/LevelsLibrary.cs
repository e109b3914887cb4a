/*
 * Keeps level sets in a two-step dictionary, number first and then version, beside one shared
 * configuration that is edited apart from them. Selecting a level by number puts a copy of the
 * stored configuration into the shared slot; saving copies the shared values back into the stored
 * object, and reverting copies them the other way. Lookups go through TryGetSet, except in the
 * parameterless GetLevel, and Stored then picks the main or tutorial half. The browser flag
 * changes how sets are filed, saved and shared.
 */
using System.Globalization;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Core;

namespace Vexo.Board.Levels.Library;

/// <summary>
/// Level sets filed by number and version, and the one shared configuration an editing tool works on. The browser
/// build of the editor files and saves differently; <see cref="IsBrowserBuild"/> stands for it.
/// </summary>
public sealed class LevelsLibrary : ILevelsLibrary
{
    private LevelConfig? _shared;

    public LevelsLibrary(bool isBrowserBuild = false)
    {
        IsBrowserBuild = isBrowserBuild;
    }

    /// <summary>Whether the library behaves as in the editor's browser build.</summary>
    public bool IsBrowserBuild { get; }

    public Dictionary<int, Dictionary<int, LevelSet>> Levels { get; set; } = new();

    /// <summary>
    /// With a shared configuration present, the new level starts from its values, and the shared
    /// one is renumbered too, so later saves and reverts look up the new number and version.
    /// Without one, the level starts from a default configuration.
    /// </summary>
    public LevelConfig CreateNewLevel(int number, int version)
    {
        var set = new LevelSet();
        var config = new LevelConfig();
        if (_shared is not null)
        {
            config.CopyFrom(_shared);
            _shared.LevelNumber = number;
            _shared.LevelVersion = version;
        }

        config.LevelNumber = number;
        config.LevelVersion = version;
        set.MainConfig = config;
        AddLevel(set);
        return config;
    }

    /// <summary>
    /// Files the set under its main configuration's number and version, so a set without one is
    /// rejected. If that slot is taken, the browser build replaces the stored set, while otherwise
    /// the stored set stays and only a warning is logged.
    /// </summary>
    public void AddLevel(LevelSet levelSet)
    {
        ArgumentNullException.ThrowIfNull(levelSet);
        var main = levelSet.MainConfig ?? throw new ArgumentException("A level set needs a main configuration.", nameof(levelSet));
        // Levels has a public setter and may have been assigned null.
        Levels ??= new();
        if (!Levels.TryGetValue(main.LevelNumber, out var versions))
        {
            versions = new Dictionary<int, LevelSet>();
            Levels.Add(main.LevelNumber, versions);
        }

        if (IsBrowserBuild)
        {
            versions[main.LevelVersion] = levelSet;
            return;
        }

        if (versions.TryGetValue(main.LevelVersion, out var stored))
        {
            var storedMain = stored.MainConfig;
            Log.Warning(string.Format(
                CultureInfo.InvariantCulture,
                "Levels library already contains level with number {0} and version {1}.",
                storedMain?.LevelNumber ?? main.LevelNumber,
                storedMain?.LevelVersion ?? main.LevelVersion));
            return;
        }

        versions.Add(main.LevelVersion, levelSet);
    }

    public LevelConfig? GetLevel(int number, bool isTutorial, int version) =>
        TryGetSet(number, version, out var set) ? Stored(set, isTutorial) : null;

    public LevelSet? GetLevel()
    {
        if (_shared is null || Levels is null || !Levels.TryGetValue(_shared.LevelNumber, out var versions))
        {
            return null;
        }

        if (!versions.TryGetValue(_shared.LevelVersion, out var set))
        {
            // Logged only when the number is known but this version is not; an unknown number
            // returns null silently.
            Log.Info(string.Format(
                CultureInfo.InvariantCulture,
                "Level with number {0} and version {1} not found.",
                _shared.LevelNumber,
                _shared.LevelVersion));
            return null;
        }

        return set;
    }

    public bool HasLevel(int number, int version) => TryGetSet(number, version, out _);

    public void SaveLevel()
    {
        if (_shared is null)
        {
            return;
        }

        if (TryGetSet(_shared.LevelNumber, _shared.LevelVersion, out var set))
        {
            // Cleared before the copy, so the shared and the stored configuration both end up with
            // an empty seed text.
            if (_shared.NeedToConfirmSeed)
            {
                _shared.SeedText = string.Empty;
            }

            var stored = Stored(set, _shared.IsTutorial) ?? throw new InvalidOperationException(
                "The stored level set has no tutorial configuration to save the shared tutorial configuration into.");
            // Copies into the stored object instead of replacing it, so references handed out by
            // GetLevel see the saved values.
            stored.CopyFrom(_shared);
            return;
        }

        // Nothing is filed under this number and version yet: a new set is created from the shared
        // values, whereas the browser build leaves the library unchanged.
        if (!IsBrowserBuild)
        {
            CreateNewLevel(_shared.LevelNumber, _shared.LevelVersion);
        }
    }

    public void RevertLevelInfo()
    {
        if (_shared is not null)
        {
            RevertLevelInfo(_shared.LevelVersion);
        }
    }

    public void RevertLevelInfo(int version)
    {
        if (_shared is not null && TryGetSet(_shared.LevelNumber, version, out var set))
        {
            // Overwrites the shared object in place, so code already holding it sees the reverted
            // values.
            _shared.CopyFrom(Stored(set, _shared.IsTutorial));
        }
    }

    public LevelConfig? GetSharedLevelInfo() => _shared;

    public LevelConfig? GetLevelInfo(int number, bool isTutorial, int version)
    {
        var stored = GetLevel(number, isTutorial, version);
        if (stored is null)
        {
            return null;
        }

        var copy = new LevelConfig();
        copy.CopyFrom(stored);
        return copy;
    }

    public ObjectType[]? GetSharedFastBoosters() => _shared?.FastBoostersType;

    public void SetSharedLevelInfo(int number, bool isTutorial, int version)
    {
        // Selecting the number and version already being edited keeps the shared object and its
        // unsaved edits; the browser build reloads it every time.
        if (!IsBrowserBuild && _shared is not null && _shared.LevelNumber == number && _shared.LevelVersion == version)
        {
            return;
        }

        // A level that is not held leaves the shared configuration null.
        _shared = GetLevelInfo(number, isTutorial, version);
    }

    /// <summary>
    /// Null is ignored and does not clear the shared configuration. The browser build works on a
    /// copy, while otherwise the caller's own object becomes the shared one, so edits show on both
    /// sides.
    /// </summary>
    public void SetSharedLevelInfo(LevelConfig? config)
    {
        if (config is null)
        {
            return;
        }

        if (IsBrowserBuild)
        {
            var copy = new LevelConfig();
            copy.CopyFrom(config);
            _shared = copy;
            return;
        }

        _shared = config;
    }

    public void SetSharedFastBoosters(ObjectType[]? fastBoosters)
    {
        if (_shared is not null)
        {
            _shared.FastBoostersType = fastBoosters;
        }
    }

    private bool TryGetSet(int number, int version, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out LevelSet? set)
    {
        // Needed because the && chain can stop before the last lookup assigns the out parameter.
        set = null;
        return Levels is not null && Levels.TryGetValue(number, out var versions) && versions.TryGetValue(version, out set);
    }

    private static LevelConfig? Stored(LevelSet set, bool isTutorial) => isTutorial ? set.TutorialConfig : set.MainConfig;
}
