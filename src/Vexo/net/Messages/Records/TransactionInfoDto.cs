/*
 * Pairs a transaction id with its state and can print both as one line of text.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class TransactionInfoDto
{
    public TransactionInfoDto()
    {
    }

    public TransactionInfoDto(string? id, TransactionInfoStateType state)
    {
        Id = id;
        State = state;
    }

    [Json("id")]
    public string? Id { get; set; }

    [Json("s")]
    public TransactionInfoStateType State { get; set; }

    /// <summary>
    /// A null id prints as nothing, giving "Transaction id: ; Transaction state: " and then the
    /// state.
    /// </summary>
    public override string ToString() => $"Transaction id: {Id}; Transaction state: {State}";
}
