/*
 * Lets game code report what happened without knowing which analytics services receive it. Login
 * comes first, because it starts BI and sets the main level that later level reports compare with;
 * each LevelStart is then matched by a LevelFinish for the same session.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Analytics.Service;

/// <summary>Game facts reported by commands, mediators and services; each becomes analytics events.</summary>
public interface IAnalyticService
{
    void Login();

    /// <summary>
    /// The view id is reported only when the player is not yet marked as connected.
    /// </summary>
    void SocialConnectComplete(ISocialUserVo currentPlayer, string? connectViewId);

    /// <summary>A verified store purchase (or a restore) whose goods were granted.</summary>
    void FinishTransaction(StoreProduct selectedProduct, BankData bankDto, int countDiamonds,
        IReadOnlyDictionary<BiProductId, int> allProducts, int countDiamondsBeforPurchase, long purchaseTime,
        bool isDepositor, bool isRestoringInProcess, string? parentView);

    /// <summary>
    /// The level session must be filled before this call, since the method takes no level argument.
    /// </summary>
    void LevelStart();

    /// <summary>
    /// Any result other than Win is reported as a loss or a quit.
    /// </summary>
    void LevelFinish(FieldStepResult result);

    void BuyGold(BankData package);

    void BoosterUse(BoosterType boosterType, int price, CurrencyType currency);

    void BoosterBuy(BoosterSettingsData booster);

    void BoosterAbilityBuy(BoosterSettingsData booster);

    void LivesBuy();

    void LifesAddFree();

    void LifeCollect(int count);

    void CollectGift(RewardUserData reward, BiSourceTypeId? source, string? packageId);

    void CollectGifts(IReadOnlyList<RewardUserData> rewards, BiSourceTypeId? source);

    void AddReward(int count, BiProductId product, BiSourceTypeId? sourceTypeId, string? packageId);

    void WheelSpin(FortuneWheelEnum wheelType, int price);

    void UnlimitedLivesUse(EndlessLifeType type);

    void ExtraMovesBuy(LevelFailedModelDto pack);

    void StartShowAd();

    bool IsExtraLevelsMode { get; set; }

    void TrackTutorialScreen(TutorialEnum screenId);

    void TrackTutorialStep(int step);

    void UpdateCurrentLevel();
}
