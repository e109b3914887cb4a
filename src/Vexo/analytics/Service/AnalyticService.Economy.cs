/*
 * Reports the economy side of play: rewards, purchases, boosters, lives, wheel spins and gold
 * packs. Most methods send the same fact to two receivers, a custom event or purchase to
 * ProductAnalytics and a product movement to BiAnalytics, so a change to one usually needs its
 * match in the other. Gifts funnel from CollectGifts through CollectGift to AddReward. Purchases
 * made for a level also raise the spent totals in LevelSessionModel, so call each method once per
 * real action.
 */
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Analytics.Service;

public partial class AnalyticService
{
    /// <summary>1 while the game screen is shown, else 2; written into movements as their main source.</summary>
    public int GetMainSourceId() => Facts.CurrentViewId(ViewLayers.ScreenLayer) == ViewNames.GameView ? 1 : 2;

    /// <summary>The window opened before the current one, else the screen shown now.</summary>
    public string? GetPreviouseView() =>
        Facts.PreviousViewId(ViewLayers.WindowLayer) ?? Facts.CurrentViewId(ViewLayers.ScreenLayer);

    /// <summary>
    /// Sends up to three reports: the custom event goes out in every case, the currency accrual
    /// only for diamonds or gold, and the movement only when a source is known. For 50 gold without
    /// a source, the event and the accrual are sent and no movement is.
    /// </summary>
    public void AddReward(int count, BiProductId product, BiSourceTypeId? sourceTypeId, string? packageId)
    {
        var p = new AnalyticParams { { "User Level", UserLevel }, { "Amount", count } };
        if (sourceTypeId is not null)
        {
            p.Add("Source", sourceTypeId.Name ?? string.Empty);
        }

        p.Add("Reward", product.Name ?? string.Empty);
        ProductAnalytics.CustomEvent("Reward Collect", p);
        // Products are compared by Id, not by reference, so another instance with the same Id
        // still counts as currency.
        if (product.Id == BiProductId.Diamonds.Id || product.Id == BiProductId.Gold.Id)
        {
            ProductAnalytics.CurrencyAccrual(count, product.Name!, purchased: false);
        }

        if (sourceTypeId is not null)
        {
            // Only the daily bonus has a source id, built from the day number: day 3 gives "Day
            // 3". Other sources pass null.
            var sourceId = sourceTypeId.Id == BiSourceTypeId.DailyBonus.Id ? "Day " + PlayerModel.DailyBonusDayNumber : null;
            BiAnalytics.ProductMovements(product, count, BiProductActionType.Reward, sourceTypeId, sourceId,
                GetMainSourceId(), null, null, packageId);
        }
    }

    public void CollectGift(RewardUserData reward, BiSourceTypeId? source, string? packageId)
    {
        // ItemType has no meaning without Type: it is cast to EndlessLifeType for unlimited lives
        // and to BoosterType for boosters. A reward type not listed here maps to null and is not
        // reported at all, so a new type needs its own arm.
        BiProductId? product = reward.Type switch
        {
            ClientRewardType.Diamonds => BiProductId.Diamonds,
            ClientRewardType.Gold => BiProductId.Gold,
            ClientRewardType.UnlimitedLives => BiProductId.GetUnlimLives((EndlessLifeType)reward.ItemType),
            ClientRewardType.Booster => BiProductId.GetBooster((BoosterType)reward.ItemType),
            _ => null,
        };
        if (product is not null)
        {
            AddReward(reward.Amount, product, source, packageId);
        }
    }

    /// <summary>Rewards applied together share one package id when there are two or more.</summary>
    public void CollectGifts(IReadOnlyList<RewardUserData> rewards, BiSourceTypeId? source)
    {
        // One id is made before the loop so that the movements can be grouped: three rewards share
        // one 32-digit id, while a single reward gets null. An empty list reports nothing.
        var packageId = rewards.Count >= 2 ? Guid.NewGuid().ToString("N") : null;
        foreach (var reward in rewards)
        {
            CollectGift(reward, source, packageId);
        }
    }

    /// <summary>
    /// Reports the activation of unlimited lives, not their receipt; a received one is reported by
    /// CollectGift as a Reward movement.
    /// </summary>
    public void UnlimitedLivesUse(EndlessLifeType type)
    {
        ProductAnalytics.CustomEvent("EndlessLife Use", new AnalyticParams { { "User Level", UserLevel } });
        BiAnalytics.ProductMovements(BiProductId.GetUnlimLives(type), 1, BiProductActionType.Activate,
            BiSourceTypeId.LivesWindow, null, GetMainSourceId(), null, null, null);
    }

