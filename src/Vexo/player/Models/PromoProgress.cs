namespace Vexo.Player.Models;

// Stand-ins for the promotion records the shop owns; the model only holds them.

public class PlayerPromoData
{
    public int? Id { get; set; }
    public int UserId { get; set; }
}

public class ExtraLocationProgressData
{
    public int? Id { get; set; }
    public int UserId { get; set; }
}

public class GiftHuntProgressData
{
    public int? Id { get; set; }
    public int UserId { get; set; }
}
