using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;
using Vexo.Net.Messages;

namespace Vexo.Player.Models;

/// <summary>A friend to whom a message of this type may not be sent again before <see cref="EndTimestamp"/>.</summary>
public class DenyMessageUserData
{
    /// <summary>The friend's social id.</summary>
    public string? UserId { get; set; }
    public long EndTimestamp { get; set; }
    public MessageType Type { get; set; }
}

public class FriendData
{
    public int Level { get; set; }
    public ISocialUserVo? User { get; set; }
}

public class ErrorData
{
    public ErrorEnum Error;
    public string? ErrorMessage;
}

/// <summary>A level to play; its text form (12_2) is the level name of the loader and analytics.</summary>
public readonly struct SelectedLevelData : IEquatable<SelectedLevelData>
{
    public SelectedLevelData(int levelId, int levelVersion)
    {
        LevelId = levelId;
        LevelVersion = levelVersion;
    }

    public int LevelId { get; }
    public int LevelVersion { get; }

    public bool Equals(SelectedLevelData other) => LevelId == other.LevelId && LevelVersion == other.LevelVersion;

    public override bool Equals(object? obj) => obj is SelectedLevelData other && Equals(other);

    public override int GetHashCode() => (LevelId * 397) ^ LevelVersion;

    public override string ToString() => $"{LevelId}_{LevelVersion}";
}

/// <summary>Goals of one level: <c>Targets[g][v - 1]</c> holds the goal texts of group index g, version v.</summary>
public class LevelTarget
{
    [Json("t")]
    public string[][][]? Targets { get; set; }

    [Json("g")]
    public AbTestGroupFlag[]? Groups { get; set; }
}

public class BoosterSettingsData
{
    public BoosterType BoosterId { get; set; }

    /// <summary>The level from which the booster may be used, and at which it is introduced.</summary>
    public int Level { get; set; }
    public int Price { get; set; }
    public CurrencyType Currency { get; set; }

    /// <summary>The free amount handed out when the booster is introduced.</summary>
    public int StartupAmount { get; set; }
    public int PurchaseAmount { get; set; }
    public int AdviceCooldown { get; set; }
}

public class CharacterPuzzleGoalData
{
    public CharacterPuzzle Puzzle { get; set; }

    /// <summary>The level version whose win gives the piece.</summary>
    public int Config { get; set; }
    public int Level { get; set; }
}

public class CharactersSettingsData
{
    public int Id { get; set; }
    public int Location { get; set; }
    public string? Name { get; set; }
    public int GoldReward { get; set; }
    public CharacterPuzzleGoalData[]? Goals { get; set; }

    /// <summary>Settings from the server's character records: goal j of a character is its piece j.</summary>
    public static List<CharactersSettingsData> FactoryList(IEnumerable<CharacterModelDto?>? characters)
    {
        var result = new List<CharactersSettingsData>();
        if (characters == null)
        {
            return result;
        }

        foreach (var character in characters)
        {
            if (character == null)
            {
                continue;
            }

            var goals = character.Goals ?? [];
            var settings = new CharactersSettingsData
            {
                Id = character.Id,
                Name = character.Name,
                Location = character.Location,
                GoldReward = character.GoldReward,
                Goals = new CharacterPuzzleGoalData[goals.Length],
            };
            for (var j = 0; j < goals.Length; j++)
            {
                settings.Goals[j] = new CharacterPuzzleGoalData
                {
                    Puzzle = new CharacterPuzzle(character.Id, j),
                    Config = goals[j]?.Config ?? 0,
                    Level = goals[j]?.Level ?? 0,
                };
            }

            result.Add(settings);
        }

        return result;
    }
}
