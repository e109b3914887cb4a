using Vexo.Core;
using Vexo.Net.Messages;

namespace Vexo.Player.Models;

/// <summary>The server's balance values for goods, replaced member by member at each start.</summary>
public class GoodsModel
{
    public List<BoosterSettingsData>? Boosters { get; set; }
    public List<EpisodeSettingsDto>? EpisodeSettings { get; set; }
    public List<CharactersSettingsData>? Characters { get; private set; }
    public List<ItemPricesModelDto>? SimpleItems { get; set; }
    public ItemType Currency { get; set; }

    /// <summary>Every character's puzzle goal by its level; the first goal met for a level wins.</summary>
    public Dictionary<int, CharacterPuzzleGoalData> CharacterPuzzles { get; } = new();

    /// <summary>Out-of-moves offers: the n-th offer of a play is entry n - 1, the last once n passes the list.</summary>
    public List<LevelFailedModelDto>? LevelFailed { get; set; }

    public int LifeRechargePrice => GetSimpleItemPrice(Currency);

    /// <summary>Builds the booster settings from the discount records, each joined with its progress record.</summary>
    public void SetBoosters(IEnumerable<BoosterDiscountModelDto?>? discounts, IReadOnlyList<BoosterProgressModelDto?>? progress)
    {
        var boosters = new List<BoosterSettingsData>();
        foreach (var discount in discounts ?? [])
        {
            if (discount == null)
            {
                continue;
            }

            BoosterProgressModelDto? found = null;
            foreach (var item in progress ?? [])
            {
                if (item != null && item.BoosterId == discount.BoosterId)
                {
                    found = item;
                    break;
                }
            }

            if (found == null)
            {
                Log.Warning($"Booster Progress Model for <{discount.BoosterId}> booster is missing");
            }

            var offer = discount.Offers is { Count: > 0 } ? discount.Offers[0] : null;
            boosters.Add(new BoosterSettingsData
            {
                BoosterId = discount.BoosterId,
                Currency = discount.CurrencyType,
                Level = found?.Level ?? 1,
                StartupAmount = found?.Amount ?? 1,
                AdviceCooldown = found?.AdviceCooldown ?? 1,
                PurchaseAmount = offer?.Amount ?? 0,
                Price = offer?.Price ?? 0,
            });
        }

        Boosters = boosters;
    }

    /// <summary>Takes the characters' settings and indexes their puzzle goals by level.</summary>
    public void SetCharacters(IEnumerable<CharacterModelDto?>? characters)
    {
        Characters = CharactersSettingsData.FactoryList(characters);
        CharacterPuzzles.Clear();
        foreach (var character in Characters)
        {
            foreach (var goal in character.Goals!)
            {
                CharacterPuzzles.TryAdd(goal.Level, goal);
            }
        }
    }

    public int GetSimpleItemPrice(ItemType itemType)
    {
        var item = SimpleItems?.Find(i => i != null && i.ItemId == itemType);
        if (item == null)
        {
            Log.Warning("No Simple Item Type " + itemType);
            return 0;
        }

        return item.Price;
    }

    public BoosterSettingsData? GetBoosterByType(BoosterType type) => Boosters!.Find(b => b.BoosterId == type);

    public List<BoosterSettingsData> GetBoosters(CurrencyType currency, int level) =>
        Boosters!.FindAll(b => b.Currency == currency && b.Level <= level);

    public BoosterSettingsData? GetBoosterByLevel(int levelId) => Boosters!.Find(b => b.Level == levelId);

    public CharactersSettingsData? GetCharacterById(int id)
    {
        if (Characters == null)
        {
            Log.Warning("No Characters Data");
            return null;
        }

        return Characters.Find(c => c.Id == id);
    }

    /// <summary>The medals of an episode by its one-based id; 0 for an id outside the settings.</summary>
    public int GetCountMedalsOnEpisode(int episodeId) =>
        EpisodeSettings != null && episodeId >= 1 && episodeId <= EpisodeSettings.Count ? EpisodeSettings[episodeId - 1].Medals : 0;

    public CharacterPuzzleGoalData? GetCharacterPuzzleGoalByLevel(int levelId) =>
        CharacterPuzzles.TryGetValue(levelId, out var goal) ? goal : null;

    /// <summary>The piece a win of this level version gives; 0 for none.</summary>
    public short GetCharacterPuzzleByLevel(int levelId, int levelVersion)
    {
        var goal = GetCharacterPuzzleGoalByLevel(levelId);
        return goal != null && goal.Config == levelVersion ? goal.Puzzle.Value : (short)0;
    }
}
