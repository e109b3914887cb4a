namespace Vexo.Content.Art;

public static partial class ArtNames
{
    /// <summary>The figures of the boosters' scenes in the board atlas, drawn in their own colours.</summary>
    public static class BoosterFigures
    {
        /// <summary>The slingshot; its shot goes to the right (mirrored on the left half of the board).</summary>
        public const string Slingshot = "booster_slingshot";
        public const string BurningStar = "booster_burning_star";

        /// <summary>The character who kicks in the mega bomb.</summary>
        public const string Kicker = "booster_kicker";

        /// <summary>One of the three birds that drop the bombs; it flies to the right.</summary>
        public const string Bird = "booster_bird";

        /// <summary>The colour changer with her flower.</summary>
        public const string Changer = "booster_changer";
    }
}
