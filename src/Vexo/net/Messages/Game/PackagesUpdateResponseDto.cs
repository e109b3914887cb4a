using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class PackagesUpdateResponseDto : BaseResponseDto
{
    public PackagesUpdateResponseDto()
        : base((int)MethodType.PackagesUpdate)
    {
    }

    /// <summary>Each value is the JSON text of a package template.</summary>
    [Json("p")]
    public List<SettingsElementDto>? Packages { get; set; }
}
