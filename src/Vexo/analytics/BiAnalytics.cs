/*
 * Turns typed game calls into event records and hands them to one static BiCore, which stamps them
 * and forwards or holds them. Initialize comes first: it creates the core, subscribes it to the
 * processor's completion event and starts the processor. Simple events go through Add, while the
 * deposit funnel (DepositTrigger, BankWindow, SendTransaction, TransactionResult) talks to the
 * core directly because its records share the core's transaction id. The component half only keeps
 * the pause clock and a single persistent scene object, so the static operations work without it.
 */
using System.Globalization;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Analytics;

/// <summary>
/// The game's front end of BI events: one operation per kind of event, forwarded to the core. Until
/// <see cref="Initialize"/> every operation does nothing. The scene component watches pauses: a pause of 15 minutes
/// or more ends the BI session.
/// </summary>
public sealed class BiAnalytics : Component
{
    /// <summary>Seconds of pause from which a resume opens a new session.</summary>
    public const float SessionPauseSeconds = 900f;

    /// <summary>
    /// Read only by Awake to spot a duplicate; the static operations depend on _biCore instead.
    /// </summary>
    private static BiAnalytics? _instance;
    private static BiCore? _biCore;

    /// <summary>
    /// Realtime seconds at which the last pause began; zero until a pause is seen, so an earlier
    /// resume is measured from time zero.
    /// </summary>
    private float _lastTime;

    internal static BiCore? Core => _biCore;

    public static string? PlayerId
    {
        get => _biCore?.PlayerId;
        set
        {
            // A value set before Initialize is dropped, not remembered. Unlike ChangePlayer, this
            // path changes the id without opening a new session.
            if (value is not null && _biCore is not null)
            {
                _biCore.PlayerId = value;
            }
        }
    }

    public static int MainLevel => _biCore?.MainLevel ?? 0;

    public static void Initialize(IBiEventsProcessor processor, string? deviceId, string? advertisementId) =>
        Initialize(processor, deviceId, advertisementId, BiDeviceFacts.FromEngine());

    internal static void Initialize(IBiEventsProcessor processor, string? deviceId, string? advertisementId,
        BiDeviceFacts device)
    {
        var core = new BiCore(processor, deviceId, advertisementId, device);
        _biCore = core;
        // Subscribed before Init because the processor reports completion once; a core that missed
        // the report would hold its events for the whole run.
        processor.OnInitComplete += core.OnInititalizeComplete;
        processor.Init();
    }

    /// <summary>Forgets the core; for tests.</summary>
    internal static void Reset()
    {
        _biCore = null;
        _instance = null;
    }

    public static void SetResources(IBiResourceObject resources) => _biCore?.SetResources(resources);

    public static void SetUserInfo(string key, object value) => _biCore?.SetUserInfo(key, value);

    public static void ChangePlayer(string? playerId, bool isNewPlayer) => _biCore?.ChangePlayer(playerId, isNewPlayer);

    public static void SetMainLevel(int level)
    {
        if (_biCore is not null)
        {
            _biCore.MainLevel = level;
        }
    }

    /// <summary>
    /// Asking has a side effect: with a core but no current id, a new one is created and kept for
    /// the records that follow.
    /// </summary>
    public static string? GetInternalTransactioNid() => _biCore?.GetInternalTransactioNid();

    public static void UserProfile(string? socialId, string? firstName, string? lastName, int gender, string? photo,
        int countFriends, int countAppFriends, string? email, string? lang) =>
        Add(BiEventNames.UserProfile, () => new BiUserProfileEvent
        {
            SocialId = socialId,
            FirstName = firstName,
            LastName = lastName,
            Gender = Text(gender),
            UrlPicture = photo,
            NumFriends = countFriends,
            IngameFriends = countAppFriends,
            Email = email,
            Language = lang,
            SocialTypeId = 1,
        });

    public static void SetLevel(int levelId, bool isNewLevel) =>
        Add(BiEventNames.SetLevel, () => new BiSetLevelEvent
        {
            LevelId = levelId,
            NewLevelInd = isNewLevel ? 1 : 0,
            LevelTypeId = 1,
        });

