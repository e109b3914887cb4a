using System.Globalization;
using Rader3Iduriviru.GameEnum;

namespace Vexo.Content.Art;

public static partial class ArtNames
{
    /// <summary>The effect sprites of the board atlas: white, to be tinted by the renderer.</summary>
    public static class Effects
    {
        public const string Sparkle = "fx_sparkle";

        /// <summary>A horizontal beam; turned for vertical blasts.</summary>
        public const string LineBeam = "fx_line_beam";
        public const string Ring = "fx_ring";

        /// <summary>A streak whose head is on the right; the pivot sits at the head.</summary>
        public const string Trail = "fx_trail";
        public const string Smoke = "fx_smoke";
        public const string StarBurst = "fx_star_burst";

        /// <summary>A mega bomb's shot.</summary>
        public const string Shot = "fx_shot";

        /// <summary>The dark oval a flying bomb casts.</summary>
        public const string Shadow = "fx_shadow";

        /// <summary>The mark on a target cell.</summary>
        public const string Highlight = "fx_highlight";
        public const string Glow = "fx_glow";

        /// <summary>A pale frog without its colour's mark, tinted by the frog's effect views.</summary>
        public const string PlainFrog = "fx_frog_plain";
    }

    /// <summary>The sprites of the interface atlas ("art/ui"). Nine-slice sprites carry their border.</summary>
    public static class Ui
    {
        public const string Panel = "ui_panel";
        public const string WindowFrame = "ui_window_frame";
        public const string ButtonPrimary = "ui_button_primary";
        public const string ButtonSecondary = "ui_button_secondary";
        public const string ButtonClose = "ui_button_close";
        public const string ButtonRound = "ui_button_round";
        public const string Badge = "ui_badge";
        public const string ProgressBack = "ui_progress_back";
        public const string ProgressFill = "ui_progress_fill";
        public const string ToggleOn = "ui_toggle_on";
        public const string ToggleOff = "ui_toggle_off";
        public const string TabOn = "ui_tab_on";
        public const string TabOff = "ui_tab_off";
        public const string Gold = "ui_icon_gold";
        public const string Gems = "ui_icon_gems";
        public const string Lives = "ui_icon_lives";
        public const string UnlimitedLives = "ui_icon_lives_unlimited";

        /// <summary>The lives of a 30-day subscription: a crowned heart.</summary>
        public const string SubscriptionLives = "ui_icon_lives_vip";

        /// <summary>The small plus button of a resource bar.</summary>
        public const string Plus = "ui_plus";

        /// <summary>A pale ticket, tinted by the map it belongs to.</summary>
        public const string Ticket = "ui_ticket";
        public const string StarOn = "ui_star_on";
        public const string StarOff = "ui_star_off";
        public const string TutorialHand = "ui_tutorial_hand";
        public const string Spinner = "ui_spinner";

        /// <summary>A medal of the level map and the level end: 1 bronze, 2 silver, 3 gold.</summary>
        public static string Medal(int rank) => string.Create(CultureInfo.InvariantCulture, $"ui_medal_{rank}");

        /// <summary>A booster's icon: "ui_booster_single_remove".</summary>
        public static string Booster(LogicBoosterType booster) => "ui_booster_" + Stem(booster.ToString());

        /// <summary>A goal's icon: a colour goal (type <see cref="ObjectType.None"/>) by its colour ("ui_goal_red"),
        /// any other by its type ("ui_goal_ice_cell"; "ui_goal_base_regular" is the many-colours goal).</summary>
        public static string Goal(ObjectType type, ObjectColor color) =>
            "ui_goal_" + (type == ObjectType.None ? ColorName(color) : Stem(type.ToString()));
    }

    /// <summary>The sprites of the map atlas ("art/map"), which also holds the level backgrounds.</summary>
    public static class Map
    {
        public const string PathDot = "map_path_dot";
        public const string LevelLocked = "map_level_locked";
        public const string LevelOpen = "map_level_open";
        public const string LevelCurrent = "map_level_current";
        public const string GateClosed = "map_gate_closed";
        public const string GateOpen = "map_gate_open";

        /// <summary>A level whose versions are all completed.</summary>
        public const string LevelGold = "map_level_gold";

        /// <summary>An open level of several versions: the plate with a socket per medal dot.</summary>
        public const string LevelVersions = "map_level_versions";

        /// <summary>One lit medal dot of a level button.</summary>
        public const string LevelDot = "map_level_dot";

        /// <summary>A soft white ring (tinted by its renderer): the glow of the current level and the energy wave.</summary>
        public const string Glow = "map_glow";

        /// <summary>White rays (tinted by their renderer): the burst of a level's unlock or completion.</summary>
        public const string Burst = "map_burst";

        /// <summary>A character's puzzle piece to win on a level.</summary>
        public const string Puzzle = "map_puzzle";

        /// <summary>The round photo shown until a picture has loaded.</summary>
        public const string AvatarDefault = "map_avatar_default";

        /// <summary>The pointer of a friends marker; it points left, toward the level it stands beside.</summary>
        public const string FriendArrow = "map_friend_arrow";

        /// <summary>The pin that holds the player's photo.</summary>
        public const string PlayerPin = "map_player_pin";

        /// <summary>The sign at the end of the last map with levels.</summary>
        public const string ComingSoon = "map_coming_soon";

        /// <summary>The plate of a gate's medal counter.</summary>
        public const string MedalCounter = "map_medal_counter";

        /// <summary>Ground no stage has reached yet: it tiles.</summary>
        public const string GroundBare = "map_ground_bare";

        /// <summary>Water around the land: it tiles.</summary>
        public const string Water = "map_water";

        /// <summary>The level backgrounds drawn: "Back0" (the event map's) and the background names of the packed
        /// maps ("BgName" of resources/MapConfigs).</summary>
        public static IReadOnlyList<string> BackgroundNames { get; } = ["Back0", "1", "2", "3"];

        /// <summary>The stages whose terrain is drawn; a map's later stages repeat them in turn.</summary>
        public const int TerrainStages = 4;

        /// <summary>The placeholder figures drawn for map characters until their own art exists.</summary>
        public const int CharacterFigures = 4;

        /// <summary>A completed level's button with 1 to 3 medals.</summary>
        public static string LevelCompleted(int medals) => string.Create(CultureInfo.InvariantCulture, $"map_level_completed_{medals}");

        /// <summary>The ground tile of a stage (1-based), repeating after <see cref="TerrainStages"/>.</summary>
        public static string Terrain(int stage) =>
            string.Create(CultureInfo.InvariantCulture, $"map_terrain_{((Math.Max(stage, 1) - 1) % TerrainStages) + 1}");

        /// <summary>A level background by its name, as its link ends: "Level" and the name ("LevelBack0", "Level2").</summary>
        public static string Background(string name) => "Level" + name;

        /// <summary>A decoration of the map: "tree", "pine", "bush", "rock", "flowers", "house", "cloud".</summary>
        public static string Decoration(string kind) => "map_deco_" + kind;

        /// <summary>The placeholder figure of a map character, chosen by its id.</summary>
        public static string Character(int id) =>
            string.Create(CultureInfo.InvariantCulture, $"map_character_{((Math.Max(id, 1) - 1) % CharacterFigures) + 1}");
    }
}
