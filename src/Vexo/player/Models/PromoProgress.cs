namespace Vexo.Player.Models;

// Stand-ins for the promotion records the shop owns: the members of their stored rows, no behaviour.

public class PlayerPromoData
{
    public int? Id { get; set; }
    public int UserId { get; set; }
    public string? PromoId { get; set; }
    public int PromoType { get; set; }

    /// <summary>Unix seconds: start time plus the promotion's duration.</summary>
    public int EndTime { get; set; }
    public bool Completed { get; set; }
}

public class ExtraLocationProgressData
{
    public int? Id { get; set; }
    public int UserId { get; set; }
    public string? PromoId { get; set; }
    public int Attempts { get; set; }
    public int Level { get; set; }
    public bool ResetProgress { get; set; }
}

public class GiftHuntProgressData
{
    public int? Id { get; set; }
    public int UserId { get; set; }
    public string? PromoId { get; set; }
    public int Levels { get; set; }
    public int WonGift { get; set; }
}
