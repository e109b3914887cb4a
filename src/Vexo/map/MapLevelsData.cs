using Vexo.Player.Models;

namespace Vexo.Map;

/// <summary>The level-button data of one map screen.</summary>
public class MapLevelsData
{
    /// <summary>One entry per level of the map, in level order; shared with the buttons, which change them.</summary>
    public List<ViewLevelButtonData> LevelItems { get; set; } = new();

    /// <summary>The friends to show, each with the level reached.</summary>
    public List<FriendData> FriendProgresses { get; set; } = new();

    /// <summary>The level the player plays next on this map.</summary>
    public int LastOpenedLevelId { get; set; }

    /// <summary>Whether the player's marker stands at <see cref="LastOpenedLevelId"/>.</summary>
    public bool ShowPlayerIcon { get; set; }
}
