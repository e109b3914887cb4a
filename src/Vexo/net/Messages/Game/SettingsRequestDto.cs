using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

/// <summary>Each hash is the one of the settings section the device holds (absent when it holds none), so the server answers only what changed.</summary>
[NetworkMethod((int)MethodType.Settings)]
public sealed class SettingsRequestDto : BaseRequestDto
{
    [Json("bp")]
    public byte[]? BoosterProgress { get; set; }

    [Json("bd")]
    public byte[]? BoosterDiscounts { get; set; }

    [Json("ip")]
    public byte[]? ItemPrices { get; set; }

    [Json("b")]
    public byte[]? Bank { get; set; }

    [Json("gs")]
    public byte[]? Game { get; set; }

    [Json("lfs")]
    public byte[]? LevelFailed { get; set; }

    [Json("chs")]
    public byte[]? Characters { get; set; }

    [Json("ep")]
    public byte[]? Episodes { get; set; }

    [Json("dpt")]
    public byte[]? DefaultPackageTemplate { get; set; }

    [Json("fw")]
    public byte[]? FortuneWheel { get; set; }

    [Json("v")]
    public byte[]? VideoAdv { get; set; }

    [Json("ph")]
    public string? PromotionHash { get; set; }

    [Json("db")]
    public byte[]? DailyBonus { get; set; }
}
