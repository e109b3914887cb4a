/*
 * Resubmits a purchase for recovery, identified by its product id and its transaction key.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.PurchaseRecovery)]
public sealed class PurchaseRecoveryRequestDto : BaseRequestDto
{
    [Json("pid")]
    public string? ProductId { get; set; }

    [Json("tk")]
    public string? TransactionKey { get; set; }
}
