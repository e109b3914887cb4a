namespace Vexo.Ui.Toolkit;

/// <summary>The kinds of daily-bonus card.</summary>
public enum DailyBonusCardTypes
{
    FirstDay = 0,
    KnownRewardDay = 1,
    UnknownRewardDay = 2,
}
