using Vexo.Player.Models;

namespace Vexo.Player.Services;

/// <summary>What a synchronisation request carried: each changed level with the version and score it had then,
/// and the unsynced pieces.</summary>
internal sealed class SentProgress
{
    public Dictionary<PlayerLevelProgressData, (int Version, int Score)> Levels { get; } = new(ReferenceEqualityComparer.Instance);

    public List<UserCharacterPuzzleData> Pieces { get; } = new();

    /// <summary>Whether the entry's mark may go: it was not marked, or it still holds what the request carried.</summary>
    public bool IsSynced(PlayerLevelProgressData entry) =>
        !entry.IsChanged || (Levels.TryGetValue(entry, out var sent) && sent == (entry.LevelVersionId, entry.ScoresCount));
}
