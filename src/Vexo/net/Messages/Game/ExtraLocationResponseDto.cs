using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class ExtraLocationResponseDto : BaseResponseDto
{
    public ExtraLocationResponseDto()
        : base((int)MethodType.ExtraLocationUpdate)
    {
    }

    /// <summary>The value is the JSON text of an extra location.</summary>
    [Json("el")]
    public SettingsElementDto? ExtraLocationSettings { get; set; }
}
