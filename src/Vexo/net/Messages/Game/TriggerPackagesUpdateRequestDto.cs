/*
 * Asks for trigger package templates by id; TemplateId holds a list despite its singular name.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.TriggerPackagesUpdate)]
public sealed class TriggerPackagesUpdateRequestDto : BaseRequestDto
{
    [Json("pid")]
    public List<string>? TemplateId { get; set; }
}
