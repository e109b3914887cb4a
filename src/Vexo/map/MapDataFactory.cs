/*
 * Turns player progress into the button records of a map screen and writes the opened and focused
 * levels into MapModel on the way. A request returns the cached result for its map type or builds
 * it: the default map walks the level range and compares each level with the player's progress,
 * the special map derives five levels from one progress number. Building the default data also
 * chooses the focused level. Cached data does not follow later progress until it is cleared or a
 * reset is requested. The download list is worked out separately and uses no cache.
 */
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Map;

/// <summary>
/// Builds the level-button data of a map screen from the player's progress and keeps the last result per map type
/// until asked to rebuild it; also lists the content a map needs.
/// </summary>
public sealed class MapDataFactory : IMapDataFactory
{
    /// <summary>The last opened level from which character puzzles show on the map.</summary>
    public const int PuzzlesFromLevel = 9;

    /// <summary>The character whose voice is never offered for download with a map.</summary>
    public const int NoVoiceCharacterId = 7;

    public const string MapLinkPrefix = "RemoteAssetLinker/Maps/";
    public const string VoiceLinkPrefix = "RemoteAssetLinker/Audio/Characters/";

    /// <summary>Where the puzzle picture is found until the characters' icon configurations exist.</summary>
    public const string PuzzleSpriteSection = "GuiComponents";
    public const string PuzzleSpriteName = "CharacterPuzzle";

    private const int SpecialLevels = 5;