    public void BoosterBuy(BoosterSettingsData booster)
    {
        // Adds to the session's running diamond total, so a repeated call for one purchase would
        // count its price twice.
        LevelSessionModel.SpentDiamonds += booster.Price;
        var name = booster.BoosterId.ToString();
        ProductAnalytics.CustomEvent("Booster Purchase", new AnalyticParams
        {
            { "Name", name },
            { "User Level", UserLevel },
            { "Amount", booster.PurchaseAmount },
            { "Price", booster.Price },
        });
        ProductAnalytics.InGamePurchase(name, "Boosters", booster.PurchaseAmount, booster.Price, "Diamonds");
        BiAnalytics.ProductMovements(BiProductId.GetBooster(booster.BoosterId), booster.PurchaseAmount,
            BiProductActionType.Buy, BiSourceTypeId.Level, LevelSessionModel.LevelName, GetMainSourceId(),
            booster.Price, BiProductId.Diamonds, null);
    }

    /// <summary>
    /// The gold counterpart of BoosterBuy: it raises SpentGold instead of SpentDiamonds and sends
    /// no custom event, only the purchase and the movement.
    /// </summary>
    public void BoosterAbilityBuy(BoosterSettingsData booster)
    {
        LevelSessionModel.SpentGold += booster.Price;
        ProductAnalytics.InGamePurchase(booster.BoosterId.ToString(), "Boosters", 1, booster.Price, "Gold");
        BiAnalytics.ProductMovements(BiProductId.GetBooster(booster.BoosterId), booster.PurchaseAmount,
            BiProductActionType.Buy, BiSourceTypeId.Level, LevelSessionModel.LevelName, GetMainSourceId(),
            booster.Price, BiProductId.Gold, null);
    }

    public void BoosterUse(BoosterType boosterType, int price, CurrencyType currency)
    {
        var session = LevelSessionModel;
        var p = new AnalyticParams
        {
            { "Name", boosterType.ToString() },
            { "Level Number", session.LevelId },
            { "Difficulty", session.LevelVersion },
            { "User Config", session.LevelConfigId ?? string.Empty },
            { "Moves%", session.MovesRate },
            { "Attempt", session.Attempt },
            { "Type", session.LevelType },
        };
        // The price is added to the event only for a gold use; for another currency the "Price"
        // entry is absent rather than zero.
        if (currency == CurrencyType.Gold)
        {
            p.Add("Price", price);
        }

        ProductAnalytics.CustomEvent("Booster Use", p);
        // An activation moves one booster and carries no price or currency, even when the event
        // above has a price.
        BiAnalytics.ProductMovements(BiProductId.GetBooster(boosterType), 1, BiProductActionType.Activate,
            BiSourceTypeId.Level, session.LevelName, GetMainSourceId(), null, null, null);
    }

    public void LivesBuy()
    {
        // The currency is told from the goods model: RestoreLivesDiamonds means diamonds, and any
        // other value is reported as gold.
        var currency = GoodsModel.Currency == ItemType.RestoreLivesDiamonds ? BiProductId.Diamonds : BiProductId.Gold;
        var price = GoodsModel.LifeRechargePrice;
        ProductAnalytics.CustomEvent("Life Purchase", new AnalyticParams
        {
            { "User Level", UserLevel },
            { "Price", price },
            { "Currency", currency.Name! },
        });
        // The quantity is the player's maximum number of lives, here and in the movement, not the
        // number that was missing.
        ProductAnalytics.InGamePurchase("Lives", "Else", Player.MaxLives, price, currency.Name!);
        BiAnalytics.ProductMovements(BiProductId.Lives, Player.MaxLives, BiProductActionType.Buy,
            BiSourceTypeId.LivesWindow, null, GetMainSourceId(), price, currency, null);
    }

    public void LifesAddFree()
    {
        // Read once so that the event and the movement name the same window. With no window open
        // the event gets an empty string and the movement a null source id.
        var window = Facts.CurrentViewId(ViewLayers.WindowLayer);
        ProductAnalytics.CustomEvent("Life Refill Via Ads", new AnalyticParams
        {
            { "User Level", UserLevel },
            { "Screen", window ?? string.Empty },
        });
        BiAnalytics.ProductMovements(BiProductId.Lives, 1, BiProductActionType.Reward, BiSourceTypeId.LivesWindow,
            window, GetMainSourceId(), null, null, null);
    }

    public void LifeCollect(int count)
    {
        ProductAnalytics.CustomEvent("Life collect", new AnalyticParams { { "Count", count } });
        // Lives taken from messages are a Receive movement, without a main source or a price.
        BiAnalytics.ProductMovements(BiProductId.Lives, count, BiProductActionType.Receive, BiSourceTypeId.Messages,
            null, null, null, null, null);
    }

