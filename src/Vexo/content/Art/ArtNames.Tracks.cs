namespace Vexo.Content.Art;

public static partial class ArtNames
{
    /// <summary>The sprites the game repeats as textures of their own (the belts' arrow, the map's ground and water),
    /// cut as their atlas loads: the atlases are only drawn, and give their colours away at their first draw.</summary>
    public static readonly IReadOnlyList<string> RepeatingSprites =
    [
        Tracks.BeltArrow, Map.GroundBare, Map.Water,
        .. Enumerable.Range(1, Map.TerrainStages).Select(Map.Terrain),
    ];

    /// <summary>The sprites of the map's atlas that a level draws (its background, a leaderboard's avatar), cut as the
    /// atlas loads onto textures of their own: the level draws them while the atlas's image is released.</summary>
    public static readonly IReadOnlyList<string> LoneSprites =
    [
        Map.AvatarDefault, .. Map.BackgroundNames.Select(Map.Background),
    ];

    /// <summary>The conveyor belts' rails and arrow, and the edge of the monkey's path outline, in the board atlas.</summary>
    public static class Tracks
    {
        /// <summary>Rails on all four sides: a belt of one cell.</summary>
        public const string BeltSingle = "belt_single";

        /// <summary>Rails on the two long sides of a straight stretch.</summary>
        public const string BeltLine = "belt_line";

        /// <summary>Rails on three sides: the closed end of a belt.</summary>
        public const string BeltEnd = "belt_end";

        /// <summary>Rails on two sides that meet: a turn.</summary>
        public const string BeltCorner = "belt_corner";

        /// <summary>The chevron the belt's arrow repeats along its length.</summary>
        public const string BeltArrow = "belt_arrow";

        /// <summary>The bar the path outline lights along a cell's side.</summary>
        public const string PathEdge = "path_edge";
    }
}
