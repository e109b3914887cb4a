/*
 * Submits a purchase receipt with the payment system, package and bank entry it belongs to; an
 * unset BankId goes out as 0.
 */
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.Payment)]
public sealed class PaymentRequestDto : BaseRequestDto
{
    [Json("rc")]
    public string? ReceiptId { get; set; }

    [Json("ps")]
    public ClientType PaymentSystem { get; set; }

    [Json("pid")]
    public string? PackageId { get; set; }

    [Json("bid")]
    public int BankId { get; set; }
}