    public void WheelSpin(FortuneWheelEnum wheelType, int price)
    {
        ProductAnalytics.CustomEvent("Wheel Spin", new AnalyticParams
        {
            { "State", wheelType.ToString() },
            { "User Level", UserLevel },
        });
        // A price below 1 marks a free spin: price 0 is reported as a Reward movement and ends
        // here, so no purchase is recorded. Price 20 goes on to an in-game purchase and a Buy
        // movement, both in diamonds.
        if (price < 1)
        {
            BiAnalytics.ProductMovements(BiProductId.Wheel, 1, BiProductActionType.Reward, BiSourceTypeId.WheelWindow,
                null, null, null, null, null);
            return;
        }

        ProductAnalytics.InGamePurchase("FortuneWheel", "Else", 1, price, "Diamonds");
        BiAnalytics.ProductMovements(BiProductId.Wheel, 1, BiProductActionType.Buy, BiSourceTypeId.WheelWindow, null,
            GetMainSourceId(), price, BiProductId.Diamonds, null);
    }

    // Both movements count 5 extra moves, whatever the offer.
    public void ExtraMovesBuy(LevelFailedModelDto pack)
    {
        var session = LevelSessionModel;
        ProductAnalytics.CustomEvent("ExtraMoves Purchase", new AnalyticParams
        {
            { "Level Number", session.LevelId },
            { "User Config", session.LevelConfigId ?? string.Empty },
            { "Difficulty", session.LevelVersion },
            { "Offer", pack.Order },
            { "Attempt", session.Attempt },
            { "Type", session.LevelType },
            { "Price", pack.Price },
        });
        // Raises the session's diamond total once per pack, although two movements follow.
        session.SpentDiamonds += pack.Price;
        // The offer's order is part of the purchase id, so order 2 is reported as "ExtraMoves_2".
        ProductAnalytics.InGamePurchase("ExtraMoves_" + pack.Order, "ExtraMoves", 1, pack.Price, "Diamonds");
        // Taken once so that the purchase and the activation carry the same main source.
        var main = GetMainSourceId();
        BiAnalytics.ProductMovements(BiProductId.ExtraMoves, 5, BiProductActionType.Buy, BiSourceTypeId.Level,
            session.LevelName, main, pack.Price, BiProductId.Diamonds, null);
        // The bought moves are reported as used straight away; the price stays on the Buy movement
        // alone, so the spend is not counted twice.
        BiAnalytics.ProductMovements(BiProductId.ExtraMoves, 5, BiProductActionType.Activate, BiSourceTypeId.Level,
            session.LevelName, main, null, null, null);
    }

    public void BuyGold(BankData package)
    {
        var p = new AnalyticParams
        {
            { "User Level", UserLevel },
            { "Pack id", package.Id },
            { "Screen", GetPreviouseView() ?? string.Empty },
            { "Amount", package.Amount },
        };
        // Must run before CustomEvent, because the offer entries have to be in the list when it is
        // sent.
        AddOffer(p);
        ProductAnalytics.CustomEvent("Gold All Purchases", p);
        ProductAnalytics.InGamePurchase("Gold_" + package.Id, "Gold", package.Amount, package.Price, "Diamonds");
        // Bought gold is accrued with purchased set to true, unlike the gold in AddReward, which
        // passes false.
        ProductAnalytics.CurrencyAccrual(package.Amount, "Gold", purchased: true);
        BiAnalytics.ProductMovements(BiProductId.Gold, package.Amount, BiProductActionType.Buy, BiSourceTypeId.BankWindow,
            null, GetMainSourceId(), package.Price, BiProductId.Diamonds, null);
    }

    /// <summary>
    /// Sends only a custom event, since starting an ad moves no product; the life it may earn is
    /// reported by LifesAddFree.
    /// </summary>
    public void StartShowAd() => ProductAnalytics.CustomEvent("VideoAd Start", new AnalyticParams
    {
        { "Lives", Player.Lives },
        { "Screen", Facts.CurrentViewId(ViewLayers.WindowLayer) ?? string.Empty },
    });

    /// <summary>The offer segment, package and time left, when the player is in a segment.</summary>
    private void AddOffer(AnalyticParams p)
    {
        // No segment means no offer entries at all, so their absence from an event tells that the
        // player was outside a segment.
        if (BankModel.SegmentId is not { } segment)
        {
            return;
        }

        p.Add("Segment Id", segment);
        p.Add("Offer", BankModel.Package?.PackageId ?? string.Empty);
        // With a segment but no package, the offer is an empty string and its time is 100.
        p.Add("Offer Time", BankModel.Package?.OfferTimePercent ?? 100);
    }
}
