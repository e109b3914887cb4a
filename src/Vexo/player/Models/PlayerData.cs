using Vexo.Core;

namespace Vexo.Player.Models;

/// <summary>The player record behind the users row. Balances and life timers are observable, held scrambled.</summary>
public class PlayerData
{
    private readonly BindField<SecureInt> _goldAmount = new();
    private readonly BindField<SecureInt> _brilliantAmount = new();
    private readonly BindField<SecureInt> _medalsAmount = new();
    private readonly BindField<SecureInt> _lives = new();
    private readonly BindField<float> _unlimitedSeconds = new() { Value = 0f };
    private readonly BindField<float> _lifeSeconds = new();
    private readonly BindField<SecureInt> _unlimitedEndDate = new();
    private readonly BindField<SecureInt> _unlimited30DayEndDate = new();

    public int? Id { get; set; }
    public string? SocialId { get; set; }
    public string? AccountId { get; set; }
    public int Age { get; set; }
    public int MaxLives { get; set; }
    public bool IsMaxLivesExtended { get; set; }

    /// <summary>Set when a level starts and cleared when its result is recorded; still set at load means a life is owed.</summary>
    public bool LostLife { get; set; }
    public List<int>? Tutorials { get; set; }
    public bool IsConnected { get; set; }
    public bool IsFirstConnected { get; set; }
    public string? Name { get; set; }
    public int LifeAddedDate { get; set; }
    public int LastSyncDate { get; set; }
    public int InstallDate { get; set; }
    public int LootFirstDate { get; set; }
    public int LootLastDate { get; set; }
    public int CollectedLootAmount { get; set; }
    public int UnlimitedStartDate { get; set; }

    /// <summary>Legacy; carried to and from the row only.</summary>
    public int ExtraLevel { get; set; }

    /// <summary>Legacy; carried to and from the row only.</summary>
    public bool NeedResetExtraProgress { get; set; }
    public bool IsHaveCommunityBonus { get; set; }

    /// <summary>Medals over all maps; not stored.</summary>
    public int TotalMedalsAmount { get; set; }

    public int GoldAmount
    {
        get => _goldAmount.Value;
        set => _goldAmount.Value = new SecureInt(value);
    }

    public int BrilliantAmount
    {
        get => _brilliantAmount.Value;
        set => _brilliantAmount.Value = new SecureInt(value);
    }

    public int Lives
    {
        get => _lives.Value;
        set => _lives.Value = new SecureInt(value);
    }

    public int UnlimitedEndDate
    {
        get => _unlimitedEndDate.Value;
        set => _unlimitedEndDate.Value = new SecureInt(value);
    }

    public int Unlimited30DayEndDate
    {
        get => _unlimited30DayEndDate.Value;
        set => _unlimited30DayEndDate.Value = new SecureInt(value);
    }

    public BindField<SecureInt> GoldAmountField => _goldAmount;
    public BindField<SecureInt> BrilliantAmountField => _brilliantAmount;
    public BindField<SecureInt> LivesField => _lives;
    public BindField<SecureInt> UnlimitedEndDateField => _unlimitedEndDate;
    public BindField<SecureInt> Unlimited30EndDateField => _unlimited30DayEndDate;
    public BindField<SecureInt> MedalsAmount => _medalsAmount;
    public BindField<float> UnlimitedSeconds => _unlimitedSeconds;
    public BindField<float> LifeSeconds => _lifeSeconds;

    /// <summary>Completed tutorial ids comma-joined; the stored column maps to this. Entries that are not numbers are skipped with an error log.</summary>
    public string TutorialsData
    {
        get => Tutorials == null ? string.Empty : string.Join(",", Tutorials);
        set
        {
            var list = new List<int>();
            if (!string.IsNullOrEmpty(value))
            {
                foreach (var part in value.Split(','))
                {
                    if (int.TryParse(part, System.Globalization.NumberStyles.AllowLeadingSign | System.Globalization.NumberStyles.AllowLeadingWhite | System.Globalization.NumberStyles.AllowTrailingWhite, System.Globalization.CultureInfo.InvariantCulture, out var id))
                    {
                        list.Add(id);
                    }
                    else
                    {
                        Log.Error($"Player {Id}: tutorial id \"{part}\" is not a number; it is skipped.");
                    }
                }
            }

            Tutorials = list;
        }
    }
}
