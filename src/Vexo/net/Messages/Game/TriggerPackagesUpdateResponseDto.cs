using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class TriggerPackagesUpdateResponseDto : BaseResponseDto
{
    public TriggerPackagesUpdateResponseDto()
        : base((int)MethodType.TriggerPackagesUpdate)
    {
    }

    /// <summary>Each value is the JSON text of a trigger package template.</summary>
    [Json("p")]
    public List<SettingsElementDto>? Packages { get; set; }
}