    public static void ProgressStart(string? keyId, string? keyName, BiProgressType type, int categoryId,
        string? categoryType, string? subCategoryId, string? subCategoryType) =>
        Add(BiEventNames.ProgressStart,
            () => MakeProgressStart(keyId, keyName, type, categoryId, categoryType, subCategoryId, subCategoryType));

    public static void ProgressStart(int levelId, int levelVersion, BiProgressType type, int categoryId,
        string? categoryType, string? subCategoryId, string? subCategoryType) =>
        Add(BiEventNames.ProgressStart,
            () => MakeProgressStart(levelId, levelVersion, type, categoryId, categoryType, subCategoryId, subCategoryType));

    /// <summary>
    /// The type is fixed to "Finish"; the outcome travels in State as the number of the status, so
    /// Abort is stored as 4.
    /// </summary>
    public static void ProgressFinish(string? keyId, string? keyName, BiProgressStatus status, long score,
        BiProgressAttributes? attributes, int categoryId, string? categoryType, string? subCategoryId,
        string? subCategoryType) =>
        Add(BiEventNames.ProgressFinish, () =>
        {
            var evt = new BiProgressFinishEvent
            {
                Keyid = keyId,
                Keyname = keyName,
                ProgressType = nameof(BiProgressType.Finish),
                State = (byte)status,
                PlayerScore = score,
                CategoryId = Text(categoryId),
                CategoryType = categoryType,
                SubCategoryType = subCategoryType,
                SubCategoryId = subCategoryId,
            };
            // Runs after the fields above are set, so the attributes receive a filled record and
            // may add to it; null attributes leave it as it is.
            attributes?.FillEvent(evt);
            return evt;
        });

    /// <summary>
    /// Opens a deposit funnel: bank window, transaction and result records that follow carry the id
    /// created here until it is reset.
    /// </summary>
    public static void DepositTrigger(BiActionId actionId, int triggerTypeId, string? location, string? triggerId)
    {
        if (_biCore is not { } core)
        {
            return;
        }

        // Dropping the old id first makes the next GetInternalTransactioNid create a fresh one, so
        // two triggers in a row never share an id.
        core.ResetInternalTransactionid();
        core.AddEvent(BiEventNames.DepositTrigger, new BiDepositTriggerEvent
        {
            InternalTransactionId = core.GetInternalTransactioNid(),
            ActionId = (long)actionId,
            TriggerTypeId = Text(triggerTypeId),
            TriggerId = triggerId,
            PlayerLocation = location,
        });
        // A closing trigger still carries its own new id, but nothing after it may join that
        // funnel.
        if (actionId == BiActionId.Close)
        {
            core.ResetInternalTransactionid();
        }
    }

    /// <summary>
    /// Joins the current funnel, or starts an id if there is none. The returned record is the
    /// queued one, so a caller can still fill it in, but only until the store step serialises it;
    /// null means there is no core.
    /// </summary>
    public static BiBankWindowEvent? BankWindow(BiActionId actionId)
    {
        if (_biCore is not { } core)
        {
            return null;
        }

        var evt = new BiBankWindowEvent
        {
            ActionId = (long)actionId,
            InternalTransactionId = core.GetInternalTransactioNid(),
        };
        core.AddEvent(BiEventNames.BankWindow, evt);
        return evt;
    }

    // The record is completed after queueing: it is serialised only when the queue stores it.
    public static BiBankWindowEvent? BankWindow(BiActionId actionId, int bestItemId, int popularItemId)
    {
        var evt = BankWindow(actionId);
        if (evt is null)
        {
            return null;
        }

        // An id of zero or below means no such offer and leaves both fields unset; 4 gives the id
        // "4" and the position 4.
        if (bestItemId > 0)
        {
            evt.BestValueOfferId = Text(bestItemId);
            evt.BestValueOfferPosition = bestItemId;
        }

        if (popularItemId > 0)
        {
            evt.MostPopOfferId = Text(popularItemId);
            evt.MostPopOfferPosition = popularItemId;
        }

        return evt;
    }

