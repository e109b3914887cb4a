using Tarvisk.Core;
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

/// <summary>
/// The balance settings sections that changed since the hashes the device sent. Each section's value is the JSON
/// text of its record; the default package template is kept up to date but never read.
/// </summary>
public sealed class SettingsResponseDto : BaseResponseDto
{
    public SettingsResponseDto()
        : base((int)MethodType.Settings)
    {
    }

    /// <summary>Identifies the current localisation archive.</summary>
    [Json("lh")]
    public byte[]? LocalizationHash { get; set; }

    [Json("b")]
    public SettingsElementDto? Bank { get; set; }

    [Json("bd")]
    public SettingsElementDto? BoosterDiscounts { get; set; }

    [Json("bp")]
    public SettingsElementDto? BoosterProgress { get; set; }

    [Json("gs")]
    public SettingsElementDto? Game { get; set; }

    [Json("ip")]
    public SettingsElementDto? ItemPrices { get; set; }

    [Json("lfs")]
    public SettingsElementDto? LevelFailed { get; set; }

    [Json("chs")]
    public SettingsElementDto? Characters { get; set; }

    [Json("ep")]
    public SettingsElementDto? Episodes { get; set; }

    [Json("dpt")]
    public SettingsElementDto? DefaultPackageTemplate { get; set; }

    [Json("fw")]
    public SettingsElementDto? FortuneWheel { get; set; }

    [Json("v")]
    public SettingsElementDto? VideoAdv { get; set; }

    [Json("db")]
    public SettingsElementDto? DailyBonus { get; set; }

    /// <summary>The device's own UTC time in Unix seconds; a value in the body never reaches it.</summary>
    [Json("s")]
    public int ServerUtcTime => DateTime.UtcNow.ToUnixTime();
}