    private MapLevelsData? _default;
    private MapLevelsData? _special;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    [Inject]
    public LevelsModel LevelsModel { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    /// <summary>The selected language; the localisation's unless set (tests set it).</summary>
    public Func<string?> SelectedLanguage { get; set; } = static () => AppManager.GetInstance().Localization.SelectedLocale;

    /// <summary>Whether a content host is configured to fetch from; tests set it.</summary>
    public Func<bool> HasContentServer { get; set; } = static () => BundleLibrary.HasContentServer;

    /// <summary>Draws the focus among open levels when every shown level is completed.</summary>
    public Random Random { get; set; } = Random.Shared;

    public void ClearCache(MapType mapType)
    {
        switch (mapType)
        {
            case MapType.Special:
                _special = null;
                break;
            case MapType.Default:
                _default = null;
                break;
        }
    }

    /// <summary>
    /// The last level of the opened episode is the visibility limit, and it counts as visible
    /// itself.
    /// </summary>
    public MapLevelsData GetViewMapLevelsData(MapType mapType, bool resetCache) =>
        GetViewMapLevelsData(mapType, MapModel.GetEpisode(MapModel.OpenedEpisodeIndex).LastLevel, resetCache);

    public MapLevelsData GetViewMapLevelsData(MapType mapType, int lastVisibleLevel, bool disableCache)
    {
        // Drops the data of both map types, not just the requested one, so the other map is
        // rebuilt on its next request too.
        if (disableCache)
        {
            _default = null;
            _special = null;
        }

        switch (mapType)
        {
            case MapType.Special:
                return _special ??= BuildSpecial();
            case MapType.Default:
                // The visibility limit matters only when data is built; while a cached result
                // exists, a call with another limit gets the old visibility.
                _default ??= BuildDefault(lastVisibleLevel);
                // Written on cached requests as well, so MapModel again holds the level of the
                // returned data.
                MapModel.OpenedLevel = _default.LastOpenedLevelId;
                return _default;
            default:
                throw new NotSupportedException("Unsuported map type!");
        }
    }

    public List<string> GetDownLoadList(int mapId)
    {
        var list = new List<string>();
        if (!MapModel.Maps.TryGetValue(mapId, out var map))
        {
            Log.Warning($"Map {mapId} is not among the maps read; it has nothing to download.");
            return list;
        }

        // The map's own link comes first and is present for every known map; a voice link can only
        // follow it.
        list.Add(MapLinkPrefix + map.Name);
        // Without a content host a voice can never arrive, and the map would wait for it for good; the game plays
        // without the voice then, as its cheers do.
        if (mapId <= MapModel.MaxCountMaps && SelectedLanguage() == "en" && HasContentServer() && GoodsModel.Characters is { } characters)
        {
            var excluded = GoodsModel.GetCharacterById(NoVoiceCharacterId)?.Name;
            foreach (var character in characters)
            {
                // Character locations count from 0 and map ids from 1, so a character at location
                // 2 belongs to map 3. The loop stops at the first match, which limits the list to
                // one voice.
                if (character.Location + 1 == mapId && !string.Equals(character.Name, excluded, StringComparison.Ordinal))
                {
                    list.Add(VoiceLinkPrefix + character.Name + "Voice");
                    break;
                }
            }
        }

        return list;
    }

    /// <summary>
    /// Focus normally rests on the last opened level. Only when that level has all its versions
    /// completed is another one chosen, so an unplayed current level always keeps the focus.
    /// </summary>
    public void UpdateFocusedLevel(MapLevelsData data)
    {
        MapModel.FocusedLevelId = data.LastOpenedLevelId;
        var focused = data.LevelItems.Find(item => item.LevelId == data.LastOpenedLevelId);
        if (focused is null || !focused.IsAllVersionsCompleted)
        {
            return;
        }

        // Open levels here are those with some versions still to complete, such as 1 of 3.
        var open = data.LevelItems.FindAll(static item => !item.IsLocked && !item.IsAllVersionsCompleted);
        if (open.Count == 0)
        {
            // With nothing left to play, focus goes to the last level of the last episode.
            MapModel.FocusedLevelId = MapModel.GetLastEpisode().LastLevel;
            return;
        }

        var withPuzzle = open.FindAll(static item => item.HasPuzzle);
        // Levels with a puzzle take precedence: if 4, 6 and 9 are open and only 6 has one, 6 is
        // chosen; with no puzzles, any of the three may be drawn.
        var candidates = withPuzzle.Count > 0 ? withPuzzle : open;
        MapModel.FocusedLevelId = candidates[Random.Next(candidates.Count)].LevelId;
    }

    private MapLevelsData BuildDefault(int lastVisibleLevel)
    {
        var items = BuildButtons(lastVisibleLevel, out var lastOpened);
        var data = new MapLevelsData { LevelItems = items, ShowPlayerIcon = true, LastOpenedLevelId = lastOpened };
        // Runs only when data is built, so cached requests do not draw a new random focus.
        UpdateFocusedLevel(data);
        data.FriendProgresses = PlayerModel.Friends ?? new List<FriendData>();
        return data;
    }

    /// <summary>
    /// Covers the levels from the current map's first stage, which must exist, to the last
    /// episode's last level. With levels 1 to 10, a limit of 8 and progress on 1 to 4, level 5 is
    /// open and current, 6 to 10 are locked, 9 and 10 are hidden, and lastOpened is 5. It stays -1
    /// when no level has progress and none is visible.
    /// </summary>
    private List<ViewLevelButtonData> BuildButtons(int lastVisibleLevel, out int lastOpened)
    {
        lastOpened = -1;
        var items = new List<ViewLevelButtonData>();
        var first = MapModel.CurrentMap.Stages[0].FirstLevel;
        var last = MapModel.GetLastEpisode().LastLevel;
        var current = -1;
        for (var level = first; level <= last; level++)
        {
            var item = new ViewLevelButtonData
            {
                LevelId = level,
                VersionCount = LevelsModel.GetCountVersionsOnLevel(level),
                IsLevelVisibleOnMap = level <= lastVisibleLevel,
            };
            if (PlayerModel.GetLevelProgress(level) is { } progress)
            {
                lastOpened = level;
                item.CompletedVersion = progress.LevelVersionId;
                // With 3 versions, a stored version of 2 leaves the level open with two dots, and
                // 3 or more marks it completed.
                item.IsAllVersionsCompleted = item.CompletedVersion >= item.VersionCount;
                if (level > lastVisibleLevel)
                {
                    Log.Error("Level has a progress but is not visible for some reason!");
                }
            }
            else if (current < 0 && level <= lastVisibleLevel)
            {
                // Only the first visible level without progress stays unlocked; later ones without
                // progress fall through to the lock.
                current = level;
            }
            else
            {
                item.IsLocked = true;
            }

            SetPuzzle(item);
            items.Add(item);
        }

        if (current >= 0)
        {
            // The current level wins even over a later level with progress: with progress on 1 to
            // 3 and 5, the result is 4.
            lastOpened = current;
        }

        return items;
    }

    private void SetPuzzle(ViewLevelButtonData item)
    {
        // A puzzle shows only if the level has a goal whose piece the player lacks, game progress
        // is loaded, and the last opened level has reached the threshold. Locked levels can carry
        // one too.
        if (GoodsModel.GetCharacterPuzzleGoalByLevel(item.LevelId) is not { } goal
            || PlayerModel.IsHavePuzzle(goal.Puzzle)
            || PlayerModel.GameProgress is null
            || PlayerModel.LastOpenedLevelId < PuzzlesFromLevel)
        {
            return;
        }

        item.HasPuzzle = true;
        item.PuzzleSprite = ResourcesCache.GetObject<Sprite>(PuzzleSpriteSection, PuzzleSpriteName);
    }

    private MapLevelsData BuildSpecial()
    {
        // The stored level is the last one completed, and no progress counts as 0. A stored 2
        // gives 3: levels 1 and 2 are completed, 3 is open, 4 and 5 are locked. A stored 5 gives
        // 6, past the end of the list, with all five completed.
        var opened = (PlayerModel.ExtraLocationProgress?.Level ?? 0) + 1;
        MapModel.ExtraOpenedLevel = opened;
        var items = new List<ViewLevelButtonData>(SpecialLevels);
        for (var level = 1; level <= SpecialLevels; level++)
        {
            var completed = level < opened;
            items.Add(new ViewLevelButtonData
            {
                LevelId = level,
                IsLocked = opened < level,
                IsAllVersionsCompleted = completed,
                CompletedVersion = completed ? 1 : 0,
                IsLevelVisibleOnMap = true,
                VersionCount = 1,
            });
        }

        return new MapLevelsData
        {
            LevelItems = items,
            ShowPlayerIcon = false,
            LastOpenedLevelId = opened,
            FriendProgresses = PlayerModel.FriendsOnExtraLocation ?? new List<FriendData>(),
        };
    }
}
