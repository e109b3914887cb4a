/*
 * Summarises the player's purchase history: first and last dates, largest and total purchase, and
 * count. All are plain integers, so an omitted field reads as 0, the same as no purchases.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class PurchaseInfoResponseDto : BaseResponseDto
{
    public PurchaseInfoResponseDto()
        : base((int)MethodType.PurchaseInfo)
    {
    }

    [Json("fpd")]
    public int FirstPurchaseDate { get; set; }

    [Json("lpd")]
    public int LastPurchaseDate { get; set; }

    [Json("mbid")]
    public int MaxPurchase { get; set; }

    [Json("sp")]
    public int SumPurchase { get; set; }

    [Json("pc")]
    public int PurchasesCount { get; set; }
}
