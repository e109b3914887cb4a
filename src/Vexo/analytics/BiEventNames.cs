/*
 * Defines the names and codes that BI records carry. BiAnalytics and BiCore write them as text,
 * numbers or member names, so renaming or renumbering an entry can change the data sent.
 */
namespace Vexo.Analytics;

/// <summary>The BI event names, written into every record's event name.</summary>
public static class BiEventNames
{
    /// <summary>
    /// BiEventsProcessor compares against its own constants for this name and DISCONNECT to add and
    /// delete session rows, so both places must change together.
    /// </summary>
    public static readonly string Connect = "CONNECT";
    public static readonly string Disconnect = "DISCONNECT";
    public static readonly string Login = "LOGIN";
    public static readonly string Registration = "REGISTRATION";
    public static readonly string UserProfile = "USER_PROFILE";
    public static readonly string SetLevel = "SET_LEVEL";
    public static readonly string ProgressStart = "PROGRESS_START";
    public static readonly string ProgressFinish = "PROGRESS_FINISH";
    public static readonly string DepositTrigger = "DEPOSIT_TRIGGER";
    public static readonly string BankWindow = "BANK_WINDOW";
    public static readonly string SendTransaction = "SEND_TRANSACTION";
    public static readonly string TransactionResult = "TRANSACTION_RESULT";
    public static readonly string ProductMovements = "PRODUCT_MOVEMENTS";
}

/// <summary>Deposit trigger kinds, written as decimal text into a deposit trigger's type.</summary>
public static class BiTriggerType
{
    public const int BuyDiamonds = 1;
    public const int BuyMaxLives = 2;
    public const int Promotion = 3;
    public const int BuyEndlessLife = 4;
}

/// <summary>Written by member name.</summary>
public enum BiProgressType
{
    Get = 0,
    Open = 1,
    Start = 2,
    Finish = 3,
    Claim = 4,
}

public enum BiProgressStatus
{
    /// <summary>
    /// Narrowed to a byte in progress finish records, so values must stay within 0 to 255.
    /// </summary>
    Success = 1,
    Fail = 2,
    Skip = 3,
    Abort = 4,
}

public enum BiActionId
{
    /// <summary>
    /// Also ends the deposit funnel when passed to DepositTrigger.
    /// </summary>
    Close = 1,
    Continue = 2,
}

public enum BiProductActionType
{
    Receive = 1,
    /// <summary>
    /// The numbers have gaps, so give new members explicit values.
    /// </summary>
    Buy = 3,
    Sale = 4,
    Send = 5,
    Activate = 6,
    Exchange = 7,
    Reward = 8,
    Transaction = 13,
}

public enum BiTransactionStatus
{
    Authorized = 1,
    Canceled = 3,
    Error = 5,
}