    public static BiBankWindowEvent? BankWindow(BiActionId actionId, string? offerId, int offerPos, int bestItemId,
        int popularItemId)
    {
        var evt = BankWindow(actionId, bestItemId, popularItemId);
        // The chosen offer is recorded only when the player continues; with Close, offerId and
        // offerPos are ignored.
        if (evt is not null && actionId == BiActionId.Continue)
        {
            evt.SelectedOfferId = offerId;
            evt.SelectedOfferPosition = offerPos;
        }

        return evt;
    }

    /// <summary>
    /// Reuses the id of the current funnel, so the record can be matched with the trigger before it
    /// and the result after it.
    /// </summary>
    public static void SendTransaction(string? offerId, int offerPos, double depositAmount, string? depositCurrency,
        int receiveAmount, int bounsAmount, string? attributeName, int? attributeValue, string? offerSegmentId)
    {
        if (_biCore is not { } core)
        {
            return;
        }

        var evt = new BiSendTransactionEvent
        {
            InternalTransactionId = core.GetInternalTransactioNid(),
            DepositAmount = depositAmount,
            DepositCurrency = depositCurrency,
            OfferId = offerId,
            OfferPosition = Text(offerPos),
            ReceiveAmount1 = receiveAmount,
            BonusAmount1 = bounsAmount,
            AttributeName1 = attributeName,
            AttributeValue1 = attributeValue,
            TransactionSourceId = 0,
            OfferSegmentId = offerSegmentId,
        };
        // TransactionResult is not told which offer was bought, so the core remembers it here; a
        // later call overwrites both values.
        core.SelectedOfferId = offerId;
        core.SelectedSegmentId = offerSegmentId;
        core.AddEvent(BiEventNames.SendTransaction, evt);
    }

    /// <summary>
    /// Variant for a plain amount: the position is written as "0" and the attribute pair stays
    /// null.
    /// </summary>
    public static void SendTransaction(string? offerId, double depositAmount, string? depositCurrency,
        int receiveAmount, int bounsAmount, string? offerSegmentId) =>
        SendTransaction(offerId, 0, depositAmount, depositCurrency, receiveAmount, bounsAmount, null, null,
            offerSegmentId);

    /// <summary>
    /// Variant for an attribute purchase: both the receive and bonus amounts are written as 0.
    /// </summary>
    public static void SendTransaction(string? offerId, double depositAmount, string? depositCurrency,
        string? attributeName, int attributeValue, string? offerSegmentId) =>
        SendTransaction(offerId, 0, depositAmount, depositCurrency, 0, 0, attributeName, attributeValue,
            offerSegmentId);

    public static void TransactionResult(BiTransactionStatus statusId) => TransactionResult(statusId, null);

    /// <summary>
    /// Reports success only; the deposit details are filled in through the callback, because the
    /// shared private overload knows just the status and the remembered offer.
    /// </summary>
    public static void TransactionResult(string? externalTransactionId, double depositAmount, string? depositCurrency) =>
        TransactionResult(BiTransactionStatus.Authorized, evt =>
        {
            evt.ExternalTransactionId = externalTransactionId;
            evt.DepositAmount = depositAmount;
            evt.DepositCurrency = depositCurrency;
        });

    /// <summary>
    /// The record has two payment slots, and the currency decides which is filled. A price of 50 in
    /// diamonds sets PaymentAmount1 to 50 and leaves slot 2 unset; any other currency does the
    /// reverse.
    /// </summary>
    public static void ProductMovements(IBiKeyNameObject product, int count, BiProductActionType actionId,
        IBiKeyNameObject sourceTypeId, string? sourceId, int? mainSourceTypeId, int? price, IBiKeyNameObject? currency,
        string? packageId) =>
        Add(BiEventNames.ProductMovements, () =>
        {
            var evt = new BiProductMovementsEvent
            {
                ProductId = Text(product.Id),
                ProductName = product.Name,
                ProductCount = count,
                ProductActionId = (long)actionId,
                MovementSourceId = sourceId,
                MovementSourceTypeId = sourceTypeId.Id,
                PackageId = packageId,
                AttributeValue1 = mainSourceTypeId,
            };
            // Without a currency no payment field is written, even if a price was passed.
            if (currency is null)
            {
            }
            else if (currency.Id == BiProductId.Diamonds.Id)
            {
                evt.PaymentAmount1 = price;
                evt.PaymentProductId1 = Text(currency.Id);
                evt.PaymentProductName1 = currency.Name;
            }
            else
            {
                evt.PaymentAmount2 = price;
                evt.PaymentProductId2 = Text(currency.Id);
                evt.PaymentProductName2 = currency.Name;
            }

            return evt;
        });

