/*
 * Brings the transaction's result, a timestamp and a test mark; note that "t" is the transaction
 * and "s" the timestamp.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class PaymentResponseDto : BaseResponseDto
{
    public PaymentResponseDto()
        : base((int)MethodType.Payment)
    {
    }

    [Json("t")]
    public TransactionInfoDto? TransactionInfo { get; set; }

    [Json("s")]
    public int Timestamp { get; set; }

    [Json("i")]
    public bool IsTest { get; set; }
}
