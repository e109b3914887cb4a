/*
 * Compares and hashes settings by value for keyed collections: the hash narrows the search and
 * Equals decides, so both must read the same directions.
 */
namespace Vexo.Board.Model.Flow;

/// <summary>Settings are equal when all three directions are; every keyed map of settings uses <see cref="Instance"/>.</summary>
public sealed class FieldUpdateSettingsEqualityComparer : IEqualityComparer<FieldUpdateSettings>
{
    public static readonly FieldUpdateSettingsEqualityComparer Instance = new();

    private FieldUpdateSettingsEqualityComparer()
    {
    }

    public bool Equals(FieldUpdateSettings settings1, FieldUpdateSettings settings2) =>
        settings1.MoveGravityDirection == settings2.MoveGravityDirection
        && settings1.ExplosionDirection == settings2.ExplosionDirection
        && settings1.SwapDirection == settings2.SwapDirection;

    /// <summary>
    /// Unequal settings may collide: underlying values 0, 1, 0 and 0, 0, 2 would both give 10, and
    /// Equals then separates them.
    /// </summary>
    public int GetHashCode(FieldUpdateSettings settings) =>
        unchecked((4 * (int)settings.MoveGravityDirection) + (2 * (int)settings.ExplosionDirection) + (int)settings.SwapDirection + 8);
}
