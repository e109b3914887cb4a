/*
 * Reports the device's description, name, system version and advertising id; each may be null when
 * the value is unknown.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.DeviceInfo)]
public sealed class DeviceInfoRequestDto : BaseRequestDto
{
    [Json("dd")]
    public string? DeviceDescription { get; set; }

    [Json("dn")]
    public string? DeviceName { get; set; }

    [Json("os")]
    public string? OsVersion { get; set; }

    [Json("aid")]
    public string? AdvertisementId { get; set; }
}
