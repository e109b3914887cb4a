using Tarvisk.Core.Attributes;
using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Vexo.Core;
using Vexo.Net.Messages;

namespace Vexo.Player.Models;

public class RewardUserData
{
    [Json("t")]
    public ClientRewardType Type { get; set; }

    /// <summary>Booster kind or unlimited-lives type, where the reward needs one.</summary>
    [Json("it")]
    public int ItemType { get; set; }

    [Json("a")]
    public int Amount { get; set; }
}

public class GiftsUserData
{
    public int? Id { get; set; }
    public int UserId { get; set; }
    public GiftType GiftType { get; set; }
    public List<RewardUserData>? RewardsData { get; set; }
    public Dictionary<string, string>? AdditionalData { get; set; }
    public string? DatabaseIds { get; set; }

    /// <summary>The rewards as JSON; the stored column maps to this. Unreadable text gives no rewards and an error log.</summary>
    public string? Rewards
    {
        get => RewardsData == null ? null : JsonMain.ToJsonStr(RewardsData);
        set => RewardsData = Parse<List<RewardUserData>>(value, "rewards");
    }

    /// <summary>The additional values as a JSON object of texts; the stored column maps to this.</summary>
    public string? Additional
    {
        get => AdditionalData == null ? null : JsonMain.ToJsonStr(AdditionalData);
        set => AdditionalData = Parse<Dictionary<string, string>>(value, "additional data");
    }

    private T? Parse<T>(string? text, string what)
        where T : class, new()
    {
        if (string.IsNullOrEmpty(text))
        {
            return new T();
        }

        try
        {
            return JsonMain.FromJsonStr<T>(text) ?? new T();
        }
        catch (JsonException e)
        {
            Log.Error($"Gift {Id} ({GiftType}) has unreadable {what}: {e.Message}");
            return new T();
        }
    }
}
