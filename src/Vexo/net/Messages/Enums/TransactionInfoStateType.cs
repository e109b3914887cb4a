/*
 * Numbers transaction outcomes; an unset state reads as Fail, not Success.
 */
namespace Vexo.Net.Messages;

public enum TransactionInfoStateType
{
    Fail = 0,
    Success = 1,
    Consumed = 2,
}
