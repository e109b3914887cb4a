/*
 * Gathers game-wide settings: lives and their recharge, timeouts for sending and collecting lives,
 * rewards, and two switches. Numbers are 0 and switches false until set, and ConfigBonus is null.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class GameSettingsModelDto
{
    [Json("ir")]
    public int InviteReward { get; set; }

    [Json("el")]
    public int ExtendedLives { get; set; }

    [Json("dl")]
    public int DefaultLives { get; set; }

    [Json("lrs")]
    public int LifeRechargeInterval { get; set; }

    /// <summary>
    /// The "r" separates this request timeout from "slt", which is for sending a life; "clrt" and
    /// "clt" differ the same way.
    /// </summary>
    [Json("slrt")]
    public int SendLifeRequestTimeout { get; set; }

    [Json("slt")]
    public int SendLifeTimeout { get; set; }

    [Json("clrt")]
    public int CollectLifeRequestTimeout { get; set; }

    [Json("clt")]
    public int CollectLifeTimeout { get; set; }

    [Json("scr")]
    public int SocialConnectReward { get; set; }

    [Json("sms")]
    public int SystemMessagesSeconds { get; set; }

    [Json("pto")]
    public int PurchaseInfoTimeout { get; set; }

    [Json("irg")]
    public bool IsRestoreLivesByGold { get; set; }

    [Json("cb")]
    public List<int>? ConfigBonus { get; set; }

    [Json("evs")]
    public bool EnableVipStatus { get; set; }

    [Json("fbl")]
    public int FBLikeReward { get; set; }
}