    /// <summary>
    /// Needs no core, which lets BiCore.Login build its own record with it. The type is stored as
    /// the enum member's name, so renaming a member changes the data sent.
    /// </summary>
    internal static BiProgressStartEvent MakeProgressStart(string? keyId, string? keyName, BiProgressType type,
        int categoryId, string? categoryType, string? subCategoryId, string? subCategoryType) => new()
    {
        Keyid = keyId,
        Keyname = keyName,
        ProgressType = type.ToString(),
        CategoryId = Text(categoryId),
        CategoryType = categoryType,
        SubCategoryId = subCategoryId,
        SubCategoryType = subCategoryType,
    };

    /// <summary>
    /// Builds the key and name from numbers: level 12, version 3 gives the key "12" and the name
    /// "12_3".
    /// </summary>
    internal static BiProgressStartEvent MakeProgressStart(int levelId, int levelVersion, BiProgressType type,
        int categoryId, string? categoryType, string? subCategoryId, string? subCategoryType) =>
        MakeProgressStart(Text(levelId), Text(levelId) + "_" + Text(levelVersion), type, categoryId, categoryType,
            subCategoryId, subCategoryType);

    /// <summary>Notes when a pause begins; a long enough pause ends the session at the resume.</summary>
    internal void OnPause(bool paused, float realtimeSinceStartup)
    {
        // The limit is inclusive: a pause at 100 s and a resume at 1000 s make 900 s and reset the
        // session, while a resume at 999 s keeps it. The closing event carries the time of the
        // resume, not of the pause.
        if (paused)
        {
            _lastTime = realtimeSinceStartup;
        }
        else if (_biCore is not null && realtimeSinceStartup - _lastTime >= SessionPauseSeconds)
        {
            _biCore.ResetSession();
        }
    }

    protected override void Awake()
    {
        // The first object survives scene loads, so a scene holding its own copy would bring a
        // second. The newcomer destroys its whole scene object and returns early, leaving
        // _instance on the first.
        if (Application.IsPlaying && _instance.IsAlive() && _instance != this)
        {
            Log.Warning("Destroying duplicate BiAnalytics object - only one is allowed per scene!");
            Destroy(SceneObject);
            return;
        }

        _instance = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void OnApplicationPause(bool paused) => OnPause(paused, Time.RealtimeSinceStartup);

    /// <summary>
    /// Ends the funnel. The id must be read before the reset at the end, so that the result still
    /// matches its trigger and transaction.
    /// </summary>
    private static void TransactionResult(BiTransactionStatus statusId, Action<BiTransactionResultEvent>? complete)
    {
        if (_biCore is not { } core)
        {
            return;
        }

        var evt = new BiTransactionResultEvent
        {
            TransactionStatusId = (int)statusId,
            InternalTransactionId = core.GetInternalTransactioNid(),
            OfferId = core.SelectedOfferId,
            OfferSegmentId = core.SelectedSegmentId,
        };
        // Filled in before queueing, so the record is complete when the core receives it.
        complete?.Invoke(evt);
        core.AddEvent(BiEventNames.TransactionResult, evt);
        // The next funnel record gets a new id; the selected offer and segment stay set.
        core.ResetInternalTransactionid();
    }

    /// <summary>
    /// The null-conditional call also skips its arguments, so without a core the record is never
    /// built. With one, make runs before Add returns.
    /// </summary>
    private static void Add(string eventName, Func<IBiEvent> make) => _biCore?.AddEvent(eventName, make());

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's language settings.
    /// </summary>
    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
