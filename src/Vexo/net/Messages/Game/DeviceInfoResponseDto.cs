/*
 * Answers DeviceInfo with no fields beyond the inherited method id.
 */
namespace Vexo.Net.Messages;

public sealed class DeviceInfoResponseDto : BaseResponseDto
{
    public DeviceInfoResponseDto()
        : base((int)MethodType.DeviceInfo)
    {
    }
}
